/*
 * Builds a landscape in one pass from back to front: sky, mesas, sand, road, then centre dashes.
 * Heights follow the rectangle through the horizon, while the mesas and the road's width use fixed
 * canvas units. Each colour is multiplied by the element's own, which tints or fades the whole
 * picture.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>The loading screens' picture: a road running to the horizon over the sand, with its centre dashes.</summary>
public sealed class RoadPicture : Graphic
{
    private static readonly Color Sand = Color.FromBytes(0xE3, 0xB2, 0x7A);
    private static readonly Color Asphalt = Color.FromBytes(0x4A, 0x4A, 0x50);
    private static readonly Color Sky = Color.FromBytes(0xF2, 0xC7, 0x9B);
    private static readonly Color Mesa = Color.FromBytes(0xB5, 0x55, 0x3A);
    private static readonly Color Dash = Color.FromBytes(0xF4, 0xC5, 0x42);

    /// <inheritdoc />
    protected override bool BuildsWhenAdded => true;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var r = builder.Rect;
        var horizon = r.Y + r.Height * 0.55f;
        ShapePainter.RoundedBox(builder, r, 24f, Sky * Color);
        ShapePainter.Quad(builder, new Vector2(r.X + 70f, horizon), new Vector2(r.X + 110f, horizon + 40f), new Vector2(r.X + 170f, horizon + 40f), new Vector2(r.X + 200f, horizon), Mesa * Color);
        ShapePainter.Quad(builder, new Vector2(r.XMax - 150f, horizon), new Vector2(r.XMax - 130f, horizon + 26f), new Vector2(r.XMax - 80f, horizon + 26f), new Vector2(r.XMax - 60f, horizon), Mesa * Color);
        ShapePainter.RoundedBox(builder, new Rect(r.X, r.Y, r.Width, horizon - r.Y), 24f, Sand * Color);
        // Squares off the sand's rounded upper corners so that it meets the horizon edge to edge;
        // its height matches the 24 unit radius. The lower corners stay round, like the sky's.
        ShapePainter.Box(builder, new Rect(r.X, horizon - 24f, r.Width, 24f), Sand * Color);
        var middle = r.Center.X;
        // Perspective comes from the taper alone: 300 units wide at the bottom, 16 at the horizon.
        ShapePainter.Quad(builder, new Vector2(middle - 150f, r.Y), new Vector2(middle - 8f, horizon), new Vector2(middle + 8f, horizon), new Vector2(middle + 150f, r.Y), Asphalt * Color);
        var height = horizon - r.Y;
        for (var i = 0; i < 4; i++)
        {
            var y0 = r.Y + height * (i * 0.26f);
            // Dashes shorten with distance: the first covers 0 to 0.14 of the road's height, the
            // last 0.78 to 0.845.
            var y1 = y0 + height * (0.14f - i * 0.025f);
            // Half the dash's width at its lower edge, shrinking linearly from 8 at the bottom
            // towards 1 at the horizon.
            var w0 = 7f * (1f - (y0 - r.Y) / height) + 1f;
            var w1 = 7f * (1f - (y1 - r.Y) / height) + 1f;
            ShapePainter.Quad(builder, new Vector2(middle - w0, y0), new Vector2(middle - w1, y1), new Vector2(middle + w1, y1), new Vector2(middle + w0, y0), Dash * Color);
        }
    }
}
