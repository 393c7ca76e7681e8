using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Menu;

/// <summary>The four corners and two triangles of a leaned rectangle.</summary>
internal static class LeanedQuad
{
    /// <summary>
    /// Adds bottom left, top left shifted right by <paramref name="lean"/>, top right and bottom
    /// right shifted left by it, with the triangles (0, 1, 2) and (2, 3, 0).
    /// </summary>
    public static void Add(UiMeshBuilder builder, Rect rect, float lean, Color color)
    {
        var first = builder.AddVertex(new Vector2(rect.XMin, rect.YMin), color, Vector2.Zero);
        builder.AddVertex(new Vector2(rect.XMin + lean, rect.YMax), color, Vector2.Zero);
        builder.AddVertex(new Vector2(rect.XMax, rect.YMax), color, Vector2.Zero);
        builder.AddVertex(new Vector2(rect.XMax - lean, rect.YMin), color, Vector2.Zero);
        builder.AddTriangle(first, first + 1, first + 2);
        builder.AddTriangle(first + 2, first + 3, first);
    }
}
