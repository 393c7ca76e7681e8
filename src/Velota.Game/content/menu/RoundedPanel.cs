using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Game.Content.Menu;

/// <summary>A panel with rounded corners, built as its own geometry so the corners stay crisp at any window size.</summary>
public sealed class RoundedPanel : Graphic
{
    private const int CornerSteps = 6;

    /// <summary>The corners' radius in canvas units; clamped to half the shorter side.</summary>
    public float radius = 14f;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var rect = builder.Rect;
        var r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var center = builder.AddVertex(rect.Center, Color, Vector2.Zero);
        ReadOnlySpan<Vector2> corners =
        [
            new(rect.XMax - r, rect.YMax - r), new(rect.XMin + r, rect.YMax - r),
            new(rect.XMin + r, rect.YMin + r), new(rect.XMax - r, rect.YMin + r),
        ];
        var first = -1;
        var previous = -1;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                var angle = MathF.PI * 0.5f * (corner + (float)step / CornerSteps);
                var index = builder.AddVertex(corners[corner] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r, Color, Vector2.Zero);
                if (previous >= 0)
                    builder.AddTriangle(center, previous, index);
                else
                    first = index;
                previous = index;
            }
        }
        builder.AddTriangle(center, previous, first);
    }
}
