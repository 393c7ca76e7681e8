using Velota.Game.Content.Icon;
using Velota.Host.Rendering;

namespace Velota.Desktop.Packaging;

/// <summary>
/// The icon in every form the packages carry, written into one folder: the freedesktop theme's
/// PNG sizes under <c>hicolor/</c>, <c>velota.ico</c> for Windows and <c>velota.icns</c> for macOS.
/// </summary>
internal static class IconSet
{
    /// <summary>The sizes of the freedesktop icon theme's fixed-size folders that desktops look in.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>The sizes in the Windows icon: the shell's list, details, tiles and large views.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Writes every file under <paramref name="folder"/>, making it if needed; returns the paths written.</summary>
    public static IReadOnlyList<string> Write(string folder)
    {
        var drawn = new Dictionary<int, Texture2D>();
        Texture2D At(int size)
        {
            if (!drawn.TryGetValue(size, out var texture))
                drawn[size] = texture = GameIcon.Draw(size);
            return texture;
        }

        var written = new List<string>();
        foreach (var size in ThemeSizes)
        {
            var path = Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", "velota.png");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngFile.Encode(At(size)));
            written.Add(path);
        }
        var ico = Path.Combine(folder, "velota.ico");
        File.WriteAllBytes(ico, IcoFile.Encode([.. WindowsSizes.Select(At)]));
        written.Add(ico);
        var icns = Path.Combine(folder, "velota.icns");
        File.WriteAllBytes(icns, IcnsFile.Encode(At));
        written.Add(icns);
        return written;
    }
}
