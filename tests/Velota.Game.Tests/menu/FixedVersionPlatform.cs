using Velota.Host.Platform;

namespace Velota.Game.Tests.Menu;

/// <summary>Headless platform services reporting a chosen version and recording links and quits.</summary>
internal sealed class FixedVersionPlatform(string version) : IPlatformServices
{
    public string AppVersion { get; set; } = version;
    public string DataFolder => "";
    public List<string> OpenedLinks { get; } = [];
    public bool QuitRequested { get; private set; }
    public bool KeepScreenAwake { get; set; }

    /// <summary>Whether a browser takes the links (false: as on a system with none).</summary>
    public bool BrowserOpens { get; set; } = true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return BrowserOpens;
    }

    public void Quit() => QuitRequested = true;
}
