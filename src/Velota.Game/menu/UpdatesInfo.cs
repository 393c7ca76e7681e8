using System.Globalization;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>The update notes: shown on the first start of each new version, hidden on the starts after it.</summary>
public sealed class UpdatesInfo : Behaviour
{
    internal const string VersionKey = "appVersion";

    /// <inheritdoc />
    protected override void Start()
    {
        if (!TryVersionCode(Host.Platform.AppVersion, out var code))
        {
            Host.Log.Error($"The version \"{Host.Platform.AppVersion}\" is not major.minor.patch; the update notes stay hidden.");
            GameObject.SetActive(false);
            return;
        }
        if (Host.Store.GetInt(VersionKey) < code)
            Host.Store.SetInt(VersionKey, code);
        else
            GameObject.SetActive(false);
    }

    /// <summary>
    /// major × 100000 + minor × 1000 + patch for "major.minor.patch"; a build suffix after '+' or
    /// '-' (as release tools add) is ignored, anything else than three whole numbers is refused.
    /// </summary>
    public static bool TryVersionCode(string version, out int code)
    {
        code = 0;
        var core = version.AsSpan();
        var suffix = core.IndexOfAny('+', '-');
        if (suffix >= 0)
            core = core[..suffix];
        Span<Range> parts = stackalloc Range[4];
        if (core.Split(parts, '.') != 3)
            return false;
        const NumberStyles digits = NumberStyles.None;
        if (!int.TryParse(core[parts[0]], digits, CultureInfo.InvariantCulture, out var major)
            || !int.TryParse(core[parts[1]], digits, CultureInfo.InvariantCulture, out var minor)
            || !int.TryParse(core[parts[2]], digits, CultureInfo.InvariantCulture, out var patch))
            return false;
        var value = (long)major * 100000 + (long)minor * 1000 + patch;
        if (value > int.MaxValue)
            return false;
        code = (int)value;
        return true;
    }
}
