using System.Globalization;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Progress;

/// <summary>
/// Reads a setting the player can change, refusing a stored value of the wrong kind or out of
/// its range: the setting takes its default and the log says which key was refused, so a save
/// edited by hand or by an older build never stops the game.
/// </summary>
public static class StoredSetting
{
    /// <summary>A volume, 0–1.</summary>
    public static float Volume(IKeyValueStore store, ILog log, string key, float defaultValue)
    {
        if (!store.HasKey(key))
            return defaultValue;
        var value = store.GetFloat(key, float.NaN);
        if (float.IsFinite(value) && value is >= 0f and <= 1f)
            return value;
        Refused(log, key, "a volume from 0 to 1", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    /// <summary>An on/off switch kept as 1 or 0.</summary>
    public static bool Switch(IKeyValueStore store, ILog log, string key, bool defaultOn)
    {
        if (!store.HasKey(key))
            return defaultOn;
        var value = store.GetInt(key, int.MinValue);
        if (value is 0 or 1)
            return value == 1;
        Refused(log, key, "1 or 0", defaultOn ? "1" : "0");
        return defaultOn;
    }

    /// <summary>One of the values a row offers; the first is the default.</summary>
    public static float OneOf(IKeyValueStore store, ILog log, string key, ReadOnlySpan<float> offered)
    {
        if (!store.HasKey(key))
            return offered[0];
        var value = store.GetFloat(key, float.NaN);
        if (offered.IndexOf(value) >= 0)
            return value;
        Refused(log, key, "one of " + string.Join(", ", offered.ToArray().Select(v => v.ToString(CultureInfo.InvariantCulture))), offered[0].ToString(CultureInfo.InvariantCulture));
        return offered[0];
    }

    /// <summary>A keyboard key kept by its name.</summary>
    public static Key KeyName(IKeyValueStore store, ILog log, string key, Key defaultValue)
    {
        if (!store.HasKey(key))
            return defaultValue;
        var name = store.GetString(key, "");
        if (Enum.TryParse<Key>(name, ignoreCase: false, out var parsed) && Enum.IsDefined(parsed) && !int.TryParse(name, out _))
            return parsed;
        Refused(log, key, "a key's name", defaultValue.ToString());
        return defaultValue;
    }

    private static void Refused(ILog log, string key, string expected, string fallback) =>
        log.Info($"The saved setting \"{key}\" is not {expected}; it is {fallback} again.");
}
