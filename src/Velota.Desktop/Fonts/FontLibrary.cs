using Raylib_cs;
using Velota.Desktop.Rendering;
using Velota.Host.Platform;

namespace Velota.Desktop.Fonts;

/// <summary>
/// The interface's TTF faces, rasterised at each pixel size the screen asks for, so text stays
/// sharp from a small label to the big numbers. Sizes come and go with what is shown; one not
/// used for a while is released. Without a system font it uses raylib's built-in one, scaled.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int MaxPixelSize = 512;
    private const int KeepUnusedFrames = 600;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly FontChoice? regular;
    private readonly FontChoice? bold;
    private readonly Dictionary<int, LoadedFont> faces = new();
    private readonly List<int> sweep = new();
    private LoadedFont? builtIn;
    private int frame;

    public FontLibrary(ILog log)
    {
        (regular, bold) = FontLookup.Find();
        if (regular is { } found)
            log.Info($"Interface font: {found.Family} ({found.Path}){(bold is { } b ? $", bold {b.Path}" : "")}.");
        else
            log.Info("No TrueType font was found on this system; the interface uses raylib's built-in font.");
    }

    /// <summary>Whether a system TTF is in use (false means the built-in pixel font).</summary>
    public bool HasSystemFont => regular is not null;

    /// <summary>The face for <paramref name="pixelSize"/>, loading it the first time it is asked for.</summary>
    public LoadedFont Get(int pixelSize, bool wantBold)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var useBold = wantBold && bold is not null;
        if ((useBold ? bold : regular) is not { } file)
            return BuiltIn();
        var key = pixelSize * 2 + (useBold ? 1 : 0);
        if (!faces.TryGetValue(key, out var face))
        {
            var font = Raylib.LoadFontEx(file.Path, pixelSize, Codepoints, Codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0)
                return BuiltIn();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            face = new LoadedFont(font, pixelSize, owned: true);
            faces.Add(key, face);
        }
        face.LastUsedFrame = frame;
        return face;
    }

    /// <summary>Marks a new frame and, now and then, releases sizes not drawn for ten seconds.</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % 120 != 0)
            return;
        StaleEntries.Release(faces, sweep, frame, KeepUnusedFrames);
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
            face.Dispose();
        faces.Clear();
    }

    private LoadedFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return builtIn ??= new LoadedFont(font, font.BaseSize, owned: false);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 256; c++)
            list.Add(c);
        // Typographic punctuation and the few symbols the interface uses.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713]);
        return [.. list];
    }
}
