/*
 * Names colours by their role in the service layouts, most of them taken from MenuPalette, so a
 * change to the menu's palette carries over to these screens.
 */
using Velota.Game.Content.Menu;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Services;

/// <summary>The service screens' colours: the menu's, with the caps gold and postcard blue as accents.</summary>
internal static class ServiceColors
{
    /// <summary>
    /// At 0.72 alpha the scene still shows dimly behind an open screen.
    /// </summary>
    public static readonly Color Backdrop = new(0.05f, 0.05f, 0.1f, 0.72f);
    public static readonly Color PanelFace = MenuPalette.SkyHigh;
    public static readonly Color Band = MenuPalette.Stage;
    public static readonly Color Well = MenuPalette.Panel;
    public static readonly Color Gold = MenuPalette.Caps;
    public static readonly Color Sky = MenuPalette.Postcards;
    public static readonly Color Muted = MenuPalette.TextDim;
    public static readonly Color Warning = Color.FromHex("#FF8A7A");
    public static readonly Color ButtonFace = MenuPalette.Button;
    public static readonly Color Confirm = MenuPalette.Go;
}
