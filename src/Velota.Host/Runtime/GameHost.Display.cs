namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private int vSyncCount;
    private float renderScale = 1f;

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

    /// <summary>
    /// The 3D picture's size as a share of the window's, 0.25 to 1: below 1 the world is drawn
    /// smaller and stretched to the window, for machines that cannot fill every pixel in time;
    /// the interface is always drawn at full size. The window's renderer reads it every frame;
    /// headless runs only keep it.
    /// </summary>
    public float RenderScale
    {
        get => renderScale;
        set => renderScale = float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f;
    }

    /// <summary>The smallest share <see cref="RenderScale"/> takes.</summary>
    public const float MinRenderScale = 0.25f;
}
