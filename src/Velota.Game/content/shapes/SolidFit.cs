using System.Numerics;
using System.Runtime.CompilerServices;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>One box of a fitted collider, in the model's own space.</summary>
public readonly record struct SolidBox(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;

    public Vector3 Max => Center + Size / 2;
}

/// <summary>
/// Fits a few boxes to what a car would meet of a model: only the faces that reach into the band
/// of heights a car's body fills count (a ground pad, an awning or a roof overhead do not), faces
/// joined at their corners make one part, parts close together share a box, and a model of many
/// small parts is boxed as a handful. Models are axis-aligned in their own space, so the boxes
/// hug their walls. Each mesh is fitted once and the answer shared by every copy.
/// </summary>
public static class SolidFit
{
    /// <summary>Lowest local height a car's body reaches: a bank or a ramp is met, a kerb's lip a wheel rolls over is not.</summary>
    public const float BandLow = 0.12f;

    /// <summary>Highest local height a car's body reaches, with a little room for the lift a piece is laid with.</summary>
    public const float BandHigh = 1.5f;

    /// <summary>Parts whose footprints come this close share a box: a window on its wall, letters on their sign.</summary>
    public const float Join = 0.4f;

    /// <summary>Most boxes one model gets; more small parts are merged where it costs least ground, each side of its centre line on its own.</summary>
    public const int MaxBoxes = 6;

    /// <summary>Tallest box: nothing higher can matter to a car, and a tall tower stays cheap to test.</summary>
    private const float Ceiling = 3f;

    /// <summary>Deepest a box reaches below the model's ground.</summary>
    private const float Floor = -0.3f;

    private static readonly ConditionalWeakTable<Mesh, SolidBox[]> Fitted = new();

    /// <summary>The boxes of <paramref name="mesh"/>, empty when no face of it reaches a car's height.</summary>
    public static SolidBox[] Boxes(Mesh mesh) => Fitted.GetValue(mesh, m => Fit(m, Quaternion.Identity));

    /// <summary>The boxes of <paramref name="mesh"/> as it stands once turned by <paramref name="laid"/>, in that turned frame.</summary>
    public static SolidBox[] Boxes(Mesh mesh, Quaternion laid) => Fit(mesh, laid);

    private static SolidBox[] Fit(Mesh mesh, Quaternion laid)
    {
        var vertices = mesh.Vertices;
        if (!laid.IsIdentity)
        {
            var turned = new Vector3[vertices.Length];
            for (var i = 0; i < turned.Length; i++)
                turned[i] = Vector3.Transform(vertices[i], laid);
            vertices = turned;
        }
        var triangles = mesh.Triangles;
        var count = mesh.IndexCount / 3;
        var parent = new int[count];
        var inBand = new bool[count];
        var corners = new Dictionary<(int, int, int), int>(count);
        for (var t = 0; t < count; t++)
        {
            parent[t] = t;
            var a = vertices[triangles[3 * t]];
            var b = vertices[triangles[3 * t + 1]];
            var c = vertices[triangles[3 * t + 2]];
            var low = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
            var high = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
            inBand[t] = high >= BandLow && low <= BandHigh;
            if (!inBand[t])
                continue;
            Link(corners, parent, t, a);
            Link(corners, parent, t, b);
            Link(corners, parent, t, c);
        }

        var parts = new Dictionary<int, (Vector3 Min, Vector3 Max)>();
        for (var t = 0; t < count; t++)
        {
            if (!inBand[t])
                continue;
            var root = Find(parent, t);
            var (min, max) = parts.TryGetValue(root, out var box) ? box : (new Vector3(float.MaxValue), new Vector3(float.MinValue));
            for (var k = 0; k < 3; k++)
            {
                var v = vertices[triangles[3 * t + k]];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            parts[root] = (min, max);
        }

        var boxes = new List<(Vector3 Min, Vector3 Max)>(parts.Values);
        JoinClose(boxes);
        while (boxes.Count > MaxBoxes)
        {
            if (!MergeCheapest(boxes))
                break;
        }
        var result = new SolidBox[boxes.Count];
        for (var i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            min.Y = MathF.Max(min.Y, Floor);
            max.Y = MathF.Min(max.Y, Ceiling);
            result[i] = new SolidBox((min + max) / 2, max - min);
        }
        return result;
    }

    private static void Link(Dictionary<(int, int, int), int> corners, int[] parent, int triangle, Vector3 corner)
    {
        // Corners a hair apart are one corner: the builder's frames round differently.
        var key = ((int)MathF.Round(corner.X * 1000), (int)MathF.Round(corner.Y * 1000), (int)MathF.Round(corner.Z * 1000));
        if (!corners.TryGetValue(key, out var other))
        {
            corners.Add(key, triangle);
            return;
        }
        var a = Find(parent, triangle);
        var b = Find(parent, other);
        if (a != b)
            parent[a] = b;
    }

    private static int Find(int[] parent, int t)
    {
        while (parent[t] != t)
        {
            parent[t] = parent[parent[t]];
            t = parent[t];
        }
        return t;
    }

    private static void JoinClose(List<(Vector3 Min, Vector3 Max)> boxes)
    {
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < boxes.Count && !joined; i++)
            {
                for (var j = i + 1; j < boxes.Count; j++)
                {
                    if (!Near(boxes[i], boxes[j]))
                        continue;
                    boxes[i] = Union(boxes[i], boxes[j]);
                    boxes.RemoveAt(j);
                    joined = true;
                    break;
                }
            }
        }
    }

    // Two parts on either side of the model's centre line are never one box: a model laid across
    // the road draws nothing on it, and a box joining its two sides would be a wall across the road.
    private static bool MergeCheapest(List<(Vector3 Min, Vector3 Max)> boxes)
    {
        var best = (i: -1, j: -1);
        var bestCost = float.MaxValue;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                if (Apart(boxes[i], boxes[j]))
                    continue;
                var cost = Footprint(Union(boxes[i], boxes[j])) - Footprint(boxes[i]) - Footprint(boxes[j]);
                if (cost >= bestCost)
                    continue;
                bestCost = cost;
                best = (i, j);
            }
        }
        if (best.i < 0)
            return false;
        boxes[best.i] = Union(boxes[best.i], boxes[best.j]);
        boxes.RemoveAt(best.j);
        return true;
    }

    private static bool Apart((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        (a.Max.X <= 0 && b.Min.X >= 0) || (b.Max.X <= 0 && a.Min.X >= 0);

    private static bool Near((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        a.Min.X - Join <= b.Max.X && b.Min.X - Join <= a.Max.X && a.Min.Z - Join <= b.Max.Z && b.Min.Z - Join <= a.Max.Z;

    private static (Vector3 Min, Vector3 Max) Union((Vector3 Min, Vector3 Max) a, (Vector3 Min, Vector3 Max) b) =>
        (Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    private static float Footprint((Vector3 Min, Vector3 Max) box) => (box.Max.X - box.Min.X) * (box.Max.Z - box.Min.Z);
}
