using System.Numerics;
using Velota.Game.Content.Meshes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Shapes;

/// <summary>
/// Trees, rocks, logs and drifts in the faceted style of the roadside models, in the colours the caller gives.
/// The follow camera always looks down on them from well above the tallest crown, so faces that only ever
/// face the ground (a tier's or crown's underside, a buried foot, a trunk's top inside its crown) are left
/// out, and each tree lays its upper parts first: what covers the rest from above reaches the depth buffer
/// first and the hidden pixels under it are never shaded.
/// </summary>
internal static class NatureShapes
{
    /// <summary>A conifer of stacked tiers; with <paramref name="snow"/> each tier wears a white cap.</summary>
    public static void Conifer(MeshBuilder b, Vector3 foot, float height, float radius, Color needles, Color needlesDark, Color trunk, Color? snow = null)
    {
        const int tiers = 3;
        for (var i = tiers - 1; i >= 0; i--)
        {
            var t = (float)i / tiers;
            var baseY = height * (0.18f + 0.26f * i);
            var r = radius * (1 - 0.28f * i);
            var tierHeight = height * (0.5f - 0.07f * i);
            var colour = i % 2 == 0 ? needlesDark : needles;
            // Snow shows from above on the upper tiers; under the lowest it would be hidden anyway.
            if (snow is { } white && i > 0)
                b.Mantle(foot + new Vector3(0, baseY + tierHeight * (0.45f + 0.1f * t), 0), foot + new Vector3(0, baseY + tierHeight + 0.05f, 0), r * 0.52f, 0, 6, white);
            b.Mantle(foot + new Vector3(0, baseY, 0), foot + new Vector3(0, baseY + tierHeight, 0), r, 0, 6, colour);
        }
        b.Mantle(foot - new Vector3(0, 0.1f, 0), foot + new Vector3(0, height * 0.3f, 0), radius * 0.12f, radius * 0.12f, 4, trunk);
    }

    /// <summary>A broadleaf tree: a trunk and a crown of faceted clumps.</summary>
    public static void Broadleaf(MeshBuilder b, Vector3 foot, float height, float crown, Color leaf, Color leafDark, Color trunk, int seed)
    {
        var centre = foot + new Vector3(0, height * 0.62f, 0);
        Span<ClumpShape> clumps = stackalloc ClumpShape[4];
        clumps[0] = new ClumpShape(centre, crown, crown * 0.85f);
        for (var i = 0; i < 3; i++)
        {
            var angle = 2 * MathF.PI * (i / 3f + Scatter.Unit(seed, i));
            var offset = new Vector3(MathF.Cos(angle), 0.35f + 0.3f * Scatter.Unit(i, seed, 3), MathF.Sin(angle)) * crown * 0.55f;
            clumps[i + 1] = new ClumpShape(centre + offset, crown * 0.62f, crown * 0.55f);
        }
        // The side clumps sit higher than the middle one, so they go first.
        for (var i = 1; i < 4; i++)
            Crown(b, clumps, i, i == 2 ? leafDark : leaf);
        Crown(b, clumps, 0, leafDark);
        b.Mantle(foot - new Vector3(0, 0.1f, 0), foot + new Vector3(0, height * 0.55f, 0), crown * 0.14f, crown * 0.09f, 6, trunk);
    }

    /// <summary>A birch: a slim white trunk with dark marks and a light, tall crown.</summary>
    public static void Birch(MeshBuilder b, Vector3 foot, float height, Color leaf, Color bark, Color marks, int seed)
    {
        var centre = foot + new Vector3(0, height * 0.7f, 0);
        Span<ClumpShape> clumps =
        [
            new(centre + new Vector3(0.3f, height * 0.16f, -0.2f) * (0.8f + 0.4f * Scatter.Unit(seed, 1)), height * 0.15f, height * 0.2f),
            new(centre, height * 0.2f, height * 0.3f),
        ];
        Crown(b, clumps, 0, leaf);
        Crown(b, clumps, 1, leaf);
        b.Mantle(foot - new Vector3(0, 0.1f, 0), foot + new Vector3(0, height * 0.7f, 0), 0.14f, 0.14f, 6, bark);
        // The marks only just stand out of the trunk; drawn after it, their buried parts are never shaded.
        for (var i = 3; i >= 0; i--)
        {
            var y = height * (0.12f + 0.14f * i);
            Band(b, foot + new Vector3(-0.15f, y, -0.05f), foot + new Vector3(0.15f, y + 0.1f, 0.05f), marks);
        }
    }

