/*
 * Builds the sign-in greeting straight on the canvas, without the backdrop the full screens have,
 * and returns its component hidden and with a blank message.
 */
using System.Numerics;
using Velota.Game.Content.Menu;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Scene;
using static Velota.Game.Content.Services.ServiceColors;
using static Velota.Game.Content.Services.ServiceWidgets;

namespace Velota.Game.Content.Services;

/// <summary>Builds the greeting that drops in at the top of the screen after signing in.</summary>
internal static class SignedInBannerLayout
{
    public static SignedInBanner Build(GameObject canvas)
    {
        // A radius of half the 54 height rounds the ends fully, and Panel keeps the banner's face
        // from catching clicks.
        var banner = Panel(canvas, "SignedInBanner", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(520f, 54f), Band, 27f);
        var message = Label(MenuUi.Fill(banner.GameObject, "Message"), "", 22, TextAnchor.MiddleCenter, Gold, bold: true);
        banner.GameObject.SetActive(false);
        return banner.GameObject.AddComponent(new SignedInBanner { message = message });
    }
}
