using Raylib_cs;

namespace Velota.Desktop.Tests.Window;

/// <summary>A PNG file's pixels, read with raylib's image loader (which needs no window).</summary>
internal sealed unsafe class PngPicture
{
    private readonly Color[] pixels;

    private PngPicture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngPicture Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Data is null)
            throw new InvalidDataException($"{path} is not a readable picture.");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new ReadOnlySpan<Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new PngPicture(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color At(int x, int y) => pixels[y * Width + x];

    /// <summary>The average colour of a square of pixels around a point, as 0–255 floats.</summary>
    public (float R, float G, float B) Average(int centerX, int centerY, int radius)
    {
        float r = 0, g = 0, b = 0;
        var count = 0;
        for (var y = Math.Max(0, centerY - radius); y <= Math.Min(Height - 1, centerY + radius); y++)
        {
            for (var x = Math.Max(0, centerX - radius); x <= Math.Min(Width - 1, centerX + radius); x++)
            {
                var c = At(x, y);
                r += c.R;
                g += c.G;
                b += c.B;
                count++;
            }
        }
        return (r / count, g / count, b / count);
    }
}
