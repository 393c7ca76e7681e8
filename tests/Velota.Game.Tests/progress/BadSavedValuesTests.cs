using Velota.Game.Content;
using Velota.Game.Dev;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Progress;

/// <summary>
/// A save edited by hand or by a broken older build: every key the game touches holds a value
/// of the wrong kind or out of any sensible range. The menu and the desert must still boot and
/// play with no exception; the only error lines are the balances failing their digest.
/// </summary>
public sealed class BadSavedValuesTests(ITestOutputHelper output)
{
    private const float FrameSeconds = 1f / 60f;
    private const int Seed = 5;

    public static TheoryData<string> Values => new(BadValues.Keys);

    private static readonly Dictionary<string, Action<IKeyValueStore, string>> BadValues = new(StringComparer.Ordinal)
    {
        ["largest int"] = (store, key) => store.SetInt(key, int.MaxValue),
        ["smallest int"] = (store, key) => store.SetInt(key, int.MinValue),
        ["minus one"] = (store, key) => store.SetInt(key, -1),
        ["not a number"] = (store, key) => store.SetFloat(key, float.NaN),
        ["negative infinity"] = (store, key) => store.SetFloat(key, float.NegativeInfinity),
        ["empty text"] = (store, key) => store.SetString(key, ""),
        ["very long text"] = (store, key) => store.SetString(key, new string('9', 100_000)),
        ["separators only"] = (store, key) => store.SetString(key, ";;#;#-1;x"),
    };

    private static readonly Lazy<IReadOnlyCollection<string>> GameKeys = new(LearnKeys);

    [Theory]
    [MemberData(nameof(Values))]
    public void The_menu_and_the_desert_play_over_bad_values_in_every_key(string value)
    {
        var store = new MemoryKeyValueStore();
        foreach (var key in GameKeys.Value)
            BadValues[value](store, key);
        var log = new MemoryLog();

        var host = Play(store, log);

        Assert.Equal(0, host.ErrorCount);
        Assert.All(log.Errors, line => Assert.Contains("caps and postcards", line));
        Assert.True(host.Stats.Number("road.planesAdded") > 0, "the autopilot never drove on");
        output.WriteLine($"{GameKeys.Value.Count} keys: {string.Join(", ", GameKeys.Value)}");
    }

    // The keys a fresh game reads and writes over a menu visit and a few desert runs.
    private static IReadOnlyCollection<string> LearnKeys()
    {
        var store = new KeyRecordingStore();
        Play(store, new MemoryLog(), desertSeconds: 400);
        Assert.True(store.Keys.Count >= 10, $"only {store.Keys.Count} keys were touched");
        return store.Keys;
    }

    private static GameHost Play(IKeyValueStore store, MemoryLog log, float desertSeconds = 40)
    {
        var services = HostServices.InMemory(log) with { Store = store };
        var host = new GameHost(services, Seed);
        try
        {
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), 0);
            Run(host, 3);
            host.LoadScene(1);
            Run(host, desertSeconds);
            Assert.Equal(1, host.SceneIndex);
            host.Quit();
        }
        finally
        {
            ManagerInstances.Forget();
        }
        return host;
    }

    private static void Run(GameHost host, float seconds)
    {
        for (var frame = 0; frame < seconds / FrameSeconds; frame++)
            host.Frame(FrameSeconds);
    }
}
