using Raylib_cs;
using Velota.Desktop.Rendering;
using Velota.Host.Platform;

namespace Velota.Desktop.Fonts;

/// <summary>
/// The interface's TTF faces, rasterised at each pixel size the screen asks for, so text stays
/// sharp from a small label to the big numbers. Sizes come and go with what is shown; one not
/// used for a while is released. A character the interface's face lacks is drawn from another
/// system face that has it (<see cref="FontChain"/>); a text with letters not shown before has
/// the faces rasterised again with them from the next frame on. Without a system font it uses
/// raylib's built-in one, scaled.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private const int MaxPixelSize = 512;
    private const int KeepUnusedFrames = 600;

    private readonly FontChain chain;
    private readonly ILog log;
    private readonly Dictionary<int, LoadedFont> faces = new();
    private readonly List<int> sweep = new();
    private LoadedFont? builtIn;
    private int frame;
    private bool reload;
    private int filesLogged;

    public FontLibrary(ILog log)
        : this(log, FontLookup.Find(), FontLookup.FindCovering)
    {
    }

    public FontLibrary(ILog log, (FontChoice? Regular, FontChoice? Bold) found, Func<char, FontChoice?> findCovering)
    {
        this.log = log;
        chain = new FontChain(found.Regular, found.Bold, findCovering);
        if (found.Regular is { } regular)
            log.Info($"Interface font: {regular.Family} ({regular.Path}){(found.Bold is { } b ? $", bold {b.Path}" : "")}.");
        else
            log.Info("No TrueType font was found on this system; the interface uses raylib's built-in font.");
        filesLogged = chain.Files.Count;
    }

    /// <summary>Whether a system TTF is in use (false means the built-in pixel font).</summary>
    public bool HasSystemFont => chain.HasFiles;

    /// <summary>Notes the characters of a text about to be laid out, so faces hold them from the next frame.</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        if (chain.Note(text))
            reload = true;
    }

    /// <summary>The face for <paramref name="pixelSize"/>, loading it the first time it is asked for.</summary>
    public LoadedFont Get(int pixelSize, bool wantBold) => Get(pixelSize, wantBold, 'A');

    /// <summary>The face that draws <paramref name="character"/> at <paramref name="pixelSize"/>.</summary>
    public LoadedFont Get(int pixelSize, bool wantBold, char character)
    {
        pixelSize = Math.Clamp(pixelSize, 1, MaxPixelSize);
        var file = chain.FileFor(character, wantBold);
        if (file < 0)
            return BuiltIn();
        if (chain.Files.Count > filesLogged)
            LogNewFiles();
        var key = (pixelSize * 64 + file) * 2;
        if (!faces.TryGetValue(key, out var face))
        {
            var codepoints = chain.CodepointsFor(file);
            var font = Raylib.LoadFontEx(chain.Files[file].Path, pixelSize, codepoints, codepoints.Length);
            if (font.GlyphCount == 0 || font.Texture.Id == 0)
                return BuiltIn();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            face = new LoadedFont(font, pixelSize, owned: true);
            faces.Add(key, face);
        }
        face.LastUsedFrame = frame;
        return face;
    }

    /// <summary>
    /// Marks a new frame: faces made before new letters appeared go (nothing drawn with them is
    /// still waiting), and now and then sizes not drawn for ten seconds are released.
    /// </summary>
    public void NextFrame()
    {
        frame++;
        if (reload)
        {
            reload = false;
            foreach (var face in faces.Values)
                face.Dispose();
            faces.Clear();
        }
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

    private void LogNewFiles()
    {
        for (; filesLogged < chain.Files.Count; filesLogged++)
            log.Info($"Interface fallback font: {chain.Files[filesLogged].Family} ({chain.Files[filesLogged].Path}).");
    }

    private LoadedFont BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        return builtIn ??= new LoadedFont(font, font.BaseSize, owned: false);
    }
}
