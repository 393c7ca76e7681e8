/*
 * Checks which typed player names TryAccept takes and what it hands back. A refusal gives an empty
 * name and a reason; an accepted name comes back trimmed with an empty reason.
 */
using Velota.Game.Services;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class PlayerNameTests
{
    /// <summary>
    /// Blank input counts as empty even when it contains a tab, while a tab between letters is a
    /// bad character. The last two rows hold invisible characters that a player would not see in
    /// the name.
    /// </summary>
    public static TheoryData<string?, string> Refused => new()
    {
        { null, PlayerName.EmptyMessage },
        { "", PlayerName.EmptyMessage },
        { " \t ", PlayerName.EmptyMessage },
        { new string('a', PlayerName.MaxLength + 1), PlayerName.TooLongMessage },
        { "Ma\trta", PlayerName.BadCharacterMessage },
        { "Mar\nta", PlayerName.BadCharacterMessage },
        { "\u001b[31mMarta", PlayerName.BadCharacterMessage },
        { "Marta\u202E", PlayerName.BadCharacterMessage },
        { "Ma\u200Brta", PlayerName.BadCharacterMessage },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Bad_names_are_refused_with_the_reason(string? typed, string message)
    {
        Assert.False(PlayerName.TryAccept(typed, out var name, out var why));
        Assert.Equal("", name);
        Assert.Equal(message, why);
    }

    [Fact]
    public void A_lone_surrogate_half_is_refused()
    {
        // 0xD800 is the first half of a surrogate pair, and the letter after it cannot complete
        // it. The emoji among the good names is a complete pair and passes.
        var broken = "Ma" + (char)0xD800 + "rta";
        Assert.False(PlayerName.TryAccept(broken, out _, out var why));
        Assert.Equal(PlayerName.BadCharacterMessage, why);
    }

    [Theory]
    [InlineData("Marta", "Marta")]
    [InlineData("  Marta  ", "Marta")]
    [InlineData("Zoë_99", "Zoë_99")]
    [InlineData("abcdefghijklmnop", "abcdefghijklmnop")]
    [InlineData("🏎️ Speedy", "🏎️ Speedy")]
    public void Good_names_are_kept_trimmed(string typed, string kept)
    {
        Assert.True(PlayerName.TryAccept(typed, out var name, out var why));
        Assert.Equal(kept, name);
        Assert.Equal("", why);
    }
}
