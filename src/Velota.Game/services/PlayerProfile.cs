using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Services;

/// <summary>
/// The local player's profile: the name typed once when first signing in, kept in the saved
/// state. A stored name that breaks the rules (edited by hand) counts as no profile, so the
/// player is asked again rather than shown something broken.
/// </summary>
public sealed class PlayerProfile(IKeyValueStore store, ILog log)
{
    /// <summary>Saved key of the player's name.</summary>
    internal const string NameKey = "playerProfileName";

    private bool toldUnusable;

    /// <summary>The player's name, or empty when there is no usable profile.</summary>
    public string Name
    {
        get
        {
            var stored = store.GetString(NameKey);
            if (stored.Length == 0)
                return "";
            if (PlayerName.IsKept(stored))
                return stored;
            // A garbled name is a value to replace, not a fault: the prompt asks for a new one. Said once.
            if (!toldUnusable)
                log.Info("The saved player name is not usable; the player will be asked for a new one.");
            toldUnusable = true;
            return "";
        }
    }

    /// <summary>Whether a profile exists.</summary>
    public bool Exists => Name.Length > 0;

    /// <summary>Creates the profile with the name <paramref name="typed"/>.</summary>
    /// <param name="typed">The name as the player typed it.</param>
    /// <param name="message">Why the name was refused, for the player; empty when accepted.</param>
    public bool TryCreate(string typed, out string message)
    {
        if (!PlayerName.TryAccept(typed, out var name, out message))
            return false;
        store.SetString(NameKey, name);
        return true;
    }
}
