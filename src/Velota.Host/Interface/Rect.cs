using System.Numerics;

namespace Velota.Host.Interface;

/// <summary>An axis-aligned rectangle: a corner with the smallest x and y, a width and a height.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>The rectangle spanning <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>The smallest x.</summary>
    public float XMin => X;

    /// <summary>The smallest y.</summary>
    public float YMin => Y;

    /// <summary>The largest x.</summary>
    public float XMax => X + Width;

    /// <summary>The largest y.</summary>
    public float YMax => Y + Height;

    /// <summary>The corner with the smallest x and y.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The corner with the largest x and y.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The middle.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>
    /// Whether <paramref name="point"/> lies inside; the lower and left edges count, the upper and
    /// right ones do not, so two rectangles that share an edge never both contain a point on it.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    /// <summary>The corners carried through <paramref name="matrix"/>: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCorners(in Matrix3x2 matrix, Span<Vector2> corners)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(corners.Length, 4, nameof(corners));
        corners[0] = Vector2.Transform(Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(X, YMax), matrix);
        corners[2] = Vector2.Transform(Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(XMax, Y), matrix);
    }

    /// <summary>The upright box around this rectangle carried through <paramref name="matrix"/>.</summary>
    public Rect TransformBounds(in Matrix3x2 matrix)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        GetCorners(matrix, corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return FromMinMax(min, max);
    }
}
