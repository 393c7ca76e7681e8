using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;
using Velota.Host.Platform;

namespace Velota.Desktop.Platform;

/// <summary>Platform services for a desktop session: links go to the system opener, quitting sets a flag the main loop reads.</summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly ILog log;
    private readonly DesktopOs os;
    private readonly Func<ProcessStartInfo, bool> launch;

    /// <summary>Creates the services for the running system, reporting the entry assembly's version.</summary>
    public DesktopPlatformServices(string dataFolder, ILog log)
        : this(dataFolder, log, Assembly.GetEntryAssembly() ?? typeof(DesktopPlatformServices).Assembly, DesktopOsDetection.Current, DesktopOpener.Launch)
    {
    }

    /// <summary>Creates the services with a chosen version source, system family and process launcher.</summary>
    internal DesktopPlatformServices(
        string dataFolder,
        ILog log,
        Assembly versionSource,
        DesktopOs os,
        Func<ProcessStartInfo, bool> launch)
    {
        DataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        this.os = os;
        this.launch = launch ?? throw new ArgumentNullException(nameof(launch));
        AppVersion = VersionOf(versionSource);
    }

    /// <inheritdoc />
    public string AppVersion { get; }

    /// <inheritdoc />
    public string DataFolder { get; }

    /// <inheritdoc />
    public bool QuitRequested { get; private set; }

    /// <inheritdoc />
    /// <remarks>Only recorded here; the window layer keeps the screen awake while it is set.</remarks>
    public bool KeepScreenAwake { get; set; }

    /// <inheritdoc />
    /// <remarks>Only absolute http, https and mailto links are accepted; anything else is refused with a log line.</remarks>
    public bool OpenLink(string url)
    {
        if (!LinkPolicy.TryAccept(url, out var link))
        {
            log.Error($"Refused to open link '{url}': only absolute http, https and mailto links are opened.");
            return false;
        }
        try
        {
            if (launch(DesktopOpener.For(os, link)))
                return true;
            log.Error($"Could not open link '{link}': the desktop opener did not start.");
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException)
        {
            log.Error($"Could not open link '{link}': {exception.Message}");
        }
        return false;
    }

    /// <inheritdoc />
    public void Quit() => QuitRequested = true;

    /// <summary>The version an assembly was built with: the one the project defines for every assembly and file name.</summary>
    internal static string VersionOf(Assembly assembly) =>
        assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? assembly.GetName().Version?.ToString()
        ?? "0.0.0";
}
