using System.Buffers;
using System.Globalization;
using System.Text;

namespace Velota.Game.Services;

/// <summary>
/// The rules for the name a player signs in with. Names are shown on leaderboards and kept in the
/// saved state, so anything that could break a row or fool the eye is refused: empty names, names
/// longer than <see cref="MaxLength"/>, and control or formatting characters (line breaks, tabs,
/// direction overrides, zero-width marks).
/// </summary>
public static class PlayerName
{
    /// <summary>The longest name, in characters, that fits a leaderboard row.</summary>
    public const int MaxLength = 16;

    /// <summary>Shown when the name is empty or only spaces.</summary>
    public const string EmptyMessage = "Please type a name.";

    /// <summary>Shown when the name does not fit.</summary>
    public static readonly string TooLongMessage = $"A name can have at most {MaxLength} characters.";

    /// <summary>Shown when the name holds characters a name cannot.</summary>
    public const string BadCharacterMessage = "A name cannot contain control characters.";

    /// <summary>Checks <paramref name="typed"/>; the name kept is trimmed of spaces at both ends.</summary>
    /// <param name="typed">The name as typed or as read back from the saved state.</param>
    /// <param name="name">The name to keep, or empty when refused.</param>
    /// <param name="message">Why the name was refused, for the player; empty when accepted.</param>
    public static bool TryAccept(string? typed, out string name, out string message)
    {
        name = "";
        var trimmed = (typed ?? "").Trim();
        if (trimmed.Length == 0)
        {
            message = EmptyMessage;
            return false;
        }
        if (!AllCharactersAllowed(trimmed))
        {
            message = BadCharacterMessage;
            return false;
        }
        if (new StringInfo(trimmed).LengthInTextElements > MaxLength || trimmed.Length > MaxLength * 2)
        {
            message = TooLongMessage;
            return false;
        }
        name = trimmed;
        message = "";
        return true;
    }

    /// <summary>Whether <paramref name="stored"/> is a name exactly as <see cref="TryAccept"/> keeps one, spaces and all.</summary>
    public static bool IsKept(string? stored) =>
        TryAccept(stored, out var name, out _) && string.Equals(name, stored, StringComparison.Ordinal);

    // A lone surrogate half is refused too: it would show as a broken glyph and is no character.
    private static bool AllCharactersAllowed(string text)
    {
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != OperationStatus.Done || !IsAllowed(rune))
                return false;
            rest = rest[used..];
        }
        return true;
    }

    private static bool IsAllowed(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse => false,
        _ => true,
    };
}
