/*
 * Turns a HudIcon into coloured pieces on the unit grid of an IconFrame. Paint builds one frame
 * for the element and passes it to the method for the chosen picture, which adds its pieces from
 * back to front; swapping two calls can hide a detail. No state is kept between calls, so the same
 * arguments give the same picture. The frame multiplies the tint into each colour, so white pieces
 * come out in the tint itself.
 */
using Velota.Host.Interface;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Shapes;

/// <summary>Draws each <see cref="HudIcon"/> from flat pieces, in the colours the interface uses everywhere for it.</summary>
internal static class IconPainter
{
    private static readonly Color Ink = HudColors.Ink;
    private static readonly Color White = Color.White;
    private static readonly Color FuelRed = HudColors.Warning;
    private static readonly Color Steel = Color.FromBytes(0xC9, 0xD1, 0xD9);
    private static readonly Color Dough = Color.FromBytes(0xD9, 0x9A, 0x55);
    private static readonly Color Icing = HudColors.Treats;
    private static readonly Color ShieldBlue = Color.FromBytes(0x3E, 0x8E, 0xE6);
    private static readonly Color SirenRed = Color.FromBytes(0xFF, 0x3B, 0x3B);
    private static readonly Color SirenBlue = Color.FromBytes(0x3B, 0x7B, 0xFF);
    private static readonly Color SirenOff = Color.FromBytes(0x55, 0x5A, 0x70);
    private static readonly Color CapGold = HudColors.Caps;
    private static readonly Color CapShade = Color.FromBytes(0xC9, 0x97, 0x1F);
    private static readonly Color PostBlue = HudColors.Postcards;
    private static readonly Color StarYellow = Color.FromBytes(0xFF, 0xD8, 0x4D);

    /// <summary>
    /// Only the police lights read the alternate flag. A value without a case adds no geometry, so
    /// a new HudIcon member needs a case here to be seen.
    /// </summary>
    public static void Paint(UiMeshBuilder builder, HudIcon icon, bool alternate, Color tint)
    {
        var f = new IconFrame(builder, tint);
        switch (icon)
        {
            case HudIcon.Fuel: Fuel(f); break;
            case HudIcon.Wrench: Wrench(f); break;
            case HudIcon.Doughnut: Doughnut(f); break;
            case HudIcon.Shield: Shield(f); break;
            case HudIcon.PoliceLights: PoliceLights(f, alternate); break;
            case HudIcon.Cap: Cap(f); break;
            case HudIcon.Postcard: Postcard(f); break;
            case HudIcon.Star: Star(f, StarYellow); break;
            case HudIcon.TownMark: TownMark(f); break;
            case HudIcon.Flag: Flag(f); break;
            case HudIcon.Pause: Pause(f); break;
            case HudIcon.Touch: Touch(f); break;
        }
    }

    private static void Fuel(IconFrame f)
    {
        f.RoundedBox(0.18f, 0.08f, 0.66f, 0.9f, 0.08f, FuelRed);
        f.RoundedBox(0.27f, 0.55f, 0.57f, 0.8f, 0.04f, White);
        f.Box(0.12f, 0.04f, 0.72f, 0.12f, Ink);
        // The hose is three strokes, each starting where the last one ended; move a shared point
        // in both calls or the hose breaks.
        f.Line(0.66f, 0.72f, 0.82f, 0.6f, 0.07f, Ink);
        f.Line(0.82f, 0.6f, 0.82f, 0.3f, 0.07f, Ink);
        f.Line(0.82f, 0.3f, 0.7f, 0.24f, 0.07f, Ink);
    }

    private static void Wrench(IconFrame f)
    {
        f.Line(0.25f, 0.25f, 0.68f, 0.68f, 0.16f, Steel);
        f.Disc(0.72f, 0.72f, 0.2f, Steel);
        // The jaw's opening is painted in ink over the steel disc, not cut out of it, so the
        // background does not show through.
        f.Quad(0.7f, 0.74f, 0.8f, 0.96f, 0.96f, 0.8f, 0.74f, 0.7f, Ink);
        f.Disc(0.22f, 0.22f, 0.13f, Steel);
    }

