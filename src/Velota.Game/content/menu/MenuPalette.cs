/*
 * Holds the shared colours that the menu's builders and icons read, so a change here reaches each
 * place that names the field. Some icon shades are written out in MenuIcons instead and do not
 * follow.
 */
using Velota.Host.Rendering;

namespace Velota.Game.Content.Menu;

/// <summary>The menu's colours: the evening backdrop, the stage, and the currencies' own colours used everywhere they appear.</summary>
internal static class MenuPalette
{
    public static readonly Color SkyHigh = Color.FromHex("#2B2F45");
    /// <summary>
    /// MenuIcons repeats this value as a literal for the sky in the camera pictures.
    /// </summary>
    public static readonly Color SkyLow = Color.FromHex("#5A4E7A");
    public static readonly Color Stage = Color.FromHex("#3A3F5C");
    public static readonly Color StageEdge = Color.FromHex("#4a5075");
    public static readonly Color Caps = Color.FromHex("#F4C542");
    public static readonly Color Postcards = Color.FromHex("#5EC2E8");
    public static readonly Color Treats = Color.FromHex("#F08BB4");
    /// <summary>
    /// The last two of eight digits are alpha: e6 is 230 of 255, about 90% opaque.
    /// </summary>
    public static readonly Color Panel = Color.FromHex("#1d2033e6");
    public static readonly Color PanelLight = Color.FromHex("#2f3452f0");
    public static readonly Color Card = Color.FromHex("#30355a");
    public static readonly Color Text = Color.FromHex("#f4f1ea");
    public static readonly Color TextDim = Color.FromHex("#aeb0c8");
    public static readonly Color Accent = Color.FromHex("#f07828");
    public static readonly Color Go = Color.FromHex("#46b478");
    public static readonly Color Button = Color.FromHex("#3c4266");
    public static readonly Color Cover = Color.FromHex("#1a1c2b");
    /// <summary>
    /// Equal to Caps but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color Bar = Color.FromHex("#F4C542");
    public static readonly Color BarTrack = Color.FromHex("#ffffff26");
}
