using System.Numerics;
using Velota.Game.Content.Desert;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Icon;

/// <summary>
/// The game's icon: a red car seen from behind on the desert road, the road running to a horizon
/// of mesas under a low sun at the upper left. It is drawn in a unit square, so every size the
/// desktops ask for (16 to 1024 pixels) comes from the same drawing, and at 16 pixels the car
/// still reads as a car on a road: a bright block on a dark wedge.
/// </summary>
public static class GameIcon
{
    /// <summary>Where the sky meets the ground, as a share of the height.</summary>
    public const float Horizon = 0.56f;

    // The icon's rounded square, inset a little so the desktops' own shadows and masks have room.
    private static readonly Vector2 TileMin = new(0.03f, 0.03f);
    private static readonly Vector2 TileMax = new(0.97f, 0.97f);
    private const float TileRadius = 0.19f;

    private static readonly Color SkyHigh = Color.FromHex("#E89A6A");
    private static readonly Color CarBody = DesertPalette.GasRed;
    private static readonly Color CarShade = Color.FromHex("#A82A22");
    private static readonly Color Window = Color.FromHex("#2B2F45");
    private static readonly Color Tyre = DesertPalette.Ink;
    private static readonly Color Shadow = new(0.1f, 0.06f, 0.04f, 0.45f);

    /// <summary>Draws the icon at <paramref name="size"/> × <paramref name="size"/> pixels; the corners outside the tile are transparent.</summary>
    public static Texture2D Draw(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var texture = new Texture2D("icon " + size, size, size);
        var paint = new TexturePainter(texture);
        Landscape(paint);
        Road(paint);
        Car(paint);
        paint.ClipToRoundedRect(TileMin, TileMax, TileRadius);
        texture.Apply();
        return texture;
    }

    private static void Landscape(TexturePainter paint)
    {
        paint.FillVerticalGradient(new Vector2(0f, Horizon), Vector2.One, DesertPalette.Sky, SkyHigh);
        paint.FillEllipse(new Vector2(0.26f, 0.8f), new Vector2(0.1f, 0.1f), DesertPalette.Gold);
        paint.FillPolygon([new(0.6f, Horizon), new(0.65f, 0.69f), new(0.86f, 0.69f), new(0.92f, Horizon)], DesertPalette.Mesa);
        paint.FillPolygon([new(0.64f, 0.64f), new(0.65f, 0.69f), new(0.86f, 0.69f), new(0.88f, 0.64f)], DesertPalette.MesaBand);
        paint.FillPolygon([new(0.04f, Horizon), new(0.08f, 0.62f), new(0.2f, 0.62f), new(0.25f, Horizon)], DesertPalette.Mesa);
        paint.FillVerticalGradient(Vector2.Zero, new Vector2(1f, Horizon), DesertPalette.SandDark, DesertPalette.Sand);
    }

    // The road narrows to a point just under the horizon; the dashes shrink with it.
    private static void Road(TexturePainter paint)
    {
        paint.FillPolygon([new(0.02f, 0f), new(0.98f, 0f), new(0.53f, Horizon), new(0.47f, Horizon)], DesertPalette.Dirt);
        paint.FillPolygon([new(0.1f, 0f), new(0.9f, 0f), new(0.515f, Horizon), new(0.485f, Horizon)], DesertPalette.Asphalt);
        for (var dash = 0; dash < 3; dash++)
        {
            var bottom = 0.44f + dash * 0.04f;
            var top = bottom + 0.025f;
            var half = Width(bottom) * 0.035f;
            var halfTop = Width(top) * 0.035f;
            paint.FillPolygon([new(0.5f - half, bottom), new(0.5f + half, bottom), new(0.5f + halfTop, top), new(0.5f - halfTop, top)], DesertPalette.Gold);
        }
    }

    private static float Width(float height) => 0.8f * (1f - height / Horizon);

    private static void Car(TexturePainter paint)
    {
        paint.FillEllipse(new Vector2(0.5f, 0.1f), new Vector2(0.3f, 0.05f), Shadow);
        paint.FillRoundedRect(new Vector2(0.25f, 0.07f), new Vector2(0.37f, 0.22f), 0.03f, Tyre);
        paint.FillRoundedRect(new Vector2(0.63f, 0.07f), new Vector2(0.75f, 0.22f), 0.03f, Tyre);
        paint.FillPolygon([new(0.31f, 0.3f), new(0.69f, 0.3f), new(0.63f, 0.44f), new(0.37f, 0.44f)], CarShade);
        paint.FillPolygon([new(0.345f, 0.31f), new(0.655f, 0.31f), new(0.61f, 0.41f), new(0.39f, 0.41f)], Window);
        paint.FillRoundedRect(new Vector2(0.22f, 0.13f), new Vector2(0.78f, 0.32f), 0.05f, CarBody);
        paint.FillRoundedRect(new Vector2(0.25f, 0.25f), new Vector2(0.35f, 0.29f), 0.015f, DesertPalette.Gold);
        paint.FillRoundedRect(new Vector2(0.65f, 0.25f), new Vector2(0.75f, 0.29f), 0.015f, DesertPalette.Gold);
        paint.FillRoundedRect(new Vector2(0.25f, 0.14f), new Vector2(0.75f, 0.18f), 0.015f, CarShade);
        paint.FillRoundedRect(new Vector2(0.44f, 0.19f), new Vector2(0.56f, 0.24f), 0.01f, DesertPalette.SignWhite);
    }
}
