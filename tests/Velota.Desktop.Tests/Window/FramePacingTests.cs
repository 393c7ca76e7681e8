/*
 * Checks how FramePace.For picks a pace, and how the FramePacing frame system changes it while a
 * scene plays. The played tests add FramePacing before booting and pass frames of a fixed length,
 * so a slow machine is simulated by game time alone. RecordingPacer then shows which paces were
 * applied.
 */
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.Tests.Platform;
using Velota.Desktop.TestScene;
using Velota.Desktop.Window;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Window;

[Collection(GameScenesCollection.Name)]
public sealed class FramePacingTests
{
    private sealed class RecordingPacer(int refreshRate) : IFramePacer
    {
        public List<(FramePace Pace, double At)> Applied { get; } = [];

        /// <summary>
        /// Supplies the game time stored with each pace; while null, the time is recorded as 0,
        /// enough for a test that checks only paces.
        /// </summary>
        public GameHost? Host { get; set; }

        public int RefreshRate => refreshRate;

        public void Apply(FramePace pace) => Applied.Add((pace, Host?.Time.Time ?? 0));
    }

    /// <summary>
    /// With a sync count of 2, 144 Hz gives 144 / 2 = 72. With a count of 4, 2 Hz would divide down
    /// to 0, yet 1 is expected, since 0 is the rate a count of 1 gives. Without sync, a target of
    /// -1 falls back to the refresh rate.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 60, false, 60)]
    [InlineData(0, -1, 144, false, 144)]
    [InlineData(0, 30, 0, false, 30)]
    [InlineData(1, 60, 60, true, 0)]
    [InlineData(2, 60, 60, true, 30)]
    [InlineData(2, 60, 144, true, 72)]
    [InlineData(2, 60, 0, true, 30)]
    [InlineData(4, 60, 2, true, 1)]
    public void The_pace_follows_vertical_sync_first_and_the_target_rate_only_without_it(int vSyncCount, int target, int refresh, bool vsync, int fps) =>
        Assert.Equal(new FramePace(vsync, fps), FramePace.For(vSyncCount, target, refresh));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Ten_slow_seconds_in_any_scene_make_the_window_wait_for_every_second_refresh(int scene)
    {
        var pacer = new RecordingPacer(60);
        var host = new GameHost(SeasonedSave.Services(), seed: 5);
        // Must be set before frames run, or the time check at the end would see 0.
        pacer.Host = host;
        try
        {
            host.AddFrameSystem(new FramePacing(pacer, new MemoryLog()));
            host.Boot(DesktopScenes.Catalog(), scene);
            // 40 frames a second of game time, as a machine that cannot keep up gives them.
            for (var frame = 0; frame < 40 * 14; frame++)
                host.Frame(1f / 40f);

            // The 560 frames of 1/40 s make 14 seconds, enough to pass the 12-second upper bound
            // below.
            Assert.Equal(2, host.VSyncCount);
            // The starting pace and a single drop; slowing down again would add a third entry.
            Assert.Equal(2, pacer.Applied.Count);
            Assert.Equal(new FramePace(false, 60), pacer.Applied[0].Pace);
            Assert.Equal(new FramePace(true, 30), pacer.Applied[1].Pace);
            Assert.InRange(pacer.Applied[1].At, 10.0, 12.0);
        }
        finally
        {
            host.Quit();
        }
    }

    [Fact]
    public void A_game_that_keeps_up_keeps_its_pace()
    {
        var pacer = new RecordingPacer(60);
        var host = new GameHost(SeasonedSave.Services(), seed: 5);
        try
        {
            host.AddFrameSystem(new FramePacing(pacer, new MemoryLog()));
            host.Boot(DesktopScenes.Catalog(), 1);
            for (var frame = 0; frame < 60 * 14; frame++)
                host.Frame(1f / 60f);

            // 840 frames of 1/60 s are also 14 seconds, so a drop would have had time to show.
            Assert.Equal(0, host.VSyncCount);
            Assert.Equal([new FramePace(false, 60)], pacer.Applied.Select(applied => applied.Pace));
        }
        finally
        {
            host.Quit();
        }
    }
}
