/*
 * Boots a game host over in-memory services with two scenes, an empty menu and a track whose build
 * step makes the HUD and a FakeRun and hands that run to the controller. The constructor steps one
 * frame after booting; tests then queue input on Script and move time on through Press, RunSeconds
 * or Host.Frame. Each test has to dispose the fixture, because the managers and the sound, music
 * and subtitle switches are static and would carry over into the next test.
 */
using Velota.Game.Audio;
using Velota.Game.Content;
using Velota.Game.Content.Hud;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Tests.Progress;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Hud;

/// <summary>
/// A track scene holding only the in-run interface and a stand-in run, over an in-memory save
/// with the process-wide managers, driven frame by frame with scripted input.
/// </summary>
internal sealed class HudFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Track = "desert_01";

    public HudFixture(Action<IKeyValueStore>? save = null, SaveHealth? health = null)
    {
        Host = new GameHost(HostServices.InMemory(new MemoryLog()) with { SaveHealth = health }, 1);
        // Saved values go in before Boot, so they are already there when the scene is built.
        save?.Invoke(Host.Store);
        Host.Input.Source = Script;
        Host.Boot(new SceneCatalog([new SceneDefinition("menu", _ => { }), new SceneDefinition("track", Build)], PersistentObjects.Build), 1);
        Host.Frame(Frame);
    }

    public GameHost Host { get; }

    public ScriptedInput Script { get; } = new();

    public HudObjects Objects { get; private set; } = null!;

    public FakeRun Run { get; private set; } = null!;

    public IngameController Hud => Objects.Controller;

    public string Caption => Objects.Subtitles.subtitles!.Content;

    public IReadOnlyList<string> Errors => ((MemoryLog)Host.Log).Errors;

    public void RunSeconds(float seconds)
    {
        // The small tolerance keeps rounding in t from adding a frame: for 0.1 s, t is about 0.1
        // after six frames, which is past 0.0999, so the loop stops at six.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            Host.Frame(Frame);
    }

    /// <summary>Holds <paramref name="key"/> for one frame.</summary>
    public void Press(Key key)
    {
        Script.Next.KeyDown(key);
        Host.Frame(Frame);
        Script.Next.KeyUp(key);
        Host.Frame(Frame);
    }

    public void Dispose()
    {
        Host.Quit();
        ManagerInstances.Forget();
        SubtitleManager.subtitlesOn = true;
        AudioGlobal.soundOn = true;
        AudioManager.musicOn = true;
    }

    private void Build(GameHost host)
    {
        Objects = InGameHud.Build(host, Track);
        Run = host.CreateObject("run").AddComponent(new FakeRun());
        Objects.Controller.run = Run;
    }
}
