using System.Reflection;
using Velota.Desktop.Window;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>Where tools/package.sh left the downloads, and the version they must carry.</summary>
internal static class Packages
{
    /// <summary>The folder of packages: VELOTA_PACKAGES, or artifacts/packages in the repository.</summary>
    public static string Folder { get; } = Environment.GetEnvironmentVariable("VELOTA_PACKAGES") is { Length: > 0 } named
        ? Path.GetFullPath(named)
        : Path.Combine(RepositoryRoot(), "artifacts", "packages");

    /// <summary>Whether a missing package fails the tests instead of skipping them (CI sets it after packaging).</summary>
    public static bool Required => Environment.GetEnvironmentVariable("VELOTA_PACKAGES_REQUIRED") == "1";

    /// <summary>The version every assembly and file name carries.</summary>
    public static string Version { get; } =
        typeof(Packages).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <summary>The package for <paramref name="rid"/>, named with this build's version, or null.</summary>
    public static string? Find(string rid)
    {
        foreach (var extension in new[] { ".tar.gz", ".zip" })
        {
            var path = Path.Combine(Folder, $"velota-{Version}-{rid}{extension}");
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    public static string SkipReason(string what) =>
        $"No {what} in {Folder}; tools/package.sh makes the packages (.ci/run does, and then requires them).";

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Velota.slnx")))
                return folder.FullName;
        }
        return AppContext.BaseDirectory;
    }
}

/// <summary>
/// A fact about the package for one runtime; skipped with the reason when it was not made or, for
/// a window, when there is no display. CI requires both, so there it fails instead.
/// </summary>
public sealed class PackageFactAttribute(string rid) : FactAttribute
{
    /// <summary>Whether the fact opens the package's window.</summary>
    public bool NeedsDisplay { get; init; }

    public override string? Skip
    {
        get
        {
            if (Packages.Required)
                return base.Skip;
            if (Packages.Find(rid) is null)
                return Packages.SkipReason($"velota-{Packages.Version}-{rid} package");
            if (NeedsDisplay && DisplayCheck.Problem() is { } problem)
                return $"No display for the package's window ({problem}); run under xvfb-run, as .ci/run does.";
            return base.Skip;
        }
        set => base.Skip = value;
    }
}
