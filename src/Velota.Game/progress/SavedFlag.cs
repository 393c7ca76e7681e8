using Velota.Host.Storage;

namespace Velota.Game.Progress;

/// <summary>
/// An on/off setting saved as an integer. It reads as on exactly when the stored value is 1, so
/// a stray 2 or a value of another kind reads as off, not as on.
/// </summary>
/// <param name="Key">The saved key.</param>
/// <param name="DefaultOn">Whether the setting is on before anything was saved.</param>
public readonly record struct SavedFlag(string Key, bool DefaultOn)
{
    /// <summary>Whether the setting is on.</summary>
    public bool IsOn(IKeyValueStore store) => store.GetInt(Key, DefaultOn ? 1 : 0) == 1;

    /// <summary>Saves the setting as 1 or 0.</summary>
    public void Set(IKeyValueStore store, bool on) => store.SetInt(Key, on ? 1 : 0);
}
