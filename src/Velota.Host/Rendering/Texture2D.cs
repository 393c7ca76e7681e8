namespace Velota.Host.Rendering;

/// <summary>A texture whose pixels content builds in code; rows run from the bottom up.</summary>
public sealed class Texture2D : Texture
{
    /// <summary>Creates a texture of transparent pixels.</summary>
    public Texture2D(string name, int width, int height) : base(name, width, height) => Pixels = new Color[width * height];

    /// <summary>The pixels, row after row from the bottom; call <see cref="Apply"/> after editing them.</summary>
    public Color[] Pixels { get; }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the bottom.</summary>
    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    /// <summary>Sets one pixel; call <see cref="Apply"/> when done.</summary>
    public void SetPixel(int x, int y, Color color) => Pixels[y * Width + x] = color;

    /// <summary>Fills every pixel with <paramref name="color"/>.</summary>
    public void Fill(Color color) => Array.Fill(Pixels, color);

    /// <summary>Publishes the edited pixels to the renderer.</summary>
    public void Apply() => Version++;
}
