/*
 * Builds the sky as one mesh, a ring of flat quads in two stacked bands. Sky works through the
 * sides, and for each band adds four corners of its own, two horizon-to-top colours and two
 * triangles. Nothing is kept between calls, and zero sides gives an empty mesh.
 */
using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>The menu's evening sky: an open cylinder seen from inside, shading from the horizon's violet up to the night blue.</summary>
internal static class MenuBackdrop
{
    /// <summary>The sky wall around <paramref name="center"/>.</summary>
    public static Mesh Sky(Vector3 center, float radius, float height, int sides)
    {
        var horizon = MenuPalette.SkyLow;
        var top = MenuPalette.SkyHigh;
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        // Offsets from the centre's height, paired by index with blend, so both lists must stay
        // the same length. At a quarter of the height the colour is already 55% of the way to the
        // top colour.
        ReadOnlySpan<float> heights = [-2f, height * 0.25f, height];
        ReadOnlySpan<float> blend = [0f, 0.55f, 1f];
        for (var i = 0; i < sides; i++)
        {
            var a0 = MathF.Tau * i / sides;
            // The last side ends at a full turn, which closes the ring.
            var a1 = MathF.Tau * (i + 1) / sides;
            for (var band = 0; band + 1 < heights.Length; band++)
            {
                var first = vertices.Count;
                vertices.Add(center + new Vector3(MathF.Cos(a0) * radius, heights[band], MathF.Sin(a0) * radius));
                vertices.Add(center + new Vector3(MathF.Cos(a1) * radius, heights[band], MathF.Sin(a1) * radius));
                vertices.Add(center + new Vector3(MathF.Cos(a1) * radius, heights[band + 1], MathF.Sin(a1) * radius));
                vertices.Add(center + new Vector3(MathF.Cos(a0) * radius, heights[band + 1], MathF.Sin(a0) * radius));
                var low = Color.Lerp(horizon, top, blend[band]);
                var high = Color.Lerp(horizon, top, blend[band + 1]);
                colors.Add(low);
                colors.Add(low);
                colors.Add(high);
                colors.Add(high);
                // Seen from inside, so the faces point to the centre.
                var normal = Vector3.Cross(vertices[first + 1] - vertices[first], vertices[first + 2] - vertices[first]);
                // The sign of the dot product picks the winding, so reordering the corners above
                // cannot turn a wall outward.
                var inward = Vector3.Dot(normal, center - vertices[first]) > 0f;
                triangles.AddRange(inward ? [first, first + 1, first + 2, first, first + 2, first + 3] : [first, first + 2, first + 1, first, first + 3, first + 2]);
            }
        }
        return new Mesh("menu sky") { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
    }
}
