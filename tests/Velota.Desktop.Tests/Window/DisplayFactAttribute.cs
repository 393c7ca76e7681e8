using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

/// <summary>A fact that needs a display; reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
            Skip = $"No display to open the window on ({problem}); run under xvfb-run, as .ci/run does.";
    }
}
