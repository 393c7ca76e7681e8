using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Platform;

/// <summary>
/// Carries the game's wish to keep the screen awake (<c>host.Screen.KeepAwake</c>) to the
/// system: held while the wish is set, renewed every <see cref="RenewSeconds"/> of real time
/// while held, released when the wish is dropped and when the window closes. A system without
/// the mechanism is noted once in the log and the game goes on.
/// </summary>
internal sealed class ScreenWake(IScreenSaverControl control, ILog log) : IFrameSystem, IDisposable
{
    /// <summary>Real seconds between renewals: well under the shortest screen-saver delay a desktop offers (one minute).</summary>
    public const float RenewSeconds = 20f;

    private bool held;
    private bool unavailable;
    private double lastRenew;

    /// <summary>Whether the system is holding the screen awake for the game now.</summary>
    public bool Held => held;

    /// <inheritdoc />
    public void OnFrameStart(GameHost host)
    {
    }

    /// <inheritdoc />
    /// <remarks>After the late updates, so a run that pauses or ends lets go in the same frame.</remarks>
    public void OnFrameLate(GameHost host)
    {
        var now = host.Time.RealtimeSinceStartup;
        var wanted = host.Platform.KeepScreenAwake;
        if (wanted && !held)
            Hold(now);
        else if (!wanted && held)
            Release();
        else if (held && now - lastRenew >= RenewSeconds)
        {
            control.Renew();
            lastRenew = now;
        }
    }

    /// <summary>Releases the hold and the mechanism; the window is closing.</summary>
    public void Dispose()
    {
        Release();
        control.Dispose();
    }

    private void Hold(double now)
    {
        if (unavailable)
            return;
        if (!control.Hold())
        {
            unavailable = true;
            log.Info($"The screen saver cannot be held off here ({control.Name}); it may start during a run.");
            return;
        }
        held = true;
        lastRenew = now;
    }

    private void Release()
    {
        if (!held)
            return;
        held = false;
        control.Release();
    }
}
