/*
 * Drives the menu's track picker through a MenuFixture and checks what its buttons, labels and
 * boxes show, and what ends up in the managers and the store. Each test opens the picker, steps
 * with NextTrack and runs the menu for a while before it looks at the result. The buying tests
 * first put postcards on the balance, because the price is compared with it when UnlockTrack opens
 * either the question or the refusal.
 */
using Velota.Game.Menu;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Menu;

public sealed class TrackPickerTests
{
    [Fact]
    public void The_empty_place_hides_play_purchase_leaderboard_and_records_and_keeps_the_stored_track()
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        // Three steps from the first of four places reach the last one, the empty place, which the
        // label then shows as 4 of 4.
        for (var i = 0; i < 3; i++)
        {
            menu.Tracks.NextTrack();
            menu.Run(0.6f);
        }
        Assert.Equal(TrackTweener.EmptyPosition, menu.Tracks.currentTrack);
        var stored = TrackManager.Instance!.GetTrack();

        foreach (var hidden in new[] { menu.Tracks.playBtn, menu.Tracks.unlockBtn, menu.Tracks.leadBtn, menu.Tracks.bestText!.GameObject, menu.Tracks.postsText!.GameObject })
            Assert.False(hidden!.ActiveSelf, hidden.Name + " should be hidden at the empty place");
        Assert.Equal("<size=35>4</size>/4", menu.Tracks.trackNrText!.Content);

        // A step past the last place must neither wrap round nor touch the saved track, in the
        // manager or in the store.
        menu.Tracks.NextTrack();
        menu.Run(0.6f);
        Assert.Equal(TrackTweener.EmptyPosition, menu.Tracks.currentTrack);
        Assert.Equal(stored, TrackManager.Instance.GetTrack());
        Assert.Equal(stored, menu.Store.GetInt(TrackManager.currentTrackKey));
    }

    [Fact]
    public void Buying_snow_with_exactly_100_postcards_leaves_none_and_offers_play()
    {
        using var menu = MenuFixture.Create();
        menu.Scores.AddPostcards(100);
        menu.OpenTrackPicker();
        menu.Tracks.NextTrack();
        menu.Run(0.6f);
        Assert.True(menu.Tracks.unlockBtn!.ActiveSelf);
        Assert.Equal("100", menu.Tracks.unlockBtnText!.Content);

        menu.Tracks.UnlockTrack();
        Assert.True(menu.Tracks.buyTrackBox!.IsShown);
        Assert.Equal("Do you want to buy this\ntrack for 100 postcards?", menu.Tracks.buyTrackBox.buyQuestion!.Content);
        menu.Tracks.BuySelectedTrack();

        Assert.Equal(0, menu.Scores.GetPostcards());
        Assert.True(TrackManager.Instance!.TrackUnlocked(1));
        Assert.True(menu.Tracks.playBtn!.ActiveSelf);
        Assert.False(menu.Tracks.unlockBtn.ActiveSelf);
        Assert.False(menu.Tracks.buyTrackBox.IsShown);
        Assert.Equal("0", menu.Anim.postText[0].Content);
        // Equal batch numbers mean the lower balance and the new track were saved together, so one
        // cannot be kept without the other. The check against 0 comes first because two zeros
        // would also be equal.
        var batches = menu.Store.LastBatchOf;
        Assert.NotEqual(0, batches[ScoresManager.postcardKey]);
        Assert.Equal(batches[ScoresManager.postcardKey], batches[TrackManager.tracksKey]);
        Assert.Equal(2, menu.Tracks.GetPickedTrack());
    }

    [Fact]
    public void Too_few_postcards_open_the_refusal_for_postcards()
    {
        using var menu = MenuFixture.Create();
        // One postcard below the price of 100 is the closest balance that must still be refused.
        menu.Scores.AddPostcards(99);
        menu.OpenTrackPicker();
        menu.Tracks.NextTrack();
        menu.Run(0.6f);

        menu.Tracks.UnlockTrack();

        var refusal = menu.Tracks.noMoneyBox!;
        Assert.True(refusal.IsShown);
        Assert.Equal("99", refusal.moneyOwned!.Content);
        Assert.Equal("100", refusal.priceToPay!.Content);
        Assert.Equal("You don't have enough\npostcards to make this purchase.", refusal.description!.Content);
        Assert.True(refusal.postsImg!.ActiveSelf);
        Assert.False(refusal.capsImg!.ActiveSelf);
    }
}
