using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// A development aid: the P key saves the window's picture under "screenshots/", named for 10 × 10
/// as the quick shot has always been, whatever the window's size.
/// </summary>
public sealed class CaptureScreen2 : Behaviour
{
    /// <summary>How many times the screen's resolution the shot is asked for.</summary>
    public const int SuperSize = 4;

    private bool warnedScale;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!ScreenShotKey.Pressed(Host))
            return;
        var name = ScreenShotNames.ScreenShotName(10, 10, Host.Clock.GetLocalNow());
        if (Host.Rendering.ScreenCapture is not { } capture)
        {
            // A headless run has no screen; that is how it runs, not a fault.
            Host.Log.Info($"No screen to capture for {name}.");
            return;
        }
        // The window capture saves the frame at its own size; it cannot draw the frame again larger.
        if (!warnedScale)
        {
            Host.Log.Info($"Screenshots are saved at the window's size, not {SuperSize} times it.");
            warnedScale = true;
        }
        if (capture.Capture(name))
            Host.Log.Info($"Took screenshot to: {name}");
    }
}
