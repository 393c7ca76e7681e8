/*
 * Runs a real GameHost with ScreenWake added as a frame system and reads which calls reach the
 * saver. RecordingSaver stands in for the system's mechanism and lists its calls in order, so the
 * tests can check both what was asked and how often. Frames moves game time on in fixed steps,
 * which lets holds, pauses and renewals play out without real waiting. In these tests scene 0 is
 * the menu and scene 1 a track with a live run.
 */
using Velota.Desktop.Platform;
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.TestScene;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Platform;

/// <summary>
/// CarMovement.Instance and IngameController.Instance are static, so two hosts at once would
/// disturb each other; xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection(GameScenesCollection.Name)]
public sealed class ScreenWakeTests
{
    /// <summary>
    /// With available false, Hold is still recorded but reports failure, like a system that has no
    /// way to hold the saver off.
    /// </summary>
    private sealed class RecordingSaver(bool available = true) : IScreenSaverControl
    {
        public List<string> Calls { get; } = [];

        public string Name => "recording";

        public bool Hold()
        {
            Calls.Add("hold");
            return available;
        }

        public void Renew() => Calls.Add("renew");

        public void Release() => Calls.Add("release");

        public void Dispose() => Calls.Add("dispose");
    }

    private static void Frames(GameHost host, float seconds)
    {
        // Sixty steps make a second of game time: 1f gives 60 frames and 0.5f gives 30.
        for (var frame = 0; frame < seconds * 60f; frame++)
            host.Frame(1f / 60f);
    }

    [Fact]
    public void A_live_run_holds_the_screen_awake_and_a_paused_or_ended_run_lets_it_sleep()
    {
        var saver = new RecordingSaver();
        var log = new MemoryLog();
        var host = new GameHost(SeasonedSave.Services(log), seed: 5);
        var wake = new ScreenWake(saver, log);
        try
        {
            host.AddFrameSystem(wake);
            host.Boot(DesktopScenes.Catalog(), 1);
            Frames(host, 1f);
            Assert.True(CarMovement.Instance!.carRunning);
            Assert.True(wake.Held);
            // One call after 60 frames: the saver hears of a change, not of every frame on which
            // the run is live.
            Assert.Equal(["hold"], saver.Calls);

            // The pause menu's own button.
            IngameController.Instance!.PauseGame(true);
            Frames(host, 1f);
            Assert.False(wake.Held);
            IngameController.Instance.PauseGame(false);
            Frames(host, 1f);
            Assert.Equal(["hold", "release", "hold"], saver.Calls);

            // Held for longer than a renewal: the system is told again.
            Frames(host, ScreenWake.RenewSeconds + 1f);
            // The hold is about RenewSeconds + 2 seconds old here, counting the second before the
            // previous check, and has been renewed just once.
            Assert.Equal(["hold", "release", "hold", "renew"], saver.Calls);

            // An empty tank is the test's way to end the run, which sets gameEnded within the next
            // second.
            CarMovement.Instance.fuel = 0f;
            Frames(host, 1f);
            Assert.True(CarMovement.Instance.gameEnded);
            Assert.False(wake.Held);
            Assert.Equal(["hold", "release", "hold", "renew", "release"], saver.Calls);
        }
        finally
        {
            // In the finally block, so the host and the saver are let go even when an assertion
            // above fails.
            host.Quit();
            wake.Dispose();
        }
        Assert.Equal("dispose", saver.Calls[^1]);
        Assert.DoesNotContain(log.Lines, line => line.Contains("cannot be held off", StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_lets_the_screen_sleep_and_quitting_a_live_run_releases_the_hold()
    {
        var saver = new RecordingSaver();
        var host = new GameHost(SeasonedSave.Services(), seed: 5);
        using var wake = new ScreenWake(saver, new MemoryLog());
        host.AddFrameSystem(wake);
        host.Boot(DesktopScenes.Catalog(), 0);
        Frames(host, 2f);
        // Two seconds in the menu make no call at all, not even a release, since nothing was held.
        Assert.Empty(saver.Calls);

        host.LoadScene(1);
        Frames(host, 1f);
        Assert.True(wake.Held);
        host.Quit();
        Assert.False(host.Screen.KeepAwake);
        wake.Dispose();
        // Checked after both Quit and Dispose, so it fixes the order, release before dispose, but
        // not which of the two made the release.
        Assert.Equal(["hold", "release", "dispose"], saver.Calls);
    }

    [Fact]
    public void A_system_without_the_mechanism_says_so_once_and_the_run_goes_on()
    {
        var saver = new RecordingSaver(available: false);
        var log = new MemoryLog();
        var host = new GameHost(SeasonedSave.Services(log), seed: 5);
        using var wake = new ScreenWake(saver, log);
        try
        {
            host.AddFrameSystem(wake);
            host.Boot(DesktopScenes.Catalog(), 1);
            Frames(host, 1f);
            IngameController.Instance!.PauseGame(true);
            Frames(host, 0.5f);
            IngameController.Instance.PauseGame(false);
            Frames(host, 1f);

            Assert.False(wake.Held);
            // Resuming asks for the screen again, but after the first refusal the saver is not
            // tried a second time, and no release follows a hold that never took.
            Assert.Equal(["hold"], saver.Calls);
            Assert.Single(log.Lines, line => line.Contains("cannot be held off here (recording)", StringComparison.Ordinal));
            Assert.True(CarMovement.Instance!.carRunning);
        }
        finally
        {
            host.Quit();
        }
    }
}
