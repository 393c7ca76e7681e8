using Raylib_cs;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Desktop.Window;

/// <summary>Applies a <see cref="FramePace"/> to the window.</summary>
internal interface IFramePacer
{
    /// <summary>The refresh rate of the display the window is on, in Hz; 0 when unknown.</summary>
    int RefreshRate { get; }

    /// <summary>Sets vertical sync and the frame cap.</summary>
    void Apply(FramePace pace);
}

/// <summary>
/// Keeps the window's vertical sync and frame cap on what the game asks for (<c>host.VSyncCount</c>,
/// <c>host.Time.TargetFrameRate</c>): read after the late updates of every frame, applied when
/// they change, so a switch by the frame-rate guard takes hold from the next frame on.
/// </summary>
internal sealed class FramePacing(IFramePacer pacer, ILog log) : IFrameSystem
{
    private FramePace? applied;

    /// <summary>The pace the window has now, or null before the first frame.</summary>
    public FramePace? Applied => applied;

    /// <inheritdoc />
    public void OnFrameStart(GameHost host)
    {
    }

    /// <inheritdoc />
    public void OnFrameLate(GameHost host)
    {
        var pace = FramePace.For(host.VSyncCount, host.Time.TargetFrameRate, pacer.RefreshRate);
        if (applied == pace)
            return;
        pacer.Apply(pace);
        // The first pace is the window's start; a later one is news worth a line.
        if (applied is not null)
            log.Info(pace.VSync
                ? $"Frames now wait for the display's refresh{(pace.TargetFps > 0 ? $", at most {pace.TargetFps} a second" : "")}."
                : $"Frames are now paced at {pace.TargetFps} a second without waiting for the display's refresh.");
        applied = pace;
    }
}

/// <summary>The window's own pacing: raylib's vertical-sync flag and its frame cap.</summary>
internal sealed class RaylibFramePacer : IFramePacer
{
    /// <inheritdoc />
    public int RefreshRate => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());

    /// <inheritdoc />
    public void Apply(FramePace pace)
    {
        if (pace.VSync)
            Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else
        {
            // raylib sets the swap interval to 0 only when clearing a flag it has set; a window
            // opened without it keeps the driver's default, which often waits for the refresh.
            if (!Raylib.IsWindowState(ConfigFlags.VSyncHint))
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetTargetFPS(pace.TargetFps);
    }
}
