namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private int vSyncCount;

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
