using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// A ribbon through a list of points, drawn unlit with a width and colour that run from the
/// first point to the last. It turns to face the camera, or lies flat across its object's up
/// when <see cref="FacesCamera"/> is off (a mark on the road).
/// </summary>
public sealed class LineRenderer : RenderComponent
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount;

    /// <summary>How many of the points are drawn.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value > positions.Length)
                Array.Resize(ref positions, Math.Max(value, positions.Length * 2));
            positionCount = value;
        }
    }

    /// <summary>Points are in world space (true) or in the object's own space (false).</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The ribbon turns to face the camera (true) or lies across the object's up (false).</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>Width at the first point.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>Width at the last point.</summary>
    public float EndWidth { get; set; } = 0.1f;

    /// <summary>Colour at the first point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the last point.</summary>
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets point <paramref name="index"/>, which must be below <see cref="PositionCount"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)positionCount, nameof(index));
        positions[index] = position;
    }

    /// <summary>Point <paramref name="index"/> as set.</summary>
    public Vector3 GetPosition(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)positionCount, nameof(index));
        return positions[index];
    }

    /// <summary>Point <paramref name="index"/> in world space.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        var point = GetPosition(index);
        return UseWorldSpace ? point : Vector3.Transform(point, Transform.LocalToWorld);
    }

    /// <summary>Sets every point at once; <see cref="PositionCount"/> becomes the span's length.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    internal override void Join(RenderScene scene) => scene.LineRenderers.Add(this);

    internal override void Leave(RenderScene scene) => scene.LineRenderers.Remove(this);
}
