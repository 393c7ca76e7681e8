using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Hud;
using Velota.Game.Menu;
using Velota.Game.Road;
using Velota.Host.Interface;
using Velota.Host.Runtime;

namespace Velota.Game.Content.Hud;

/// <summary>
/// Builds a track scene's interface: one canvas laid out for 1280 × 720 and scaled to the window,
/// with the driving display, the announcements, the subtitles, the steering lesson, the pause
/// menu, the end screen and the loading covers, drawn in that order (the covers on top).
/// </summary>
public static class InGameHud
{
    /// <summary>The size the layout is made for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Builds the interface for the track named <paramref name="trackName"/>; with a road, also the hint markers on its stops.</summary>
    public static HudObjects Build(GameHost host, string trackName, RoadManager? road = null)
    {
        var root = host.CreateObject("HUD");
        root.AddComponent(new Canvas { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f, SortOrder = 10 });
        var hud = new IngameController { trackName = trackName };

        GaugesLayout.Build(root, hud);
        RewardsLayout.Build(root);
        BannersLayout.Build(root, hud, trackName);
        var subtitles = SubtitlesLayout.Build(root, trackName);
        var lesson = SteeringLessonLayout.Build(root);
        ScreensLayout.BuildBlock(root, hud);
        // Made before the pause menu binds its button, placed after it so it draws on top.
        var settings = new SettingsScreen();
        PauseMenuLayout.Build(root, hud, settings);
        Content.Menu.SettingsScreenBuilder.Build(root, settings, duringRun: true);
        EndScreenLayout.Build(root, hud, TrackWords.Towns(trackName));
        SaveTroubleLayout.Build(root);
        ScreensLayout.BuildLoading(root, hud);
        root.AddComponent(hud);
        root.AddComponent(new DesktopRunGuard { hud = hud });
        root.AddComponent(new Velota.Game.Hud.Story.RunStory());
        Dev.MenuWalk.AttachIfAsked(root);
        // While driving no button takes the keys (space drifts); the pause menu and the end screen do.
        root.AddComponent(new MenuFocus { ring = FocusRing(root) });

        var tutorial = road is null ? null : HintMarkers.Build(host, road);
        // The pause menu's sound switch applies the master volume through the scene's switches.
        if (host.FindObjectOfType<AudioGlobal>() is null)
            host.CreateObject("audio switches").AddComponent(new AudioGlobal());
        return new HudObjects(hud, subtitles, tutorial, lesson);
    }

    private static FocusRing FocusRing(Velota.Host.Scene.GameObject root)
    {
        var ring = Ui.Stretch(root, "focus ring").AddComponent(new FocusRing { Color = HudPalette.Amber });
        ring.GameObject.SetActive(false);
        return ring;
    }
}
