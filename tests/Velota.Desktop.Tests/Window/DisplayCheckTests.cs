/*
 * Checks the display rule for combinations of the two variables and the platform flag: either
 * variable is enough, and an empty one counts as unset.
 */
using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, true, false)]
    [InlineData("", "", true, false)]
    [InlineData(":99", null, true, true)]
    [InlineData(null, "wayland-0", true, true)]
    [InlineData(null, null, false, true)]
    public void A_display_is_needed_only_where_windows_live_on_a_named_display(string? display, string? wayland, bool unixDesktop, bool expected)
    {
        // Stands in for the process environment, so the result does not depend on the machine
        // running the test.
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        Assert.Equal(expected, DisplayCheck.HasDisplay(Environment, unixDesktop));
    }
}