    /// <summary>A faceted clump (a crown, a bush) standing alone; see <see cref="ClumpShape"/>.</summary>
    public static void Clump(MeshBuilder b, Vector3 centre, float radius, float halfHeight, Color color) =>
        new ClumpShape(centre, radius, halfHeight).Lay(b, color, []);

    /// <summary>A rock: a squat, irregular frustum; with <paramref name="cap"/> its top wears snow or moss.</summary>
    public static void Rock(MeshBuilder b, Vector3 foot, float size, Color color, Color? cap, int seed)
    {
        const int sides = 6;
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        var height = size * (0.55f + 0.3f * Scatter.Unit(seed, 9));
        for (var i = 0; i < sides; i++)
        {
            var angle = 2 * MathF.PI * i / sides + Scatter.Unit(seed, i) * 0.5f;
            var r = size * (0.8f + 0.35f * Scatter.Unit(i, seed, 1));
            low[i] = foot + new Vector3(MathF.Cos(angle) * r, -0.15f, MathF.Sin(angle) * r);
            high[i] = foot + new Vector3(MathF.Cos(angle + 0.4f) * r * 0.55f, height, MathF.Sin(angle + 0.4f) * r * 0.55f);
        }
        b.Loft(low, high, color, null, cap ?? color);
    }

    /// <summary>A log lying between two points with lighter cut ends.</summary>
    public static void Log(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color bark, Color cut) =>
        b.Cylinder(from, to, radius, 7, bark, cut);

    /// <summary>A low drift or mound: a flat faceted dome standing on the ground.</summary>
    public static void Mound(MeshBuilder b, Vector3 foot, float radius, float height, Color color)
    {
        const int sides = 8;
        Span<Vector3> low = stackalloc Vector3[sides];
        Span<Vector3> high = stackalloc Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = 2 * MathF.PI * i / sides;
            low[i] = foot + new Vector3(MathF.Cos(angle) * radius, -0.1f, MathF.Sin(angle) * radius * 0.7f);
            high[i] = foot + new Vector3(MathF.Cos(angle) * radius * 0.5f, height, MathF.Sin(angle) * radius * 0.35f);
        }
        b.Loft(low, high, color, null, color);
    }

    // One clump of a crown, without the faces buried in the others.
    private static void Crown(MeshBuilder b, Span<ClumpShape> clumps, int index, Color color)
    {
        var clump = clumps[index];
        clumps[index] = clumps[0];
        clump.Lay(b, color, clumps[1..]);
        clumps[index] = clump;
    }

    // A box round a trunk, without the underside only the ground would see.
    private static void Band(MeshBuilder b, Vector3 min, Vector3 max, Color color)
    {
        ReadOnlySpan<Vector3> low = [new(min.X, min.Y, min.Z), new(max.X, min.Y, min.Z), new(max.X, min.Y, max.Z), new(min.X, min.Y, max.Z)];
        ReadOnlySpan<Vector3> high = [new(min.X, max.Y, min.Z), new(max.X, max.Y, min.Z), new(max.X, max.Y, max.Z), new(min.X, max.Y, max.Z)];
        b.Loft(low, high, color, null, color);
    }

    /// <summary>A field of <paramref name="count"/> conifers scattered over x0–x1, z0–z1.</summary>
    public static void ConiferStand(MeshBuilder b, float x0, float x1, float z0, float z1, int count, float minHeight, float maxHeight,
        Color needles, Color needlesDark, Color trunk, Color? snow, int seed)
    {
        Span<Vector3> feet = stackalloc Vector3[count];
        for (var i = 0; i < count; i++)
            feet[i] = new Vector3(Scatter.Range(x0, x1, i, seed, 1), 0, Scatter.Range(z0, z1, i, seed, 2));
        Span<int> order = stackalloc int[count];
        NearestFirst(feet, order);
        foreach (var i in order)
        {
            var h = Scatter.Range(minHeight, maxHeight, i, seed, 3);
            Conifer(b, feet[i], h, h * 0.3f, needles, needlesDark, trunk, snow);
        }
    }

    /// <summary>
    /// Fills <paramref name="order"/> with the indices of <paramref name="feet"/>, those nearest the road
    /// (at −x) and the camera coming along it (from −z) first: trees laid in that order hide the ones
    /// behind them before those are drawn, so the hidden pixels are never shaded.
    /// </summary>
    public static void NearestFirst(ReadOnlySpan<Vector3> feet, Span<int> order)
    {
        Span<float> keys = stackalloc float[feet.Length];
        for (var i = 0; i < feet.Length; i++)
        {
            order[i] = i;
            keys[i] = feet[i].X + feet[i].Z;
        }
        keys.Sort(order);
    }
}
