using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;

namespace Velota.Game.Content.Menu;

/// <summary>A panel with rounded corners, built as its own geometry so the corners stay crisp at any window size.</summary>
public sealed class RoundedPanel : Graphic
{
    /// <summary>The corners' radius in canvas units; clamped to half the shorter side. Square corners make a plain rectangle of two triangles.</summary>
    public float radius = 14f;

    /// <inheritdoc />
    public override Rect? OpaqueArea => Color.A >= 1f ? ShapePainter.RoundedBoxInterior(Geometry.Rect, radius) : null;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => ShapePainter.RoundedBox(builder, builder.Rect, radius, Color);
}
