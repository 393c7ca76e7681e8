/*
 * Samples a running game every tenth frame and records scenery whose footprint overlaps the road.
 * Attach registers the probe with the host, which then drives it through OnFrameLate; a look
 * rebuilds the map from pool objects to kinds, walks the mesh renderers and measures those that
 * belong to a pool. Depth flattens a mesh box to a convex hull on the XZ plane and tests it
 * against the road quads by separating axes. The corner and hull buffers are fields reused from
 * box to box, so only one box can be measured at a time.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.TestSupport;

/// <summary>
/// Watches a run for roadside scenery that stands on the road: a few times a second it lays the
/// footprint of every shown lot, first floor, roof and front tree (its mesh box seen from above)
/// over the quads of the kept road and notes each object, once per placement, that reaches more
/// than <see cref="Tolerance"/> into the road surface.
/// </summary>
internal sealed class RoadCoverProbe : IFrameSystem
{
    /// <summary>How far a footprint may reach over the road's edge before it counts, in world units.</summary>
    public const float Tolerance = 0.25f;

    private const int FramesBetweenLooks = 10;

    private readonly Dictionary<GameObject, string> kinds = [];
    /// <summary>
    /// Last pose reported for a renderer's object. A pooled object can be laid again, so the object
    /// alone does not identify a placement; a changed position or rotation counts as a new one.
    /// </summary>
    private readonly Dictionary<GameObject, (Vector3 Position, Quaternion Rotation)> reported = [];
    private readonly List<Vector2> hull = new(16);
    private readonly Vector2[] corners = new Vector2[8];
    private int frame;

    /// <summary>Every placement seen reaching into the road, in the order found.</summary>
    public List<RoadCover> Covers { get; } = [];

    /// <summary>How many looks were taken.</summary>
    public int Looks { get; private set; }

    public static RoadCoverProbe Attach(GameHost host)
    {
        var probe = new RoadCoverProbe();
        host.AddFrameSystem(probe);
        return probe;
    }

    public void OnFrameStart(GameHost host) { }

    public void OnFrameLate(GameHost host)
    {
        // Two vertices make a row and two rows make a quad, so a strip of fewer than four has
        // nothing to test.
        if (++frame % FramesBetweenLooks != 0 || RoadManager.Instance is not { } road || road.strip.Vertices.Length < 4)
            return;
        Looks++;
        ListKinds();
        var renderers = host.Rendering.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.Mesh is not { } mesh || !renderer.GameObject.ActiveInHierarchy)
                continue;
            var placed = PlacedObject(renderer.Transform, out var kind);
            if (placed is null)
                continue;
            var depth = Depth(road, mesh.Bounds, renderer.Transform.LocalToWorld, out var quad);
            if (depth <= Tolerance)
                continue;
            var pose = (placed.Transform.Position, placed.Transform.Rotation);
            if (reported.TryGetValue(renderer.GameObject, out var seen) && seen == pose)
                continue;
            reported[renderer.GameObject] = pose;
            // The quad index counts from the oldest kept row and is turned into a plane number
            // here: with planeNumber 25, planeCount 10 and quad 3 the cover lies on plane 18.
            Covers.Add(new RoadCover((float)host.Time.GameSeconds, kind, renderer.GameObject.Name, placed.Name, depth,
                road.planeNumber, road.planeNumber - road.planeCount + quad, road.roadVisType, pose.Position, placed.Transform.EulerAngles.Y));
        }
    }

    // The object a placement put down: the child of a scenery pool's node that holds this renderer.
    private GameObject? PlacedObject(Transform transform, out string kind)
    {
        // The nearest listed ancestor wins: a roof hung under a listed floor is reported as a
        // roof, because the climb meets it first.
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (kinds.TryGetValue(t.GameObject, out var found))
            {
                kind = found;
                return t.GameObject;
            }
        }
        kind = "";
        return null;
    }

    private void ListKinds()
    {
        // Rebuilt at each look to follow what the pools hold now. A manager that does not exist
        // leaves its kinds out, and renderers with no listed ancestor are then ignored.
        kinds.Clear();
        if (ObstacleManager.Instance is { } pools)
        {
            foreach (var list in pools.obstacleLLists)
                foreach (var lot in list)
                    kinds[lot.obj!] = "lot";
            foreach (var list in pools.obstacleRLists)
                foreach (var lot in list)
                    kinds[lot.obj!] = "lot";
        }
        if (ForestCityBuildings.Instance is { } buildings)
        {
            foreach (var floor in buildings.firstFloorList)
                kinds[floor] = "floor";
            foreach (var roof in buildings.roofList)
                kinds[roof] = "roof";
        }
        if (FrontTrees.Instance is { } trees)
            foreach (var tree in trees.frontTreesList)
                kinds[tree] = "front tree";
    }

    // How deep the box's footprint reaches into the deepest road quad (0 when apart).
    private float Depth(RoadManager road, Bounds box, Matrix4x4 toWorld, out int deepestQuad)
    {
        var min = box.Min;
        var max = box.Max;
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick min or max per axis: i = 5 (binary 101) takes max X,
            // min Y and max Z. All eight corners are needed because a tilted box can have any of
            // them on its outline.
            var local = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            var world = Vector3.Transform(local, toWorld);
            corners[i] = new Vector2(world.X, world.Z);
        }
        ConvexHull(corners, hull);
        var verts = road.strip.Vertices;
        var deepest = 0f;
        // Stays -1 when no quad overlaps; the caller never uses it then, since a depth of 0 is
        // within the tolerance.
        deepestQuad = -1;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var r = 0; r + 1 < verts.Length / 2; r++)
        {
            // Rows are stored as vertex pairs, so quad 0 reads 0, 1, 3, 2. Swapping the last two
            // walks round the outline; in stored order the edges would cross and Overlap would
            // test the wrong normals.
            quad[0] = Flat(verts[2 * r]);
            quad[1] = Flat(verts[2 * r + 1]);
            quad[2] = Flat(verts[2 * r + 3]);
            quad[3] = Flat(verts[2 * r + 2]);
            var depth = Overlap(quad, hull);
            if (depth > deepest)
            {
                deepest = depth;
                deepestQuad = r;
            }
        }
        return deepest;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // The smallest overlap of the two convex outlines over the edge normals of both (separating axes).
    private static float Overlap(ReadOnlySpan<Vector2> a, List<Vector2> b)
    {
        var least = float.MaxValue;
        for (var pass = 0; pass < 2; pass++)
        {
            var count = pass == 0 ? a.Length : b.Count;
            for (var i = 0; i < count; i++)
            {
                var p = pass == 0 ? a[i] : b[i];
                var q = pass == 0 ? a[(i + 1) % count] : b[(i + 1) % count];
                var edge = q - p;
                // Normalizing a zero-length edge would give NaN, so edges too short to have a
                // direction are passed over.
                if (edge.LengthSquared() < 1e-8f)
                    continue;
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                Project(a, axis, out var aMin, out var aMax);
                var bMin = float.MaxValue;
                var bMax = float.MinValue;
                foreach (var v in b)
                {
                    var d = Vector2.Dot(v, axis);
                    bMin = MathF.Min(bMin, d);
                    bMax = MathF.Max(bMax, d);
                }
                // Length shared by the two projections: ranges 0 to 4 and 3 to 6 share min(4, 6) -
                // max(0, 3) = 1.
                var overlap = MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);
                // One axis with a gap proves two convex shapes apart, so the search ends here.
                // Shapes that merely touch count as apart too.
                if (overlap <= 0)
                    return 0;
                least = MathF.Min(least, overlap);
            }
        }
        return least;
    }

    private static void Project(ReadOnlySpan<Vector2> points, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in points)
        {
            var d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static void ConvexHull(Vector2[] points, List<Vector2> result)
    {
        // Sorts the caller's array in place by X, then Y. Depth refills all eight corners before
        // each call, so the lost order does not matter to it.
        Array.Sort(points, static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        result.Clear();
        // Monotone chain: the first pass walks the sorted points forwards for the lower side, the
        // second backwards for the upper side, which gives a counter-clockwise outline.
        for (var pass = 0; pass < 2; pass++)
        {
            var start = result.Count;
            for (var k = 0; k < points.Length; k++)
            {
                var p = pass == 0 ? points[k] : points[points.Length - 1 - k];
                // Drops the last point while it makes a clockwise or straight turn. The start
                // index keeps the second pass from removing points of the first.
                while (result.Count >= start + 2 && Cross(result[^2], result[^1], p) <= 0)
                    result.RemoveAt(result.Count - 1);
                result.Add(p);
            }
            // The end of one pass is the start of the other, so it is removed to keep it from
            // appearing twice.
            result.RemoveAt(result.Count - 1);
        }
    }

    /// <summary>
    /// Positive when o, a, b turn counter-clockwise: (0,0), (1,0), (0,1) gives 1. Zero means they
    /// lie on one line.
    /// </summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}

/// <summary>One placement seen standing on the road.</summary>
internal sealed record RoadCover(float Second, string Kind, string Part, string Placed, float Depth, int NewestPlane, int Plane, int RoadKind, Vector3 Position, float Yaw)
{
    public override string ToString() =>
        $"{Second,7:F1}s {Kind,-10} {Placed} [{Part}] {Depth:F2} deep on plane {Plane} (newest {NewestPlane}, kind {RoadKind}) at ({Position.X:F1}, {Position.Z:F1}) yaw {Yaw:F0}";
}