    private static void Doughnut(IconFrame f)
    {
        f.Ring(0.5f, 0.5f, 0.46f, 0.16f, Dough);
        // The icing sits 0.03 higher than the dough, and its hole is 0.03 wider, so both holes
        // meet at y = 0.34 at the bottom and the icing stays out of the dough's hole. At the outer
        // edge 0.09 of dough shows below and 0.03 above.
        f.Ring(0.5f, 0.53f, 0.4f, 0.19f, Icing);
        f.Line(0.3f, 0.62f, 0.36f, 0.68f, 0.04f, White);
        f.Line(0.62f, 0.76f, 0.7f, 0.72f, 0.04f, StarYellow);
        f.Line(0.72f, 0.45f, 0.76f, 0.38f, 0.04f, ShieldBlue);
        f.Line(0.42f, 0.3f, 0.5f, 0.28f, 0.04f, White);
        f.Line(0.27f, 0.42f, 0.3f, 0.35f, 0.04f, StarYellow);
    }

    private static void Shield(IconFrame f)
    {
        f.Quad(0.12f, 0.85f, 0.88f, 0.85f, 0.88f, 0.45f, 0.12f, 0.45f, White);
        // The point starts at 0.46, just above the quad's lower edge at 0.45, so the two overlap
        // and leave no seam; the blue pair does the same.
        f.Triangle(0.12f, 0.46f, 0.88f, 0.46f, 0.5f, 0.04f, White);
        f.Quad(0.2f, 0.78f, 0.8f, 0.78f, 0.8f, 0.47f, 0.2f, 0.47f, ShieldBlue);
        f.Triangle(0.2f, 0.48f, 0.8f, 0.48f, 0.5f, 0.14f, ShieldBlue);
        f.Box(0.46f, 0.22f, 0.54f, 0.78f, White);
    }

    /// <summary>
    /// One dome is lit at a time: red on the left normally, blue on the right when alternate is
    /// set. The white glint follows the lit dome.
    /// </summary>
    private static void PoliceLights(IconFrame f, bool alternate)
    {
        f.RoundedBox(0.04f, 0.2f, 0.96f, 0.36f, 0.05f, Ink);
        f.HalfDisc(0.28f, 0.36f, 0.22f, alternate ? SirenOff : SirenRed);
        f.HalfDisc(0.72f, 0.36f, 0.22f, alternate ? SirenBlue : SirenOff);
        if (!alternate)
            f.Disc(0.28f, 0.46f, 0.06f, White, 10);
        else
            f.Disc(0.72f, 0.46f, 0.06f, White, 10);
    }

