/*
 * Runs small scenes through HeadlessRunner and checks the summary it returns: frames, game time,
 * figures set by the scene, errors and the JSON form. The scenes hold behaviours defined here that
 * act on each fixed step, one drawing random numbers and one writing to the store. Most tests
 * share the Run helper, which plays the "road" scene on in-memory services, so the seed is the
 * only thing that differs between runs.
 */
using System.Text.Json;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Host.Tests.Runtime;

public class HeadlessRunnerTests
{
    /// <summary>
    /// Adds a random length from 0 to 2 on each fixed step, so the published total depends on both
    /// the seed and the number of steps taken.
    /// </summary>
    private sealed class Wanderer : Behaviour
    {
        private double distance;

        protected override void FixedUpdate()
        {
            distance += Host.Random.Range(0f, 2f);
            Host.Stats.Set("distance", distance);
        }
    }

    /// <summary>
    /// The value is new on every step, so each step has something to save.
    /// </summary>
    private sealed class Saver : Behaviour
    {
        private int steps;

        protected override void FixedUpdate() => Host.Store.SetInt("steps", ++steps);
    }

    /// <summary>
    /// Run options pick a scene by its place in this list: 0 is "empty" and 1 is "road".
    /// </summary>
    private static readonly SceneCatalog Catalog = new([
        new SceneDefinition("empty", _ => { }),
        new SceneDefinition("road", host => host.CreateObject("car").AddComponent<Wanderer>()),
    ]);

    private static HeadlessRunSummary Run(int seed) =>
        HeadlessRunner.Run(Catalog, HostServices.InMemory(), new HeadlessRunOptions(1, 10f, seed));

    [Fact]
    public void A_run_covers_the_asked_game_time_and_repeats_exactly_for_a_seed()
    {
        var first = Run(5);
        var again = Run(5);
        var other = Run(6);
        // Ten seconds of game time in 600 frames is 60 frames a second.
        Assert.Equal(600, first.Frames);
        Assert.Equal(10.0, first.GameSeconds, 3);
        Assert.Equal(first.Stats.Number("distance"), again.Stats.Number("distance"));
        Assert.NotEqual(first.Stats.Number("distance"), other.Stats.Number("distance"));
        Assert.Equal(0, first.Errors);
    }

    [Fact]
    public void Writes_the_save_refuses_count_as_errors_of_the_run()
    {
        var folder = Directory.CreateTempSubdirectory("velota-run-");
        try
        {
            var log = new MemoryLog();
            using var database = GameDatabase.Open(folder.FullName, log);
            using var store = new SqliteKeyValueStore(database, log);
            // The table goes after the store has been opened, so the store starts normally and its
            // later writes are refused.
            using (var drop = database.Connection.CreateCommand())
            {
                drop.CommandText = "DROP TABLE key_values";
                drop.ExecuteNonQuery();
            }
            // The services get the failing store and also its database, whose count of failed
            // writes the summary's errors must match.
            var services = (HostServices.InMemory(log) with { Store = store }).On(database);

            var saving = new SceneCatalog([new SceneDefinition("saving", host => host.CreateObject("saver").AddComponent<Saver>())]);

            var summary = HeadlessRunner.Run(saving, services, new HeadlessRunOptions(0, 1f, 1));

            // The high floor shows that refusals are counted one by one through the run, not just
            // once.
            Assert.True(database.Health.FailedWrites >= 40, $"{database.Health.FailedWrites} refused writes counted in a second of steps");
            Assert.Equal(database.Health.FailedWrites, summary.Errors);
        }
        finally
        {
            // Pooled connections can keep the file open after they are disposed, which would stop
            // the folder from being deleted on some systems.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_summary_is_one_json_object_with_the_runs_figures()
    {
        // The scene's own "distance" figure stands beside the runner's figures in the same object.
        var json = JsonDocument.Parse(Run(5).ToJson()).RootElement;
        Assert.Equal("road", json.GetProperty("scene").GetString());
        Assert.Equal(600, json.GetProperty("frames").GetInt32());
        Assert.True(json.GetProperty("distance").GetDouble() > 0);
        Assert.True(json.TryGetProperty("allocatedBytesPerFrame", out _));
        Assert.True(json.GetProperty("longestStepMilliseconds").GetDouble() >= 0);
        Assert.True(json.GetProperty("peakWorkingSetMegabytes").GetDouble() > 0);
        Assert.True(json.GetProperty("bootMilliseconds").GetDouble() > 0);
        // Startup time includes the boot, so it can be equal or longer but not shorter.
        Assert.True(json.GetProperty("startupMilliseconds").GetDouble() >= json.GetProperty("bootMilliseconds").GetDouble());
        foreach (var name in new[] { "gen1Collections", "gen2Collections", "gcPauseMilliseconds" })
            Assert.True(json.GetProperty(name).GetDouble() >= 0, name);
    }

    [Fact]
    public void A_missing_scene_is_refused_before_anything_runs()
    {
        // With two scenes, index 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            HeadlessRunner.Run(Catalog, HostServices.InMemory(), new HeadlessRunOptions(2, 1f, 1)));
    }
}
