using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// Paints flat shapes into a <see cref="Texture2D"/> with smooth edges. Shapes are given in a unit
/// square (0 to 1 across, 0 at the bottom to 1 at the top), so one drawing paints at any size; each
/// pixel is sampled on a 4 × 4 grid and blended over what is there by the share of samples inside.
/// </summary>
public sealed class TexturePainter(Texture2D target)
{
    private const int Grid = 4;

    /// <summary>Fills a polygon (any winding; crossing edges follow the even-odd rule).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3)
            return;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var corners = points.ToArray();
        Fill(min, max, color, p => InsidePolygon(corners, p));
    }

    /// <summary>Fills a rectangle from <paramref name="min"/> to <paramref name="max"/> with corners rounded by <paramref name="radius"/>.</summary>
    public void FillRoundedRect(Vector2 min, Vector2 max, float radius, Color color) =>
        Fill(min, max, color, p => InsideRoundedRect(min, max, radius, p));

    /// <summary>Fills an ellipse.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        Fill(center - radii, center + radii, color, p =>
        {
            var d = (p - center) / radii;
            return d.LengthSquared() <= 1f;
        });

    /// <summary>Fills a rectangle with a colour running from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void FillVerticalGradient(Vector2 min, Vector2 max, Color bottom, Color top)
    {
        var (x0, y0, x1, y1) = PixelBounds(min, max);
        for (var y = y0; y < y1; y++)
        {
            var v = ((y + 0.5f) / target.Height - min.Y) / (max.Y - min.Y);
            var color = Color.Lerp(bottom, top, v);
            for (var x = x0; x < x1; x++)
                Blend(x, y, color, Coverage(x, y, p => p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y));
        }
    }

    /// <summary>Keeps only what lies inside a rounded rectangle: outside it the pixels turn transparent, along its edge partly so.</summary>
    public void ClipToRoundedRect(Vector2 min, Vector2 max, float radius)
    {
        for (var y = 0; y < target.Height; y++)
        {
            for (var x = 0; x < target.Width; x++)
            {
                var kept = Coverage(x, y, p => InsideRoundedRect(min, max, radius, p));
                if (kept >= 1f)
                    continue;
                var c = target.GetPixel(x, y);
                target.SetPixel(x, y, c with { A = c.A * kept });
            }
        }
    }

    private void Fill(Vector2 min, Vector2 max, Color color, Func<Vector2, bool> inside)
    {
        var (x0, y0, x1, y1) = PixelBounds(min, max);
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
                Blend(x, y, color, Coverage(x, y, inside));
        }
    }

    private (int X0, int Y0, int X1, int Y1) PixelBounds(Vector2 min, Vector2 max) => (
        Math.Clamp((int)MathF.Floor(min.X * target.Width), 0, target.Width),
        Math.Clamp((int)MathF.Floor(min.Y * target.Height), 0, target.Height),
        Math.Clamp((int)MathF.Ceiling(max.X * target.Width), 0, target.Width),
        Math.Clamp((int)MathF.Ceiling(max.Y * target.Height), 0, target.Height));

    private float Coverage(int x, int y, Func<Vector2, bool> inside)
    {
        var hits = 0;
        for (var sy = 0; sy < Grid; sy++)
        {
            for (var sx = 0; sx < Grid; sx++)
            {
                var p = new Vector2((x + (sx + 0.5f) / Grid) / target.Width, (y + (sy + 0.5f) / Grid) / target.Height);
                if (inside(p))
                    hits++;
            }
        }
        return hits / (float)(Grid * Grid);
    }

    // Porter-Duff "over": a half-covered edge over a transparent pixel stays the shape's colour, half opaque.
    private void Blend(int x, int y, Color color, float coverage)
    {
        if (coverage <= 0f)
            return;
        var a = color.A * coverage;
        var under = target.GetPixel(x, y);
        var outA = a + under.A * (1f - a);
        if (outA <= 0f)
            return;
        var keep = under.A * (1f - a);
        target.SetPixel(x, y, new Color(
            (color.R * a + under.R * keep) / outA,
            (color.G * a + under.G * keep) / outA,
            (color.B * a + under.B * keep) / outA,
            outA));
    }

    private static bool InsidePolygon(Vector2[] corners, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[i];
            var b = corners[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static bool InsideRoundedRect(Vector2 min, Vector2 max, float radius, Vector2 p)
    {
        if (p.X < min.X || p.X > max.X || p.Y < min.Y || p.Y > max.Y)
            return false;
        var cx = Math.Clamp(p.X, min.X + radius, max.X - radius);
        var cy = Math.Clamp(p.Y, min.Y + radius, max.Y - radius);
        var d = p - new Vector2(cx, cy);
        return d.LengthSquared() <= radius * radius;
    }
}
