/*
 * Gives the in-run interface one set of read-only colours, which the layout builders pass to Ui
 * when they make panels and labels. Ink, Caps, Postcards, Treats and FuelLow are read from
 * HudColors, so a change to those belongs there; the others are set here.
 */
using Velota.Game.Hud.Shapes;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Hud;

/// <summary>The interface's colours: dark ink panels, and one colour per thing that matters, the same everywhere.</summary>
internal static class HudPalette
{
    public static readonly Color Ink = HudColors.Ink;
    /// <summary>
    /// The fourth byte is the opacity: 0xB8 is 184 of 255, about 0.72, so what lies behind shows
    /// through.
    /// </summary>
    public static readonly Color InkChip = Color.FromBytes(0x2B, 0x2F, 0x45, 0xB8);
    public static readonly Color Track = Color.FromBytes(0x14, 0x16, 0x22, 0xC8);
    /// <summary>
    /// Black at 55% opacity darkens without hiding; it backs both the whole pause menu and the
    /// subtitle strip.
    /// </summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.45f);
    public static readonly Color Text = Color.White;
    public static readonly Color Muted = Color.FromBytes(0xB8, 0xBE, 0xD6);
    public static readonly Color Caps = HudColors.Caps;
    public static readonly Color Postcards = HudColors.Postcards;
    public static readonly Color Treats = HudColors.Treats;
    public static readonly Color Fuel = Color.FromBytes(0xFF, 0xB3, 0x2E);
    public static readonly Color FuelLow = HudColors.Warning;
    public static readonly Color Damage = Color.FromBytes(0xFF, 0x6A, 0x3D);
    public static readonly Color Go = Color.FromBytes(0x4C, 0xB8, 0x5F);
    public static readonly Color Amber = Color.FromBytes(0xE9, 0x9A, 0x2C);
    public static readonly Color Slate = Color.FromBytes(0x5A, 0x63, 0x8A);
    /// <summary>
    /// The pause menu's switches use this for their off state, against Go for on.
    /// </summary>
    public static readonly Color Off = Color.FromBytes(0x4A, 0x4F, 0x66);
    public static readonly Color Police = Color.FromBytes(0x2F, 0x5B, 0xD8);
    public static readonly Color Service = Color.FromBytes(0x4E, 0x7D, 0x96);
    public static readonly Color Special = Color.FromBytes(0xC8, 0x4F, 0x9A);
    public static readonly Color HighwayGreen = Color.FromBytes(0x1F, 0x6B, 0x45);
}
