/*
 * Runs FreedesktopScreenSaver against a PrivateSessionBus and compares the calls the service
 * received with the holds and releases made. Answers arrive asynchronously, so WaitUntilAnswered
 * has to come before Inhibited is read.
 */
using Velota.Desktop.Platform;
using Velota.Host.Platform;

namespace Velota.Desktop.Tests.Platform;

/// <summary>The desktop's screen-saver service, over a session bus of the test's own.</summary>
public sealed class FreedesktopScreenSaverTests
{
    /// <summary>
    /// The longest wait for an answer; a normal run goes on as soon as the answer is there.
    /// </summary>
    private static readonly TimeSpan Answer = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_hold_inhibits_with_the_games_name_and_a_release_hands_the_cookie_back()
    {
        if (!OperatingSystem.IsLinux() || !PrivateSessionBus.CanStart)
            return;
        using var bus = new PrivateSessionBus(withService: true);
        var log = new MemoryLog();
        using var saver = new FreedesktopScreenSaver(log, bus.Address);

        Assert.True(saver.Hold());
        Assert.True(saver.WaitUntilAnswered(Answer));
        Assert.True(saver.Inhibited);
        // Already inhibited, so this hold must add no call: three holds give only two Inhibit
        // entries below.
        saver.Hold();
        saver.Release();
        Assert.True(saver.WaitUntilAnswered(Answer));
        Assert.False(saver.Inhibited);
        saver.Hold();
        // Disposing with a hold in force must hand the cookie back, which is the fourth call. The
        // using disposes again at the end, so a second Dispose has to be harmless.
        saver.Dispose();

        Assert.Equal(
            ["Inhibit Velota A run is being played", $"UnInhibit {PrivateSessionBus.Cookie}", "Inhibit Velota A run is being played", $"UnInhibit {PrivateSessionBus.Cookie}"],
            bus.Calls);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(true, "did not hold the screen saver off")]
    [InlineData(false, "cannot be reached")]
    public void Without_the_service_or_the_bus_it_says_so_once_and_holds_nothing(bool busUp, string why)
    {
        if (!OperatingSystem.IsLinux() || !PrivateSessionBus.CanStart)
            return;
        using var bus = busUp ? new PrivateSessionBus(withService: false) : null;
        var log = new MemoryLog();
        using var saver = new FreedesktopScreenSaver(log, bus?.Address ?? "unix:path=/nonexistent/velota-bus");

        saver.Hold();
        saver.Release();
        saver.Hold();
        // Two holds and a release have failed by now, yet the log may have only one line.
        Assert.True(saver.WaitUntilAnswered(Answer));

        Assert.False(saver.Inhibited);
        var line = Assert.Single(log.Lines);
        Assert.Contains(why, line, StringComparison.Ordinal);
    }
}
