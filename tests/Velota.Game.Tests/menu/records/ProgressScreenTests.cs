using Velota.Game.Menu;
using Velota.Game.Menu.Records;
using Velota.Game.Services;
using Velota.Host.Input;
using Velota.Host.Platform;

namespace Velota.Game.Tests.Menu.Records;

/// <summary>The progress screen as the real menu opens it.</summary>
public sealed class ProgressScreenTests
{
    [Fact]
    public void The_menus_leaderboards_open_progress_on_an_empty_history_and_the_back_key_closes_only_it()
    {
        using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"));
        menu.Host.Interface.InvokeButton("Leaderboards");
        menu.Run(0.1f);
        Assert.True(menu.Host.Interface.InvokeButton("ProgressButton"), "the leaderboards offer no way to the progress");
        menu.Run(0.1f);
        var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Null(menu.Host.Find("LeaderboardScreen"));
        Assert.Same(screen.GetComponent<FrontPanel>(), FrontPanel.Front(menu.Host));
        Assert.Equal(0, screen.Digest!.Runs);
        Assert.True(screen.emptyNote!.ActiveSelf, "an empty history says nothing about it");
        Assert.Equal("", screen.dayTicks[0].Content);

        menu.Script.Next.KeyDown(Key.Escape);
        menu.Run(MenuFixture.Frame);
        menu.Script.Next.KeyUp(Key.Escape);
        menu.Run(0.1f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(menu.Anim.mainAnimator!.GameObject.ActiveInHierarchy, "the back key went through to the menu behind");
    }

    [Fact]
    public void Each_track_tab_draws_that_tracks_runs_and_labels_its_axes()
    {
        using var menu = MenuFixture.Create(seed: store => store.SetString(PlayerProfile.NameKey, "Marta"));
        var history = menu.Host.RunHistory;
        history.Record(new FinishedRun("desert_01", "Rattler", 120, 80f));
        history.Record(new FinishedRun("snow_01", "Comet", 40, 30f));
        history.Record(new FinishedRun("desert_01", "Comet", 340, 200f));
        menu.Host.Interface.InvokeButton("Leaderboards");
        menu.Run(0.1f);
        menu.Host.Interface.InvokeButton("ProgressButton");
        menu.Run(0.1f);
        var screen = menu.Host.FindObjectOfType<ProgressScreen>()!;
        Assert.Equal(0, screen.Track);

        Assert.Equal(2, screen.Digest!.Runs);
        Assert.False(screen.emptyNote!.ActiveSelf);
        Assert.Contains("2 runs", screen.summary!.Content, StringComparison.Ordinal);
        Assert.Contains("best 340", screen.summary.Content, StringComparison.Ordinal);
        Assert.Equal(["0", "250", "500"], screen.scoreTicks.Select(t => t.Content));
        Assert.Equal("3:20", screen.longestRows[0].time.Content);
        Assert.Equal("340", screen.longestRows[0].score.Content);
        Assert.Equal("Comet", screen.carNames[0].Content);
        Assert.True(screen.scoreChart!.Geometry.VertexCount > 0);
        var version = screen.scoreChart.Geometry.Version;
        menu.Run(0.3f);
        Assert.Equal(version, screen.scoreChart.Geometry.Version);

        menu.Host.Interface.InvokeButton("Tab THE SNOWFIELDS");
        menu.Run(0.1f);
        Assert.Equal(1, screen.Track);
        Assert.Equal(1, screen.Digest.Runs);
        Assert.Equal(screen.openTabColor, screen.tabs[1].Color);
        Assert.Equal(screen.tabColor, screen.tabs[0].Color);
        Assert.Equal("", screen.longestRows[1].time.Content);
    }
}
