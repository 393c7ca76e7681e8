/*
 * Builds a small sound scene on an in-memory host and gives tests direct access to its components.
 * Create stores the switches, wraps the host, then adds the menu music, the music and effects
 * manager and the engine inside one build scope. No frame has run when it returns, so tests
 * usually call RunFrames before they check anything. Results are read from the sources themselves
 * or from the starts that the headless backend records.
 */
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Audio;

/// <summary>
/// A headless track scene's sound: the switches, the music and effects, and the engine fed by a
/// car whose speed the test sets. Clips are silent stand-ins of the real lengths, so the tests
/// run in milliseconds.
/// </summary>
internal sealed class AudioScene
{
    public const float Frame = 1f / 60f;
    /// <summary>
    /// Long enough for the music tests to place the playhead at 6.05 s and reach the bar at 8 s
    /// without wrapping round the loop.
    /// </summary>
    public const float LoopSeconds = 16f;

    private AudioScene(GameHost host)
    {
        Host = host;
        // The cast throws at once if the host was built with another backend, since the tests
        // depend on its recorded starts.
        Backend = (HeadlessAudioBackend)host.Audio.Backend;
    }

    public GameHost Host { get; }

    public HeadlessAudioBackend Backend { get; }

    public AudioGlobal Global { get; private set; } = null!;

    public AudioSource MenuMusic { get; private set; } = null!;

    public AudioManager Manager { get; private set; } = null!;

    public CarSoundManager Engine { get; private set; } = null!;

    public TestCar Car { get; } = new();

    /// <summary>
    /// A new array holds only zeros, which makes the clip silent; its length is the seconds times
    /// the sample rate, cut to whole samples.
    /// </summary>
    public static AudioClip Silence(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    /// <summary>Builds the scene over a store holding <paramref name="soundOn"/> and <paramref name="musicOn"/> (null leaves a key unset).</summary>
    public static AudioScene Create(int? soundOn = null, int? musicOn = null, Action<CarSoundManager>? tuneEngine = null)
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 1);
        // The flags must be stored before the build below, because the components apply the saved
        // switches when they wake. A null leaves the key unset, which is a different case from
        // storing 0.
        if (soundOn is { } sound)
            host.Store.SetInt(SavedFlags.SoundOn.Key, sound);
        if (musicOn is { } music)
            host.Store.SetInt(SavedFlags.MusicOn.Key, music);
        var scene = new AudioScene(host);
        using (host.BeginBuild())
        {
            var menu = host.CreateObject("Menu music");
            scene.MenuMusic = menu.AddComponent(new AudioSource { Clip = Silence("menu_music", 32f), Loop = true, PlayOnEnable = true });
            scene.Global = menu.AddComponent(new AudioGlobal { menuMusic = scene.MenuMusic });
            // The stamp list is left empty on purpose of the tests: it is the case where there is
            // no variant to pick.
            scene.Manager = host.CreateObject("Audio").AddComponent(new AudioManager
            {
                music1AC = Silence("music_tier1", LoopSeconds),
                music2AC = Silence("music_tier2", LoopSeconds),
                music3AC = Silence("music_tier3", LoopSeconds),
                acSkid = Silence("skid", 2f),
                crashSound = Silence("crash", 1.6f),
                explosionSound = Silence("explosion", 2.4f),
                hitSound = Silence("hit", 0.4f),
                coinSound = [Silence("coin0", 0.5f), Silence("coin1", 0.5f), Silence("coin2", 0.5f)],
                stampsSound = [],
            });
            var engine = new CarSoundManager
            {
                engineLowLoop = Silence("engine_low", 1f),
                engineMedLoop = Silence("engine_medium", 1f),
                engineHighLoop = Silence("engine_high", 1f),
                engineFuel = Silence("engine_low_fuel", 1f),
                engineDown = Silence("engine_down", 1.5f),
                engineOOF = Silence("engine_out_of_fuel", 2.2f),
                car = scene.Car,
            };
            // Tuning runs before the engine is added to its object, so the component never joins
            // the host with half its settings.
            tuneEngine?.Invoke(engine);
            scene.Engine = host.CreateObject("Car sound").AddComponent(engine);
        }
        return scene;
    }

    public void RunFrames(int frames, float deltaTime = Frame)
    {
        for (var i = 0; i < frames; i++)
            Host.Frame(deltaTime);
    }

    /// <summary>Recorded starts of <paramref name="clip"/>, oldest first.</summary>
    public List<AudioStart> StartsOf(string clip) => Backend.Starts.Where(s => s.ClipName == clip).ToList();

    /// <summary>
    /// The cast holds because Create always builds the host over a MemoryLog.
    /// </summary>
    public IReadOnlyList<string> Errors => ((MemoryLog)Host.Log).Errors;

    /// <summary>The player car as the engine sees it.</summary>
    internal sealed class TestCar : ICarVelocitySource
    {
        public float CarVelocity { get; set; }
    }
}
