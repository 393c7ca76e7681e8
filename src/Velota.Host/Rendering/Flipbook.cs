using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// A flipbook material: its main texture is a grid of frames, <see cref="GridProperty"/> gives
/// the grid's columns and rows, and <see cref="FrameProperty"/> the frame shown, counted from
/// texture coordinate (0, 0) along u first. The renderer shows that frame's cell in place of the texture's own scale
/// and offset.
/// </summary>
public static class Flipbook
{
    /// <summary>The frame to show, a number from 0.</summary>
    public const string FrameProperty = "_CurrFrame";

    /// <summary>The grid of frames: x columns, y rows.</summary>
    public const string GridProperty = "_FrameGrid";

    /// <summary>Makes <paramref name="material"/> a flipbook of <paramref name="columns"/> by <paramref name="rows"/> frames, showing frame 0.</summary>
    public static void Set(Material material, int columns, int rows)
    {
        ArgumentNullException.ThrowIfNull(material);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        material.SetVector(GridProperty, new Vector4(columns, rows, 0, 0));
        material.SetFloat(FrameProperty, 0);
    }

    /// <summary>
    /// The texture window of the frame <paramref name="material"/> shows, as (scale x, scale y,
    /// offset x, offset y); false for a material that is no flipbook. Frames beyond the last show
    /// the last.
    /// </summary>
    public static bool TryWindow(Material material, out Vector4 window)
    {
        ArgumentNullException.ThrowIfNull(material);
        var grid = material.GetVector(GridProperty);
        var columns = (int)grid.X;
        var rows = (int)grid.Y;
        if (columns < 1 || rows < 1)
        {
            window = default;
            return false;
        }
        var frame = Math.Clamp((int)material.GetFloat(FrameProperty), 0, columns * rows - 1);
        var column = frame % columns;
        var row = frame / columns;
        window = new Vector4(1f / columns, 1f / rows, (float)column / columns, (float)row / rows);
        return true;
    }
}
