/*
 * Checks when the game asks for a player name, which names it accepts and what the services do
 * with and without one. ServicesFixture boots a scene: without a saved name the prompt is open
 * after the first frame, while a name seeded under PlayerProfile.NameKey signs in directly.
 * Several tests cancel that first prompt, so that a prompt seen open later must come from the
 * action under test. Typed names go through SignInAs, which fills the prompt, clicks OK and runs a
 * frame.
 */
using Velota.Game.Progress;
using Velota.Game.Services;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class SignInTests
{
    [Fact]
    public void The_first_start_asks_for_a_name_once_per_process_and_a_new_scene_does_not_ask_again()
    {
        using var game = new ServicesFixture();
        Assert.True(ServicesFixture.Prompt.IsOpen);

        ServicesFixture.Prompt.Cancel();
        // Scene 1 builds the services again, so a prompt that stays shut shows that the question
        // is remembered across scenes.
        game.Host.LoadScene(1);
        game.Frame(2);

        Assert.False(ServicesFixture.Prompt.IsOpen);
        Assert.False(ServicesFixture.Gpg.IsSignedIn);
    }

    [Fact]
    public void A_saved_profile_signs_in_at_start_without_asking()
    {
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "Marta"));

        Assert.False(ServicesFixture.Prompt.IsOpen);
        Assert.True(ServicesFixture.Gpg.IsSignedIn);
        Assert.Equal("Marta", GPG.playerID);
        Assert.True(ServicesFixture.Screens.signedIn.GameObject.ActiveSelf);
        Assert.Equal("Signed in as Marta", ServicesFixture.Screens.signedIn.message.Content);
    }

    [Fact]
    public void A_run_finished_while_signed_out_puts_nothing_on_the_board_and_does_not_ask_to_sign_in()
    {
        using var game = new ServicesFixture();
        ServicesFixture.Prompt.Cancel();

        ServicesFixture.FinishRun(4200, "Pebble", "desert_01");
        game.Frame();

        Assert.False(ServicesFixture.Prompt.IsOpen);
        Assert.Empty(game.Leaderboards.Read(GPGSIds.leaderboard_dry_crumbs));
        // The run still enters the run history; only the leaderboard entry depends on being signed
        // in.
        Assert.Single(game.Runs.ReadRuns());
    }

    /// <summary>
    /// Press matches these names, and its default branch calls Achievs, so a new name added here
    /// needs its own case there.
    /// </summary>
    public static TheoryData<string> ServiceButtons => ["ShowLead", "Leads", "Achievs"];

    [Theory]
    [MemberData(nameof(ServiceButtons))]
    public void A_service_button_while_signed_out_starts_the_sign_in_and_opens_nothing_by_itself(string button)
    {
        using var game = new ServicesFixture();
        ServicesFixture.Prompt.Cancel();

        Press(button);
        game.Frame();
        Assert.True(ServicesFixture.Prompt.IsOpen);
        Assert.False(ServicesFixture.BoardsOpen);

        game.SignInAs("Marta");
        // The extra frames would expose a button press remembered through the sign-in; the player
        // has to press again to open the screen.
        game.Frame(10);

        Assert.True(ServicesFixture.Gpg.IsSignedIn);
        Assert.Equal("Marta", GPG.playerID);
        Assert.False(ServicesFixture.Prompt.IsOpen);
        Assert.False(ServicesFixture.BoardsOpen);
        Assert.False(ServicesFixture.AchievementsOpen);
    }

    [Fact]
    public void Signed_in_the_track_button_opens_the_current_tracks_board_and_the_menu_button_all_boards()
    {
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "Marta"));
        TrackManager.Instance!.UnlockTrack(2);
        TrackManager.Instance.SetTrack(2);

        ServicesFixture.Gpg.ShowLead();
        Assert.True(ServicesFixture.BoardsOpen);
        Assert.Equal("Leaderboard · Forest", ServicesFixture.Boards.title.Content);
        Assert.Single(ServicesFixture.Boards.HighlightedRows);

        ServicesFixture.Gpg.Leads();
        Assert.Equal("Leaderboards", ServicesFixture.Boards.title.Content);
        Assert.Equal(3, ServicesFixture.Boards.HighlightedRows.Length);

        // The boards are still open at this point, so Achievs has to close them as well as open
        // its own screen.
        ServicesFixture.Gpg.Achievs();
        Assert.False(ServicesFixture.BoardsOpen);
        Assert.True(ServicesFixture.AchievementsOpen);
    }

    [Fact]
    public void A_refused_name_keeps_the_prompt_open_with_the_reason_and_saves_nothing()
    {
        using var game = new ServicesFixture();

        // A name of spaces alone is refused with the same message as an empty one.
        game.SignInAs("   ");
        Assert.True(ServicesFixture.Prompt.IsOpen);
        Assert.Equal(PlayerName.EmptyMessage, ServicesFixture.Prompt.Message);

        game.SignInAs("bad\u0007name");
        Assert.Equal(PlayerName.BadCharacterMessage, ServicesFixture.Prompt.Message);
        Assert.False(game.Store.HasKey(PlayerProfile.NameKey));
        Assert.False(ServicesFixture.Gpg.IsSignedIn);

        // The outer spaces are trimmed before saving, so the store holds just "Marta".
        game.SignInAs("  Marta  ");
        Assert.False(ServicesFixture.Prompt.IsOpen);
        Assert.Equal("Marta", game.Store.GetString(PlayerProfile.NameKey));
    }

    [Fact]
    public void A_saved_name_edited_into_a_bad_one_counts_as_signed_out_and_is_asked_for_again()
    {
        // A name read from the store is checked as well. This one carries a markup tag and a line
        // break, and it is rejected whole, not cleaned up and used.
        using var game = new ServicesFixture(store => store.SetString(PlayerProfile.NameKey, "<size=90>Marta\n"));

        Assert.False(ServicesFixture.Gpg.IsSignedIn);
        Assert.True(ServicesFixture.Prompt.IsOpen);
        Assert.Contains(game.Log.Lines, line => line.Contains("saved player name is not usable", StringComparison.Ordinal));
    }

    private static void Press(string button)
    {
        var gpg = ServicesFixture.Gpg;
        switch (button)
        {
            case "ShowLead": gpg.ShowLead(); break;
            case "Leads": gpg.Leads(); break;
            default: gpg.Achievs(); break;
        }
    }
}
