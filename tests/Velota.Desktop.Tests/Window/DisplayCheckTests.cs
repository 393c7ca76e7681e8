/*
 * Checks which problem DisplayCheck.Problem reports for combinations of DISPLAY and
 * WAYLAND_DISPLAY, using a fake environment and a fake X opener, then tries the real
 * X11Display.TryOpen on a name nobody serves.
 */
using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

public class DisplayCheckTests
{
    /// <summary>
    /// A working X display is enough even when a Wayland one is named too. In the last case
    /// unixDesktop is false, so naming no display is no problem.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "", true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(null, "wayland-0", true, "only a Wayland display")]
    [InlineData(":99", null, true, null)]
    [InlineData(":99", "wayland-0", true, null)]
    [InlineData(":9999", null, true, "\":9999\" named by DISPLAY: nobody answers")]
    [InlineData(null, null, false, null)]
    public void A_display_must_be_named_and_answer_where_windows_live_on_a_named_display(string? display, string? wayland, bool unixDesktop, string? expected)
    {
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };
        // Null means the display opened; any other text is the reason, which must reappear in the
        // reported problem.
        string? OpenX(string name) => name == ":99" ? null : "nobody answers";

        var problem = DisplayCheck.Problem(Environment, unixDesktop, OpenX);

        if (expected is null)
            Assert.Null(problem);
        else
            Assert.Contains(expected, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_display_nobody_serves_is_told_apart_before_the_window_library_sees_it()
    {
        if (!OperatingSystem.IsLinux())
            return;

        Assert.Equal("the display cannot be reached", X11Display.TryOpen(":9999"));
    }
}
