using Velota.Host.Storage;

namespace Velota.Desktop.Window;

/// <summary>
/// The window's size, position and fullscreen flag as kept between launches. The size and
/// position are the windowed ones, so leaving fullscreen returns to them.
/// </summary>
/// <param name="Width">Windowed width in screen pixels.</param>
/// <param name="Height">Windowed height in screen pixels.</param>
/// <param name="X">Windowed left edge, or null to let the system place the window.</param>
/// <param name="Y">Windowed top edge, or null to let the system place the window.</param>
/// <param name="Fullscreen">Whether the window covers its monitor.</param>
internal readonly record struct WindowState(int Width, int Height, int? X, int? Y, bool Fullscreen)
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 180;
    private const int Unplaced = int.MinValue;

    /// <summary>What every saved key of the window's state starts with.</summary>
    public const string KeyPrefix = "window.";

    private const string WidthKey = "window.width";
    private const string HeightKey = "window.height";
    private const string XKey = "window.x";
    private const string YKey = "window.y";
    private const string FullscreenKey = "window.fullscreen";

    /// <summary>The first launch's window: 1280 × 720, placed by the system.</summary>
    public static WindowState Default { get; } = new(DefaultWidth, DefaultHeight, null, null, false);

    /// <summary>The saved state, with a too-small or unreadable size replaced by the default.</summary>
    public static WindowState Load(IKeyValueStore store)
    {
        var width = store.GetInt(WidthKey, DefaultWidth);
        var height = store.GetInt(HeightKey, DefaultHeight);
        if (width < MinimumWidth || height < MinimumHeight)
            (width, height) = (DefaultWidth, DefaultHeight);
        var x = store.GetInt(XKey, Unplaced);
        var y = store.GetInt(YKey, Unplaced);
        var placed = x != Unplaced && y != Unplaced;
        return new WindowState(width, height, placed ? x : null, placed ? y : null, store.GetInt(FullscreenKey) == 1);
    }

    /// <summary>Writes the state; only keys whose value changed are written.</summary>
    public void Save(IKeyValueStore store)
    {
        SetIfChanged(store, WidthKey, Width);
        SetIfChanged(store, HeightKey, Height);
        if (X is { } x && Y is { } y)
        {
            SetIfChanged(store, XKey, x);
            SetIfChanged(store, YKey, y);
        }
        SetIfChanged(store, FullscreenKey, Fullscreen ? 1 : 0);
    }

    private static void SetIfChanged(IKeyValueStore store, string key, int value)
    {
        if (!store.HasKey(key) || store.GetInt(key, value + 1) != value)
            store.SetInt(key, value);
    }
}
