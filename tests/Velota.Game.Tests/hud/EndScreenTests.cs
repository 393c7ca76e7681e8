/*
 * Drives the HUD's end screen through simulated time and checks what shows when. EndRun marks the
 * run as over and opens the screen; RunSeconds then moves the fixture's clock past the delay, the
 * credits and the buttons. Totals are banked in ScoresManager straight away, while the screen only
 * counts up to them later.
 */
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Hud;

public sealed class EndScreenTests
{
    private const float Delay = 3f;

    /// <summary>
    /// The towns are roadDiff / 3 + 1 in whole numbers: 5 gives 2 and 12 gives 5. Two dashes join
    /// each pair of marks, so 5 marks have 8. At 40 there are 14 towns and the map stays full at 5,
    /// though the postcards still follow the towns.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(12, 5, 8)]
    [InlineData(40, 5, 8)]
    public void Postcards_and_the_route_map_follow_the_towns_reached(int roadDiff, int marks, int dashes)
    {
        using var scene = new HudFixture();
        scene.Run.RoadDiff = roadDiff;
        EndRun(scene, distance: 300, money: 10, record: true);
        var towns = roadDiff / 3 + 1;
        // Checked before any time runs, so leaving the screen early cannot lose the reward.
        Assert.Equal(2 * towns, ScoresManager.Instance!.GetPostcards());
        Assert.Equal(20, ScoresManager.Instance.GetMoney());

        scene.RunSeconds(Delay + 5f);
        Assert.Equal(marks, Count(scene.Hud.mapMarks, scene.Hud.markVisitColor));
        Assert.Equal(dashes, Count(scene.Hud.mapDashes, scene.Hud.dashVisitColor));
        // The count alone would pass with the wrong marks lit, so the last one expected is checked
        // by position.
        Assert.True(scene.Hud.mapMarks[marks - 1].Color == scene.Hud.markVisitColor, "the marks were not stamped in order");
    }

    [Fact]
    public void Credits_count_up_to_the_new_totals_after_the_screen_appears()
    {
        // The saved 900 is above the 500 driven, so the screen must show the old record and the
        // plain score label.
        using var scene = new HudFixture(save => save.SetInt(ScoresManager.scoreName + HudFixture.Track, 900));
        ScoresManager.Instance!.AddMoney(100);
        scene.Run.RoadDiff = 3;
        EndRun(scene, distance: 500, money: 25, record: false);
        var hud = scene.Hud;
        Assert.Equal("25", hud.moneyBonus!.Content);
        Assert.Equal(100f, hud.moneyBonus.RectTransform.SizeDelta.X);
        Assert.Equal("2", hud.postsBonus!.Content);
        Assert.Equal("900", hud.recordText!.Content);
        Assert.Equal(60f, hud.recordText.RectTransform.SizeDelta.X);
        Assert.False(hud.recordLabel!.ActiveSelf);
        Assert.True(hud.scoreLabel!.ActiveSelf);
        // Still the total from before the run; the 25 earned adds 50, so it climbs from 100 to
        // 150.
        Assert.Equal("100", hud.moneyTextTotal!.Content);
        Assert.Equal("2", hud.postTextTotal!.Content);

        scene.RunSeconds(Delay);
        Assert.True(hud.finalMenu!.ActiveSelf);
        Assert.False(hud.blockScreen!.ActiveSelf);
        Assert.False(hud.bonusBox!.ActiveSelf);

        scene.RunSeconds(1.35f + 0.75f);
        Assert.True(hud.bonusBox.ActiveSelf);
        Assert.StartsWith("+", hud.moneyTextFinal!.Content);
        var midway = int.Parse(hud.moneyTextTotal.Content);
        // Both ends are left out on purpose: 100 would mean that the count had not begun and 150
        // that it had already finished.
        Assert.InRange(midway, 101, 149);
        Assert.True(hud.moneyTextFinal.RectTransform.AnchoredPosition.Y > 0f, "the credit did not rise");

        scene.RunSeconds(1.5f);
        Assert.Equal("150", hud.moneyTextTotal.Content);
        Assert.Equal("", hud.moneyTextFinal.Content);
        Assert.Equal("4", hud.postTextTotal.Content);
        Assert.Equal("", hud.postTextFinal!.Content);
        Assert.Equal(150, ScoresManager.Instance.GetMoney());
    }

    [Fact]
    public void The_buttons_wait_for_the_opening_and_share_only_where_sharing_exists()
    {
        using var scene = new HudFixture(save => save.SetInt(ScoresManager.scoreName + HudFixture.Track, 100));
        EndRun(scene, distance: 120, money: 4, record: true);
        var hud = scene.Hud;
        Assert.True(hud.recordLabel!.ActiveSelf);
        scene.RunSeconds(Delay + 1f);
        Assert.False(hud.restartButton!.ActiveSelf, "the buttons showed before the credits rose");
        scene.RunSeconds(3f);
        Assert.True(hud.restartButton.ActiveSelf);
        Assert.True(hud.mainMenuButton!.ActiveSelf);
        Assert.False(hud.shareButton!.ActiveSelf, "a share button with nothing to share through");

        // The first ending had no sharing component and hid the button; adding one before the
        // second ending is what makes it appear.
        scene.Host.CreateObject("sharing").AddComponent(new FakeSharing());
        hud.RestartLevel();
        Assert.False(hud.finalMenu!.ActiveSelf);
        Assert.Equal(1, scene.Run.Restarts);
        EndRun(scene, distance: 130, money: 4, record: false);
        scene.RunSeconds(Delay + 4f);
        Assert.True(hud.shareButton.ActiveSelf);
        // Pressed by name through the interface, so the button's wiring is tested as well as its
        // visibility.
        Assert.True(scene.Host.Interface.InvokeButton("ShareButton"));
        Assert.Equal(1, scene.Host.FindObjectOfType<FakeSharing>()!.Shares);
    }

    /// <summary>
    /// Whether the run is a record is the caller's word and is not worked out here, so it should
    /// agree with the score saved in the fixture.
    /// </summary>
    private static void EndRun(HudFixture scene, int distance, int money, bool record)
    {
        scene.Run.GameEnded = true;
        scene.Hud.Block();
        scene.Hud.ShowScore(distance, money, Delay, record, HudFixture.Track);
    }

    private static int Count(Velota.Host.Interface.Graphic[] graphics, Color color)
    {
        var count = 0;
        foreach (var graphic in graphics)
        {
            if (graphic.Color == color)
                count++;
        }
        return count;
    }

    /// <summary>
    /// Reports that sharing is possible and counts the calls, so a press can be seen without a real
    /// share sheet.
    /// </summary>
    private sealed class FakeSharing : Velota.Host.Scene.Behaviour, IScoreSharing
    {
        public int Shares { get; private set; }

        public bool CanShare => true;

        public void ShareScore() => Shares++;
    }
}
