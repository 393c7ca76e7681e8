/*
 * Plays the settings screen in a GameHost without a real window and checks that its display and
 * vertical sync rows take effect. FullscreenFollower toggles FakeWindow, and the FramePacing frame
 * system feeds RecordingPacer. Both tests reach the screen through OpenSettings and quit their
 * hosts in finally blocks.
 */
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.Tests.Platform;
using Velota.Desktop.TestScene;
using Velota.Desktop.Window;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Window;

/// <summary>
/// Booting a scene touches process-wide state such as the static firstShot; tests in one xunit
/// collection do not run in parallel.
/// </summary>
[Collection(GameScenesCollection.Name)]
public sealed class DisplaySettingsTests
{
    private sealed class FakeWindow : IFullscreenWindow
    {
        /// <summary>
        /// Counted because two switches and none both leave IsFullscreen false.
        /// </summary>
        public int Switches { get; private set; }

        public bool IsFullscreen { get; private set; }

        public void ToggleFullscreen()
        {
            IsFullscreen = !IsFullscreen;
            Switches++;
        }
    }

    private sealed class RecordingPacer : IFramePacer
    {
        public List<FramePace> Applied { get; } = [];

        public int RefreshRate => 60;

        public void Apply(FramePace pace) => Applied.Add(pace);
    }

    /// <summary>
    /// Consent goes into the store before a host is built on these services, so the boot already
    /// finds it.
    /// </summary>
    private static HostServices ConsentedSave()
    {
        var services = SeasonedSave.Services();
        SavedFlags.PrivacyConsent.Set(services.Store, true);
        return services;
    }

    /// <summary>
    /// Runs one second of game time (60 frames of 1/60 s) before the press, and one more frame
    /// before looking the screen up. The caller keeps the host and must quit it.
    /// </summary>
    private static SettingsScreen OpenSettings(GameHost host)
    {
        // A process's first menu opens on the main screen; an earlier test's leaves the track picker up.
        MenuAnimController.firstShot = true;
        host.Boot(DesktopScenes.Catalog(), 0);
        // The main screen takes presses once it has slid in.
        for (var frame = 0; frame < 60; frame++)
            host.Frame(1f / 60f);
        Assert.True(host.Interface.InvokeButton("Settings"));
        host.Frame(1f / 60f);
        return host.FindObjectOfType<SettingsScreen>()!;
    }

    /// <summary>
    /// Single throws unless exactly one row has the kind, so a missing or doubled row fails here.
    /// </summary>
    private static SettingsRow Row(SettingsScreen screen, SettingKind kind) => screen.rows.Single(row => row.kind == kind);

    [Fact]
    public void The_display_row_switches_the_window_and_the_window_keys_show_on_the_row()
    {
        var host = new GameHost(ConsentedSave(), seed: 5);
        var window = new FakeWindow();
        try
        {
            var screen = OpenSettings(host);
            var display = Row(screen, SettingKind.Fullscreen);
            Assert.Equal("WINDOW", display.valueText!.Content);

            screen.Click(display);
            // The host is never handed the window, so the click alone cannot turn it; Follow does,
            // and returns true for a switch.
            Assert.True(FullscreenFollower.Follow(host, window, keyPressed: false));
            Assert.True(window.IsFullscreen);
            Assert.Equal("FULLSCREEN", display.valueText.Content);
            // Choice and window now agree, so a second call must do nothing, or the window would
            // flip back and forth.
            Assert.False(FullscreenFollower.Follow(host, window, keyPressed: false));

            // F11 goes through the same choice, and the open screen shows it.
            Assert.True(FullscreenFollower.Follow(host, window, keyPressed: true));
            host.Frame(1f / 60f);
            Assert.False(window.IsFullscreen);
            Assert.False(host.Fullscreen);
            Assert.Equal("WINDOW", display.valueText.Content);
            // One switch for the click and one for the key; the idle call added none.
            Assert.Equal(2, window.Switches);
        }
        finally
        {
            host.Quit();
        }
    }

    [Fact]
    public void Vertical_sync_reaches_the_window_pacing_and_holds_on_the_next_launch()
    {
        var services = ConsentedSave();
        var pacer = new RecordingPacer();
        var host = new GameHost(services, seed: 5);
        host.AddFrameSystem(new FramePacing(pacer, new MemoryLog()));
        try
        {
            var screen = OpenSettings(host);
            Assert.Equal(new FramePace(false, 60), pacer.Applied[^1]);
            screen.Click(Row(screen, SettingKind.VSync));
            host.Frame(1f / 60f);
            Assert.Equal(new FramePace(true, 0), pacer.Applied[^1]);
        }
        finally
        {
            host.Quit();
        }

        var nextPacer = new RecordingPacer();
        // The with expression replaces only the log, so this host shares the first one's store,
        // where the choice was kept.
        var next = new GameHost(services with { Log = new MemoryLog() }, seed: 5);
        next.AddFrameSystem(new FramePacing(nextPacer, new MemoryLog()));
        try
        {
            next.Boot(DesktopScenes.Catalog(), 1);
            next.Frame(1f / 60f);
            // The whole list is compared: a launch that began unsynced and corrected itself later
            // would fail.
            Assert.Equal([new FramePace(true, 0)], nextPacer.Applied);
        }
        finally
        {
            next.Quit();
        }
    }
}
