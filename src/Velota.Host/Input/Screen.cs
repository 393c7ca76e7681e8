using System.Numerics;
using Velota.Host.Platform;

namespace Velota.Host.Input;

/// <summary>
/// The size and density of the screen the game draws on (<c>host.Screen</c>), in the pixels
/// touches and the interface use. The window backend sets it; a headless run keeps the defaults.
/// </summary>
public sealed class Screen
{
    /// <summary>Width of a headless screen.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Height of a headless screen.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Density of a headless screen, in dots per inch.</summary>
    public const float DefaultDpi = 96f;

    private readonly IPlatformServices platform;

    internal Screen(IPlatformServices platform) => this.platform = platform;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>Dots per inch, for sizes that should feel the same on any screen (swipe lengths).</summary>
    public float Dpi { get; private set; } = DefaultDpi;

    /// <summary>The size in pixels as a vector.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>Grows by one whenever the size or density changes.</summary>
    public int Version { get; private set; }

    /// <summary>Keeps the screen from dimming or sleeping while true (the platform's screen-wake setting).</summary>
    public bool KeepAwake
    {
        get => platform.KeepScreenAwake;
        set => platform.KeepScreenAwake = value;
    }

    /// <summary>Sets the size; a minimised window's zero size is ignored, so layout keeps the last real one.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
            return;
        Width = width;
        Height = height;
        Version++;
    }

    /// <summary>Sets the density; values that are not positive are ignored.</summary>
    public void SetDpi(float dpi)
    {
        if (!float.IsFinite(dpi) || dpi <= 0f || dpi == Dpi)
            return;
        Dpi = dpi;
        Version++;
    }
}
