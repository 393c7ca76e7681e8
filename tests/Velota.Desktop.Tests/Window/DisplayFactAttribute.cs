using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Window;

/// <summary>A fact that needs a display; reported as skipped, with the reason, when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    // The display does not come or go while the tests run; asking once spares the X server a
    // connection per test.
    private static readonly Lazy<string?> Problem = new(DisplayCheck.Problem);

    public DisplayFactAttribute()
    {
        if (Problem.Value is { } problem)
            Skip = $"No display to open the window on ({problem}); run under xvfb-run, as .ci/run does.";
    }
}
