using System.Reflection;

namespace Velota.Host.Platform;

/// <summary>Platform services for runs without a desktop: links are logged, never opened.</summary>
public sealed class HeadlessPlatformServices(string dataFolder, ILog? log = null) : IPlatformServices
{
    private readonly List<string> openedLinks = [];

    /// <inheritdoc />
    public string AppVersion { get; } =
        typeof(HeadlessPlatformServices).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <inheritdoc />
    public string DataFolder { get; } = dataFolder;

    /// <inheritdoc />
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    public bool KeepScreenAwake { get; set; }

    /// <summary>The links the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedLinks => openedLinks;

    /// <inheritdoc />
    public bool OpenLink(string url)
    {
        openedLinks.Add(url);
        log?.Info($"Link not opened in a headless run: {url}");
        return false;
    }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;
}
