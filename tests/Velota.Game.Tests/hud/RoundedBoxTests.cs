/*
 * Compares the interior rectangle of a rounded box with the mesh painted for the same box. The
 * theory builds the mesh, asks ShapePainter for the interior and requires its four corners to lie
 * on some triangle, which Covered decides using Cross. It also limits how much narrower and lower
 * the interior may be, so a tiny rectangle does not pass.
 */
using System.Numerics;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Hud;

public class RoundedBoxTests
{
    [Theory]
    [InlineData(200f, 100f, 20f)]
    [InlineData(200f, 100f, 50f)]
    [InlineData(60f, 300f, 200f)]
    [InlineData(40f, 40f, 0f)]
    public void The_interior_lies_inside_the_box_and_reaches_close_to_its_corners(float width, float height, float radius)
    {
        var area = new Rect(10f, -20f, width, height);
        var builder = new UiMeshBuilder();
        ShapePainter.RoundedBox(builder, area, radius, Color.White);
        var interior = ShapePainter.RoundedBoxInterior(area, radius);

        Span<Vector2> corners = [interior.Min, new(interior.XMin, interior.YMax), interior.Max, new(interior.XMax, interior.YMin)];
        foreach (var corner in corners)
            Assert.True(Covered(builder, corner), $"{corner} is outside the box");
        // The radius is capped at half the shorter side: for 60 by 300 with radius 200 it becomes
        // 30, so reach is 9.3 and the width may shrink by at most 18.6. Radius 0 allows no
        // shrinking.
        var reach = MathF.Min(radius, MathF.Min(width, height) * 0.5f) * 0.31f;
        Assert.InRange(area.Width - interior.Width, 0f, 2f * reach);
        Assert.InRange(area.Height - interior.Height, 0f, 2f * reach);
    }

    private static bool Covered(UiMeshBuilder builder, Vector2 point)
    {
        var vertices = builder.Vertices;
        var indices = builder.Indices;
        for (var i = 0; i < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            var d1 = Cross(b - a, point - a);
            var d2 = Cross(c - b, point - b);
            var d3 = Cross(a - c, point - c);
            var hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
            var hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
            // Mixed signs put the point outside this triangle. Accepting either sign makes winding
            // irrelevant, and a zero keeps points on an edge inside.
            if (!(hasNegative && hasPositive))
                return true;
        }
        return false;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
