using Velota.Host.Rendering;

namespace Velota.Game.Content.Services;

/// <summary>The service screens' colours: the menu's night blues with the caps gold and postcard blue as accents.</summary>
internal static class ServiceColors
{
    public static readonly Color Backdrop = new(0.05f, 0.05f, 0.1f, 0.72f);
    public static readonly Color PanelFace = Color.FromHex("#2B2F45");
    public static readonly Color Band = Color.FromHex("#3A3F5C");
    public static readonly Color Well = Color.FromHex("#1E2133");
    public static readonly Color Gold = Color.FromHex("#F4C542");
    public static readonly Color Sky = Color.FromHex("#5EC2E8");
    public static readonly Color Muted = Color.FromHex("#A9AECB");
    public static readonly Color Warning = Color.FromHex("#FF8A7A");
    public static readonly Color Ink = Color.FromHex("#2B2F45");
}
