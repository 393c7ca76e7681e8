using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Menu;
using Velota.Host.Audio;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The main menu, scene 0: the 3D stage with its three camera rigs, the balances, the main screen,
/// the car and track pickers, their dialogs and panels, and the controllers that run them.
/// </summary>
public static class MenuScene
{
    /// <summary>The canvas's design size; it scales to any window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1280f, 720f);

    /// <summary>Draw order of the saved-state notice: above the services' canvas.</summary>
    public const int SaveNoticeOrder = Services.ServicesContent.CanvasOrder + 10;

    /// <summary>The scene.</summary>
    public static SceneDefinition Definition { get; } = new("menu", host => Build(host, GameSoundClips.Shared[SoundNames.MenuMusic]));

    /// <summary>Builds the menu with the menu theme of <paramref name="clips"/>.</summary>
    public static void Build(GameHost host, GameSoundClips clips) => Build(host, clips[SoundNames.MenuMusic]);

    /// <summary>Builds the menu with <paramref name="menuTheme"/> as its music.</summary>
    public static void Build(GameHost host, AudioClip menuTheme)
    {
        // Word of a damaged save goes over everything, the services' first-start prompts included; made first,
        // so the keys that press buttons by name find its OK and close before any other.
        var noticeCanvas = host.CreateObject("Save Notice Canvas");
        noticeCanvas.AddComponent(new Canvas { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f, SortOrder = SaveNoticeOrder });
        var (saveNotice, saveTitle, saveMessage) = MenuDialogBuilder.NoticeWithTexts(noticeCanvas, "Save Notice", SavedStateNotice.RestoredTitle, "");
        var (linkNotice, linkTitle, linkMessage) = MenuDialogBuilder.NoticeWithTexts(noticeCanvas, "Link Notice", Velota.Game.Services.OpenFailureNotice.LinkTitle, "");
        var links = MenuLinksFile.Load(host.Platform.DataFolder, host.Log);
        var stage = MenuStage.Build(host);
        var parts = new MenuParts();
        var canvasObject = host.CreateObject("Menu Canvas");
        canvasObject.AddComponent(new Canvas { ReferenceResolution = ReferenceResolution, MatchWidthOrHeight = 0.5f });
        parts.Canvas = canvasObject;

        var names = new string[CarCatalog.Cars.Count];
        for (var car = 0; car < names.Length; car++)
            names[car] = CarCatalog.Cars[car].Setup.name;

        // Screens first, then the balances over them, then dialogs and panels over everything.
        var screensLayer = MenuUi.Fill(canvasObject, "Screens");
        var overlayLayer = MenuUi.Fill(canvasObject, "Overlays");
        var exit = MenuPanelsBuilder.Exit(overlayLayer, parts.Anim);
        var updates = MenuPanelsBuilder.Updates(overlayLayer, host.Platform.AppVersion);
        var mainScreen = MainScreenBuilder.Build(screensLayer, parts, exit, updates);
        SettingsScreenBuilder.Build(overlayLayer, parts.Settings, renderScaleRow: true);
        var carScreen = CarPickerBuilder.Build(screensLayer, parts, names);
        var trackScreen = TrackPickerBuilder.Build(screensLayer, parts);
        var (caps, postcards, treats, capsIcon) = MenuTopBar.Build(screensLayer);
        CapIcon.Build(host, capsIcon);

        var cars = parts.Cars;
        cars.buyCarBox = MenuDialogBuilder.BuyCar(overlayLayer, cars);
        cars.buyPaintBox = MenuDialogBuilder.BuyPaint(overlayLayer, cars);
        var notEnough = MenuDialogBuilder.NotEnough(overlayLayer);
        cars.noMoneyBox = notEnough;
        var tracks = parts.Tracks;
        tracks.buyTrackBox = MenuDialogBuilder.BuyTrack(overlayLayer, tracks);
        tracks.noMoneyBox = notEnough;
        var missing = MenuDialogBuilder.Notice(overlayLayer, "Track Missing", "STILL BEING PAVED",
            "This road is not open in this version yet.\nPick the desert for now!");
        parts.Privacy.links = links;
        var consent = MenuPanelsBuilder.Consent(overlayLayer, parts.Privacy);
        var loading = MenuPanelsBuilder.Cover(overlayLayer, "Loading Screen", "WARMING UP THE ENGINE…");
        var loadingBack = MenuPanelsBuilder.Cover(overlayLayer, "Loading Screen Back", "WELCOME BACK");

        var anim = parts.Anim;
        (anim.mainAnimator, anim.carAnimator, anim.trackAnimator) = (mainScreen, carScreen, trackScreen);
        (anim.mainCamera, anim.pickCamera, anim.trackCamera) = (stage.MainCamera, stage.PickCamera, stage.TrackCamera);
        anim.moneyText = [caps];
        anim.postText = [postcards];
        anim.postTextMaxWidth = MenuTopBar.PostcardsRoom;
        anim.treatsText = [treats];
        (anim.exitObj, anim.consentObj) = (exit, consent);
        (anim.loadingScreen, anim.loadingScreenBack, anim.trackMissingObj) = (loading, loadingBack, missing);
        anim.links = links;

        var controllers = host.CreateObject("Menu Controllers");
        var ui = controllers.AddComponent(new AudioSource());
        var swipes = SwipeSounds.All;
        cars.carIds = CarOrder();
        cars.carSpline = stage.CarSpline;
        cars.carsObjs = stage.CarObjects;
        cars.carStands = stage.CarStands;
        cars.statsValues = controllers.AddComponent(new CarStats { stats = CarCatalog.Stats });
        (cars.mainAS, cars.swipeClips) = (ui, swipes);
        tracks.trackSpline = stage.TrackSpline;
        tracks.trackObjs = stage.TrackObjects;
        (tracks.mainAS, tracks.swipeClips) = (ui, swipes);
        parts.Painter.carMaterials = new MenuCarMaterial[stage.CarBodies.Length];
        for (var car = 0; car < stage.CarBodies.Length; car++)
            parts.Painter.carMaterials[car] = MenuCarBodies.Mark(stage.CarBodies[car]);

        var music = controllers.CreateChild("Menu Music");
        var musicSource = music.AddComponent(new AudioSource { Clip = menuTheme, Loop = true, PlayOnEnable = true, Volume = AudioContent.MenuMusicVolume, Group = AudioGroup.Music });
        music.AddComponent(AudioContent.NewAudioGlobal(musicSource));
        controllers.AddComponent(parts.Painter);
        controllers.AddComponent(anim);
        controllers.AddComponent(tracks);
        controllers.AddComponent(cars);
        controllers.AddComponent(parts.Swipes);
        controllers.AddComponent(new MainMenuController());
        controllers.AddComponent(new MenuFocus { screens = screensLayer, ring = MenuUi.FocusRing(canvasObject) });
        controllers.AddComponent(new SavedStateNotice { notice = saveNotice, title = saveTitle, message = saveMessage });
        controllers.AddComponent(new Velota.Game.Services.OpenFailureNotice { notice = linkNotice, title = linkTitle, message = linkMessage });
        Services.ServicesContent.Build(host);
        Services.ScreenAids.Build(host, stage.MainCamera.GetComponentInChildren<Velota.Host.Rendering.Camera>(includeInactive: true));
        Dev.MenuWalk.AttachIfAsked(controllers);
    }

    // Picker order: cheapest first, so the row reads as a climb from the starter to the dream car;
    // the police cars stand together at the end.
    private static int[] CarOrder() => [0, 1, 5, 6, 18, 11, 12, 2, 8, 10, 14, 15, 3, 7, 9, 13, 19, 4, 17, 16];
}
