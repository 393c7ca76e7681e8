using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Content.Menu;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Game.Tests.Progress;
using Velota.Host.Audio;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu;

/// <summary>
/// The real menu scene on a headless host, with a silent theme, scripted input and a second scene
/// standing in for the desert. The privacy consent is given and the update notes seen unless a
/// test asks otherwise, so the main screen is in front.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private MenuFixture(GameHost host, ScriptedInput script, BatchRecordingStore store, FixedVersionPlatform platform)
    {
        Host = host;
        Script = script;
        Store = store;
        Platform = platform;
    }

    public GameHost Host { get; }
    public ScriptedInput Script { get; }
    public BatchRecordingStore Store { get; }
    public FixedVersionPlatform Platform { get; }
    public MemoryLog Log => (MemoryLog)Host.Log;
    public MenuAnimController Anim => MenuAnimController.Instance!;
    public CarTweener Cars => CarTweener.Instance!;
    public TrackTweener Tracks => TrackTweener.Instance!;
    public ScoresManager Scores => ScoresManager.Instance!;
    public HeadlessAudioBackend Audio => (HeadlessAudioBackend)Host.Audio.Backend;

    public static MenuFixture Create(bool consented = true, bool notesSeen = true, bool returning = false, string version = "1.2.3",
        Action<BatchRecordingStore>? seed = null, SavedStateRecovery? recovery = null, SaveHealth? health = null, bool keepNamePrompt = false, IRunHistory? history = null)
    {
        ManagerInstances.Forget();
        MenuAnimController.firstShot = !returning;
        var store = new BatchRecordingStore();
        if (consented)
            SavedFlags.PrivacyConsent.Set(store, true);
        if (notesSeen && UpdatesInfo.TryVersionCode(version, out var code))
            store.SetInt(UpdatesInfo.VersionKey, code);
        seed?.Invoke(store);
        var platform = new FixedVersionPlatform(version);
        var host = new GameHost(new HostServices(new MemoryLog(), store, platform, new MemoryAnalytics(), history ?? new MemoryRunHistory()) { Recovery = recovery, SaveHealth = health }, 1);
        var script = new ScriptedInput();
        host.Input.Source = script;
        var silence = new AudioClip("menu_music", new float[AudioClip.DefaultSampleRate]);
        var catalog = new SceneCatalog(
            [new SceneDefinition("menu", h => MenuScene.Build(h, silence)), new SceneDefinition("desert", h => h.CreateObject("Desert Marker"))],
            PersistentObjects.Build);
        host.Boot(catalog, 0);
        var fixture = new MenuFixture(host, script, store, platform);
        fixture.Run(0.6f);
        // The first menu of a process asks for a driver name, and that prompt in front takes the keys;
        // whichever test happens to run first must see the same menu as the others.
        if (!keepNamePrompt && host.FindObjectOfType<ServiceScreens>() is { namePrompt.IsOpen: true } screens)
        {
            screens.namePrompt.Cancel();
            fixture.Run(0.05f);
        }
        return fixture;
    }

    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Frame)
            Host.Frame(Frame);
    }

    public GameObject? Find(string name) => Host.Find(name);

    public bool IsShown(string name) => Host.Find(name) is not null;

    /// <summary>Presses a key for one frame, then lets the frame after see it released.</summary>
    public void Press(Key key)
    {
        Script.Next.KeyDown(key);
        Host.Frame(Frame);
        Script.Next.KeyUp(key);
        Host.Frame(Frame);
    }

    /// <summary>Opens the car picker from the main screen and waits for it to settle.</summary>
    public void OpenCarPicker()
    {
        Anim.GoToCarPicker();
        Run(1.2f);
    }

    /// <summary>Opens the track picker through the car picker.</summary>
    public void OpenTrackPicker()
    {
        OpenCarPicker();
        Anim.GoToTrackPicker();
        Run(1.2f);
    }

    /// <summary>Moves the car picker to <paramref name="car"/>'s position, waiting out each move.</summary>
    public void ShowCar(int car)
    {
        var target = Array.IndexOf(Cars.carIds, car);
        while (Cars.currentCar != target)
        {
            if (Cars.currentCar < target)
                Cars.NextCar();
            else
                Cars.PrevCar();
            Run(0.35f);
        }
    }

    public void Drag(Vector2 from, params (float Seconds, Vector2 To)[] moves)
    {
        Script.Next.TouchDown(0, from);
        Host.Frame(Frame);
        foreach (var (seconds, to) in moves)
        {
            Run(seconds);
            Script.Next.TouchMove(0, to);
            Host.Frame(Frame);
        }
        Script.Next.TouchUp(0);
        Host.Frame(Frame);
        Host.Frame(Frame);
    }

    public void Dispose()
    {
        Host.Quit();
        ManagerInstances.Forget();
        MenuAnimController.ForgetRun();
        AudioGlobal.soundOn = true;
        AudioManager.musicOn = true;
        Velota.Game.Hud.SubtitleManager.subtitlesOn = true;
        MenuSwitches.CameraMode.Unbind(false);
        Velota.Game.Core.CarFollow.cameraAddRot = false;
    }
}
