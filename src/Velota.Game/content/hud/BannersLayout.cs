/*
 * Creates the in-game announcement banners and leaves them hidden, storing each on the
 * IngameController that will use them. Build makes the stop banners through Banner, which returns
 * a RectTransform, and the town sign through TownBanner, which returns the GameObject itself.
 * Nothing here shows or animates a banner; the code sets up their look, their resting position and
 * their inactive state.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The stop announcements, pointing to the side of the road the stop is on, and the town banner of the start.</summary>
internal static class BannersLayout
{
    private static readonly Vector2 BannerSize = new(400f, 100f);

    public static void Build(GameObject root, IngameController hud, string trackName)
    {
        hud.fuelAnim = Banner(root, "fuel banner", HudIcon.Fuel, "GAS AHEAD", "Fill her up", HudPalette.FuelLow, IngameController.BannerPosition, mirrored: false);
        hud.serviceAnim = Banner(root, "service banner", HudIcon.Wrench, "GARAGE AHEAD", "Drive in, dents out", HudPalette.Service, IngameController.BannerPosition, mirrored: false);
        hud.policeAnim = Banner(root, "police banner", HudIcon.PoliceLights, "POLICE AHEAD", "Mind your speed", HudPalette.Police, IngameController.BannerPosition, mirrored: false);
        // The special stop has one banner per side of the road. The left one uses the shared
        // position with x negated, so both stay symmetrical if BannerPosition changes.
        var left = new Vector2(-IngameController.BannerPosition.X, IngameController.BannerPosition.Y);
        hud.specialLAnim = Banner(root, "special banner left", HudIcon.Star, "SPECIAL STOP", "Doughnuts or scrap", HudPalette.Special, left, mirrored: true);
        hud.specialRAnim = Banner(root, "special banner right", HudIcon.Star, "SPECIAL STOP", "Doughnuts or scrap", HudPalette.Special, IngameController.BannerPosition, mirrored: false);
        hud.townAnim = TownBanner(root, TrackTitles.For(trackName));
    }

    private static RectTransform Banner(GameObject root, string name, HudIcon icon, string title, string line, Color color, Vector2 position, bool mirrored)
    {
        // With a plate of 400 by 100, the face below is 350 wide and shifted 25 to the left. It
        // covers −200 to 150 from the centre and leaves 50 for the arrowhead.
        var banner = Ui.Element(root, name, Ui.Center, position, BannerSize);
        banner.AddComponent(new BannerShape { Color = color, RaycastTarget = false });
        // The lettering sits on the plate's body, left of the arrowhead, and flips back when the plate is mirrored.
        var face = Ui.Element(banner, "face", Ui.Center, new Vector2(-BannerSize.Y * 0.25f, 0f), new Vector2(BannerSize.X - BannerSize.Y * 0.5f, BannerSize.Y));
        Ui.Icon(face, "icon", icon, Ui.Left, new Vector2(14f, 0f), 64f, new Vector2(0f, 0.5f));
        // Pivots on the left edge make these offsets left margins: the icon takes 14 to 78, and
        // the text starts at 90 and ends at 350, exactly the width of the face. Longer wording has
        // no spare room.
        Ui.Label(face, "title", title, 32, HudPalette.Text, Ui.Left, new Vector2(90f, 14f), new Vector2(260f, 40f), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        Ui.Label(face, "line", line, 20, new Color(1f, 1f, 1f, 0.85f), Ui.Left, new Vector2(90f, -20f), new Vector2(260f, 28f), TextAnchor.MiddleLeft, bold: false, pivot: new Vector2(0f, 0.5f));
        var facing = banner.AddComponent(new BannerFace { upright = [face.Transform] });
        if (mirrored)
        {
            // A negative x scale mirrors the plate with all its children, so the lettering would
            // read backwards. The face is listed in upright so that FaceUpright can turn it back,
            // and the call comes after the scale is set.
            banner.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            facing.FaceUpright();
        }
        banner.SetActive(false);
        return RectTransform.Of(banner);
    }

    private static GameObject TownBanner(GameObject root, (string Title, string Line) words)
    {
        var sign = Ui.Element(root, "town banner", Ui.Center, new Vector2(0f, -10f), new Vector2(580f, 132f));
        Ui.Panel(sign, Color.White, 22f);
        // The plate is 12 smaller than the white panel both ways and is added after it, which
        // leaves a white border 6 wide.
        Ui.Panel(sign, "plate", Ui.Center, Vector2.Zero, new Vector2(568f, 120f), HudPalette.HighwayGreen, 17f);
        Ui.Label(sign, "title", words.Title, 54, Color.White, Ui.Center, new Vector2(0f, 16f), new Vector2(540f, 68f));
        Ui.Label(sign, "line", words.Line, 22, new Color(1f, 1f, 1f, 0.9f), Ui.Center, new Vector2(0f, -36f), new Vector2(540f, 30f), bold: false);
        sign.SetActive(false);
        return sign;
    }
}
