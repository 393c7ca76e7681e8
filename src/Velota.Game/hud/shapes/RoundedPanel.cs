using Velota.Host.Interface;

namespace Velota.Game.Hud.Shapes;

/// <summary>The HUD's panels, pills and bars: a rectangle with round corners in one colour.</summary>
public sealed class RoundedPanel : Graphic
{
    private float radius = 12f;

    /// <summary>
    /// Makes the panel with room for its round corners: a bar that starts empty is a plain box
    /// until it first fills, often deep into a run.
    /// </summary>
    public RoundedPanel() => Geometry.Reserve(ShapePainter.RoundedBoxVertices(), ShapePainter.RoundedBoxIndices());

    /// <summary>Corner radius in canvas units; past half the short side the panel is a pill.</summary>
    public float Radius
    {
        get => radius;
        set { radius = value; SetVerticesDirty(); }
    }

    /// <inheritdoc />
    public override Rect? OpaqueArea => Color.A >= 1f ? ShapePainter.RoundedBoxInterior(Geometry.Rect, radius) : null;

    /// <inheritdoc />
    protected override bool BuildsWhenAdded => true;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => ShapePainter.RoundedBox(builder, builder.Rect, radius, Color);
}