    private static void Cap(IconFrame f)
    {
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12f;
            var tip = ShapePainter.Polar(angle, 0.48f);
            // The tooth's base lies at 0.38, inside the 0.4 disc drawn next, so only the tip
            // shows, out to 0.48. Teeth are 30° apart and about 23° wide at the base, which keeps
            // gaps between them.
            var left = ShapePainter.Polar(angle - 0.2f, 0.38f);
            var right = ShapePainter.Polar(angle + 0.2f, 0.38f);
            f.Triangle(0.5f + left.X, 0.5f + left.Y, 0.5f + tip.X, 0.5f + tip.Y, 0.5f + right.X, 0.5f + right.Y, CapShade);
        }
        f.Disc(0.5f, 0.5f, 0.4f, CapShade);
        f.Disc(0.5f, 0.5f, 0.33f, CapGold);
        Star(f, White, 0.5f, 0.5f, 0.17f);
    }

    private static void Postcard(IconFrame f)
    {
        f.RoundedBox(0.04f, 0.18f, 0.96f, 0.82f, 0.05f, White);
        // The inset of 0.04 on each side leaves the white card showing as a border.
        f.RoundedBox(0.08f, 0.22f, 0.92f, 0.78f, 0.03f, PostBlue);
        f.Box(0.66f, 0.5f, 0.86f, 0.72f, White);
        f.Box(0.69f, 0.53f, 0.83f, 0.69f, FuelRed);
        f.Box(0.14f, 0.56f, 0.56f, 0.61f, White);
        f.Box(0.14f, 0.44f, 0.5f, 0.49f, White);
        f.Box(0.14f, 0.32f, 0.44f, 0.37f, White);
    }

    /// <summary>
    /// Builds a five-pointed star around (x, y), with the notches at 0.42 of the radius. Each turn
    /// adds one point and the slice of the inner pentagon beneath it.
    /// </summary>
    private static void Star(IconFrame f, Color color, float x = 0.5f, float y = 0.5f, float radius = 0.46f)
    {
        for (var i = 0; i < 5; i++)
        {
            // Starts at 90° so that one point faces up. Its notches are at 54° and 126°; the next
            // point, at 162°, also has a notch at 126°, so neighbours meet without a gap.
            var angle = MathF.PI * 0.5f + i * MathF.Tau / 5f;
            var tip = ShapePainter.Polar(angle, radius);
            var left = ShapePainter.Polar(angle - MathF.PI / 5f, radius * 0.42f);
            var right = ShapePainter.Polar(angle + MathF.PI / 5f, radius * 0.42f);
            f.Triangle(x + left.X, y + left.Y, x + tip.X, y + tip.Y, x + right.X, y + right.Y, color);
            f.Triangle(x, y, x + left.X, y + left.Y, x + right.X, y + right.Y, color);
        }
    }

    private static void TownMark(IconFrame f)
    {
        f.Disc(0.5f, 0.62f, 0.34f, White);
        // The base corners fall inside the disc, which is about 0.325 wide to each side at this
        // height, so the pin's outline has no steps.
        f.Triangle(0.2f, 0.52f, 0.8f, 0.52f, 0.5f, 0.02f, White);
        // Black stays black under a tint, so this darkens the pin's middle whatever its colour.
        f.Disc(0.5f, 0.62f, 0.14f, new Color(0f, 0f, 0f, 0.35f));
    }

    private static void Flag(IconFrame f)
    {
        f.Line(0.18f, 0.04f, 0.18f, 0.94f, 0.07f, White);
        f.Box(0.21f, 0.5f, 0.88f, 0.92f, White);
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                // Odd squares keep the white cloth. Row 0 is the bottom one, and 8 of the 15
                // squares, the four corners among them, turn dark.
                if ((row + col) % 2 == 1)
                    continue;
                // The cells divide the cloth exactly: 0.67 / 5 = 0.134 across and 0.42 / 3 = 0.14
                // up. Change the cloth's box and these steps together.
                var x = 0.21f + col * 0.134f;
                var y = 0.5f + row * 0.14f;
                f.Box(x, y, x + 0.134f, y + 0.14f, Ink);
            }
        }
    }

    private static void Pause(IconFrame f)
    {
        f.RoundedBox(0.24f, 0.18f, 0.42f, 0.82f, 0.05f, White);
        f.RoundedBox(0.58f, 0.18f, 0.76f, 0.82f, 0.05f, White);
    }

    private static void Touch(IconFrame f)
    {
        // The rings fade outwards, and gaps between them and the fingertip keep the translucent
        // layers from overlapping.
        f.Ring(0.5f, 0.5f, 0.48f, 0.43f, new Color(1f, 1f, 1f, 0.35f));
        f.Ring(0.5f, 0.5f, 0.34f, 0.29f, new Color(1f, 1f, 1f, 0.6f));
        f.Disc(0.5f, 0.5f, 0.18f, White);
    }
}
