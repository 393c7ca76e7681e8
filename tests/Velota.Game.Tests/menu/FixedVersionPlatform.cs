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

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return true;
    }

    public void Quit() => QuitRequested = true;
}
