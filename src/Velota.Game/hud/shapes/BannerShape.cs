using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>
/// A stop announcement's plate: a rounded body with an arrowhead on its right end, which points
/// to the roadside when the banner is mirrored for the left.
/// </summary>
public sealed class BannerShape : Graphic
{
    /// <summary>The band along the body's top edge.</summary>
    public Color trim = new(1f, 1f, 1f, 0.9f);

    /// <inheritdoc />
    protected override bool BuildsWhenAdded => true;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var area = builder.Rect;
        var point = area.Height * 0.5f;
        var body = new Rect(area.X, area.Y, area.Width - point, area.Height);
        ShapePainter.RoundedBox(builder, body, area.Height * 0.22f, Color);
        var tipBase = body.XMax - 2f;
        ShapePainter.Triangle(builder, new Vector2(tipBase, area.YMax), new Vector2(area.XMax, area.Center.Y), new Vector2(tipBase, area.YMin), Color);
        var band = area.Height * 0.08f;
        ShapePainter.Box(builder, new Rect(body.X + area.Height * 0.22f, body.YMax - band * 2f, body.Width - area.Height * 0.22f, band * 0.6f), trim);
    }
}
