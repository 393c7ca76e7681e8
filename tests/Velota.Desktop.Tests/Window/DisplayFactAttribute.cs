using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

/// <summary>A fact that needs a display; reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable, DisplayCheck.IsUnixDesktop))
            Skip = "No display (DISPLAY and WAYLAND_DISPLAY unset); run under xvfb-run, as .ci/run does, to open the window.";
    }
}
