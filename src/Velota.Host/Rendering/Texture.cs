namespace Velota.Host.Rendering;

/// <summary>A picture the renderer and the interface can draw: pixels made by code, or a camera's output.</summary>
public abstract class Texture(string name, int width, int height)
{
    /// <summary>A name for logs.</summary>
    public string Name { get; } = name;

    /// <summary>Width in pixels.</summary>
    public int Width { get; protected set; } = width > 0 ? width : throw new ArgumentOutOfRangeException(nameof(width));

    /// <summary>Height in pixels.</summary>
    public int Height { get; protected set; } = height > 0 ? height : throw new ArgumentOutOfRangeException(nameof(height));

    /// <summary>Smooth (bilinear) or blocky (nearest) sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Repeat beyond 0–1 texture coordinates (true) or clamp to the edge.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Grows by one at every change of the pixels, so the renderer knows to upload them again.</summary>
    public int Version { get; protected set; }
}
