namespace Velota.Desktop.Window;

/// <summary>How the window shows frames: whether each waits for the display's refresh, and the most frames a second (0: no cap).</summary>
internal readonly record struct FramePace(bool VSync, int TargetFps)
{
    /// <summary>The refresh rate assumed when the display reports none.</summary>
    public const int AssumedRefreshRate = 60;

    /// <summary>
    /// The pace for the game's vertical-sync setting and target frame rate on a display of
    /// <paramref name="refreshRate"/> Hz. Without vertical sync the window paces itself at the
    /// target (the display's rate when the game leaves it to the platform). With it, a frame waits
    /// for the refresh; for every second (or later) refresh, which the window cannot ask the
    /// driver for, the cap is the refresh rate divided by that count, so frames still come at most
    /// that often. The target frame rate counts only without vertical sync.
    /// </summary>
    public static FramePace For(int vSyncCount, int targetFrameRate, int refreshRate)
    {
        var refresh = refreshRate > 0 ? refreshRate : AssumedRefreshRate;
        if (vSyncCount <= 0)
            return new FramePace(false, targetFrameRate > 0 ? targetFrameRate : refresh);
        return new FramePace(true, vSyncCount == 1 ? 0 : Math.Max(1, refresh / vSyncCount));
    }
}
