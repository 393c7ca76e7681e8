using System.Diagnostics;

namespace Velota.Desktop.Fonts;

/// <summary>
/// Finds a clean sans-serif TTF on the system for the interface: fontconfig's <c>fc-match</c> on
/// Linux and the BSDs (preferring DejaVu Sans), the usual font folders on Windows and macOS.
/// </summary>
internal static class FontLookup
{
    /// <summary>The family asked for first.</summary>
    public const string PreferredFamily = "DejaVu Sans";

    private const string FcMatchFormat = "%{file}|%{family}\\n";

    private static readonly string[] WindowsFonts = ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "verdana.ttf"];
    private static readonly string[] WindowsBoldFonts = ["segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf", "verdanab.ttf"];
    private static readonly string[] MacFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf", "/System/Library/Fonts/Supplemental/Verdana.ttf",
    ];
    private static readonly string[] MacBoldFonts =
    [
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf", "/System/Library/Fonts/Supplemental/Verdana Bold.ttf",
    ];

    /// <summary>The regular and bold faces found, either of them null when there was none.</summary>
    public static (FontChoice? Regular, FontChoice? Bold) Find()
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return (FirstExisting(Array.ConvertAll(WindowsFonts, f => Path.Combine(folder, f))),
                FirstExisting(Array.ConvertAll(WindowsBoldFonts, f => Path.Combine(folder, f))));
        }
        if (OperatingSystem.IsMacOS())
            return (FirstExisting(MacFonts), FirstExisting(MacBoldFonts));
        return (FcMatch($"{PreferredFamily}:style=Book"), FcMatch($"{PreferredFamily}:style=Bold"));
    }

    private static readonly string[] WindowsFallbacks = ["segoeui.ttf", "arial.ttf", "tahoma.ttf", "seguisym.ttf", "msgothic.ttc"];
    private static readonly string[] MacFallbacks =
    [
        "/System/Library/Fonts/Supplemental/Arial Unicode.ttf", "/Library/Fonts/Arial Unicode.ttf", "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Tahoma.ttf",
    ];

    /// <summary>
    /// A font file that has <paramref name="character"/>, for letters the interface's own face
    /// lacks: fontconfig's best match for the character on Linux and the BSDs, the first of a few
    /// wide-coverage system fonts that has it on Windows and macOS. Null when none is found.
    /// </summary>
    public static FontChoice? FindCovering(char character)
    {
        if (OperatingSystem.IsWindows())
        {
            var folder = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            return FirstCovering(Array.ConvertAll(WindowsFallbacks, f => Path.Combine(folder, f)), character);
        }
        if (OperatingSystem.IsMacOS())
            return FirstCovering(MacFallbacks, character);
        return FcMatch($"{PreferredFamily}:charset={(int)character:x}");
    }

    private static FontChoice? FirstCovering(string[] paths, char character)
    {
        foreach (var path in paths)
        {
            if (IsLoadable(path) && File.Exists(path) && TrueTypeFile.Read(path) is { } file && file.Has(character))
                return new FontChoice(path, Path.GetFileNameWithoutExtension(path));
        }
        return null;
    }

    /// <summary>
    /// Reads the first line of <c>fc-match -f "%{file}|%{family}\n"</c>: the file and the first of the
    /// family's names. Null for empty output or a file that is not TrueType or OpenType.
    /// </summary>
    public static FontChoice? ParseFcMatch(string output)
    {
        var line = output.Split('\n', 2)[0].Trim();
        var bar = line.IndexOf('|');
        var file = (bar >= 0 ? line[..bar] : line).Trim();
        var families = bar >= 0 ? line[(bar + 1)..] : "";
        var family = families.Split(',', 2)[0].Trim();
        if (file.Length == 0 || !IsLoadable(file))
            return null;
        return new FontChoice(file, family.Length > 0 ? family : Path.GetFileNameWithoutExtension(file));
    }

    /// <summary>Whether raylib's font loader reads files of this kind.</summary>
    public static bool IsLoadable(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static FontChoice? FcMatch(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add(FcMatchFormat);
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000) || process.ExitCode != 0)
                return null;
            return ParseFcMatch(output) is { } choice && File.Exists(choice.Path) ? choice : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig on this system: the caller falls back to raylib's own font.
            return null;
        }
    }

    private static FontChoice? FirstExisting(string[] paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(path))
                return new FontChoice(path, Path.GetFileNameWithoutExtension(path));
        }
        return null;
    }
}
