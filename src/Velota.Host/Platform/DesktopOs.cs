namespace Velota.Host.Platform;

/// <summary>The desktop families whose conventions the host follows for folders and openers.</summary>
public enum DesktopOs
{
    /// <summary>Linux and the other freedesktop-style systems.</summary>
    Linux,

    /// <summary>macOS.</summary>
    MacOS,

    /// <summary>Windows.</summary>
    Windows,
}
