namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private int vSyncCount;

    /// <summary>
    /// Whether the game covers the screen. The window reports its own state here when it opens and
    /// whenever the player switches with a key; the game's settings set it, and the window follows
    /// from the next frame on. Headless runs only keep it.
    /// </summary>
    public bool Fullscreen { get; set; }

    /// <summary>
    /// How many display refreshes each shown frame waits for: 0 does not wait, 1 waits for the next
    /// refresh, 2 for every second one. The window backend applies it; headless runs only keep it.
    /// </summary>
    public int VSyncCount
    {
        get => vSyncCount;
        set => vSyncCount = Math.Clamp(value, 0, 4);
    }
}
