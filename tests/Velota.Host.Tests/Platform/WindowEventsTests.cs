/*
 * Checks that window focus events are raised on a change of focus and not on a repeated report,
 * and that a gamepad disconnect is passed on in its place among them.
 */
using Velota.Host.Platform;

namespace Velota.Host.Tests.Platform;

public class WindowEventsTests
{
    [Fact]
    public void Focus_events_fire_only_when_the_focus_changes()
    {
        var window = new WindowEvents();
        var seen = new List<string>();
        window.FocusLost += () => seen.Add("lost");
        window.FocusGained += () => seen.Add("gained");
        window.GamepadDisconnected += () => seen.Add("gamepad");

        // A new window already counts as focused, so this report raises nothing. The first false
        // raises "lost", the second is a repeat, and the final true raises "gained".
        window.ReportFocus(true);
        window.ReportFocus(false);
        window.ReportFocus(false);
        window.ReportGamepadDisconnected();
        window.ReportFocus(true);

        Assert.Equal(["lost", "gamepad", "gained"], seen);
        Assert.True(window.HasFocus);
    }
}
