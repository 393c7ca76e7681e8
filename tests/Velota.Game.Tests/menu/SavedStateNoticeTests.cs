/*
 * Checks when the menu tells the player about trouble with the save, and in which words. A test
 * hands MenuFixture a SavedStateRecovery for trouble found at start, or a SaveHealth on which it
 * records failures while the menu runs. It then reads the card through Texts and closes it by key.
 * The tests also cover when the notice must stay away: on a return to the menu, after a repeated
 * failure and with a sound save.
 */
using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Menu;

public sealed class SavedStateNoticeTests
{
    /// <summary>
    /// The moment is in UTC while the notice gives a local date. The expected text is converted in
    /// the same way, so the tests hold in any time zone.
    /// </summary>
    private static readonly DateTimeOffset BackupMade = new(2026, 12, 20, 18, 30, 0, TimeSpan.Zero);

    [Fact]
    public void After_a_restore_the_menu_says_so_once_and_enter_closes_it()
    {
        var recovery = new SavedStateRecovery("/saves/velota.db.corrupt-20261221-101500", BackupMade);
        using var menu = MenuFixture.Create(recovery: recovery);

        Assert.True(menu.IsShown("Save Notice"));
        Assert.Equal(SavedStateNotice.RestoredTitle, Texts(menu).Title);
        Assert.Contains(BackupMade.ToLocalTime().ToString("d MMMM yyyy", System.Globalization.CultureInfo.InvariantCulture), Texts(menu).Message);
        // The recovery object itself remembers that the player was told. Loading the scene again
        // below must respect that and show nothing.
        Assert.True(recovery.PlayerTold);

        menu.Press(Key.Enter);
        Assert.False(menu.IsShown("Save Notice"));

        menu.Host.LoadScene(0);
        menu.Run(0.5f);
        Assert.False(menu.IsShown("Save Notice"), "the player is told once, not on every return to the menu");
    }

    [Fact]
    public void With_no_backup_to_restore_the_notice_says_a_new_save_was_started_and_back_closes_it()
    {
        // A null backup time means that nothing was restored, which selects the fresh-start title
        // and text.
        using var menu = MenuFixture.Create(recovery: new SavedStateRecovery("/saves/velota.db.corrupt-20261221-101500", null));

        Assert.Equal((SavedStateNotice.FreshTitle, SavedStateNotice.FreshText), Texts(menu));

        // A single Escape must be used up by the notice. If it also reached the menu, the exit
        // panel would open.
        menu.Press(Key.Escape);
        Assert.False(menu.IsShown("Save Notice"));
        Assert.False(menu.IsShown("Exit Panel"), "the back key closes the notice before it offers to exit");
    }

    [Theory]
    [InlineData(SaveRecoveryCause.Missing, "Your saved game was missing")]
    [InlineData(SaveRecoveryCause.BalancesDidNotVerify, "Your caps and postcards failed their check")]
    public void A_restore_for_another_cause_says_which(SaveRecoveryCause cause, string opening)
    {
        // This constructor takes the cause outright. The opening words must follow the cause,
        // while the title and the date stay those of any restore.
        using var menu = MenuFixture.Create(recovery: new SavedStateRecovery(cause, null, BackupMade));

        var (title, message) = Texts(menu);
        Assert.Equal(SavedStateNotice.RestoredTitle, title);
        Assert.StartsWith(opening, message);
        Assert.Contains(BackupMade.ToLocalTime().ToString("d MMMM yyyy", System.Globalization.CultureInfo.InvariantCulture), message);
    }

    [Fact]
    public void When_saving_stops_the_menu_says_so_once_and_stays_quiet_after()
    {
        // The test keeps this object and records failures on it after the menu is built, so the
        // notice has to appear in a running menu.
        var health = new SaveHealth();
        using var menu = MenuFixture.Create(health: health);
        Assert.False(menu.IsShown("Save Notice"));

        health.RecordFailure(SaveTroubleKind.DiskFull, "SQLite Error 13: 'database or disk is full'.");
        menu.Run(0.1f);

        // The message is worded from the kind of trouble. The SQLite text passed with it must not
        // reach the player.
        Assert.Equal((SavedStateNotice.NotSavingTitle, "Progress is not being saved:\nthe disk is full."), Texts(menu));
        menu.Press(Key.Enter);
        // A second failure of the same kind, recorded after the notice was closed, must not bring
        // it back within half a second of frames.
        health.RecordFailure(SaveTroubleKind.DiskFull, "again");
        menu.Run(0.5f);
        Assert.False(menu.IsShown("Save Notice"), "the player is told once, not at every refused write");
    }

    [Fact]
    public void A_sound_save_shows_no_notice()
    {
        using var menu = MenuFixture.Create();
        Assert.False(menu.IsShown("Save Notice"));
    }

    private static (string Title, string Message) Texts(MenuFixture menu)
    {
        // Title and Message are looked up beneath the notice's own card, so objects of the same
        // name elsewhere in the menu cannot be read by mistake.
        var card = menu.Find("Save Notice")!.Transform.Find("Card")!;
        return (card.Find("Title")!.GameObject.GetComponent<Text>()!.Content, card.Find("Message")!.GameObject.GetComponent<Text>()!.Content);
    }
}
