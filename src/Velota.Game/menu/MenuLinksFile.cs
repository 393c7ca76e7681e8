using System.Text.Json;
using Velota.Host.Platform;

namespace Velota.Game.Menu;

/// <summary>
/// Reads the menu's links from "menu-links.json" in the data folder: a JSON object whose optional
/// string members name the pages. A missing file gives the defaults; a file that cannot be read,
/// is not such an object or names a page that is not an absolute web address gives the defaults
/// for what it got wrong, with an error line saying why.
/// </summary>
public static class MenuLinksFile
{
    /// <summary>The settings file's name.</summary>
    public const string FileName = "menu-links.json";

    // Far more than four addresses need; a larger file is not ours.
    private const long MaxBytes = 16 * 1024;

    /// <summary>The links from the settings file in the data folder of <paramref name="system"/>.</summary>
    public static MenuLinks Load(ILocalSystem system, ILog log)
    {
        var file = system.ReadDataFile(FileName, MaxBytes);
        switch (file.State)
        {
            case DataFileState.Read:
                return Parse(file.Text, file.Path, log);
            case DataFileState.TooLarge:
                log.Error($"{file.Path} is larger than {MaxBytes} bytes; the default links are used.");
                return MenuLinks.Defaults;
            case DataFileState.Unreadable:
                log.Error($"{file.Path} could not be read ({file.Problem}); the default links are used.");
                return MenuLinks.Defaults;
            default:
                return MenuLinks.Defaults;
        }
    }

    /// <summary>The links in <paramref name="json"/>; <paramref name="source"/> names it in error lines.</summary>
    public static MenuLinks Parse(string json, string source, ILog log)
    {
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            log.Error($"{source} is not valid JSON ({e.Message}); the default links are used.");
            return MenuLinks.Defaults;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Error($"{source} does not hold a JSON object; the default links are used.");
                return MenuLinks.Defaults;
            }
            var defaults = MenuLinks.Defaults;
            return new MenuLinks
            {
                twitterPage = Read(root, nameof(MenuLinks.twitterPage), defaults.twitterPage, source, log),
                facebookPage = Read(root, nameof(MenuLinks.facebookPage), defaults.facebookPage, source, log),
                facebookAppPage = Read(root, nameof(MenuLinks.facebookAppPage), defaults.facebookAppPage, source, log),
                privacyPolicyPage = Read(root, nameof(MenuLinks.privacyPolicyPage), defaults.privacyPolicyPage, source, log),
            };
        }
    }

    private static string Read(JsonElement root, string name, string fallback, string source, ILog log)
    {
        if (!root.TryGetProperty(name, out var value))
            return fallback;
        if (value.ValueKind == JsonValueKind.String && IsWebAddress(value.GetString()))
            return value.GetString()!;
        log.Error($"{source}: \"{name}\" is not an absolute http or https address; its default is used.");
        return fallback;
    }

    private static bool IsWebAddress(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp) && uri.Host.Length > 0;
}
