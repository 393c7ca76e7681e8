using Velota.Game.Hud;
using Velota.Game.Hud.Story;
using Velota.Game.Menu;
using Velota.Game.Tests.Content;
using Velota.Host.Input;

namespace Velota.Game.Tests.Hud.Story;

/// <summary>The story page as the real end screen opens it.</summary>
public sealed class RunStoryPageTests
{
    [Fact]
    public void The_route_map_opens_the_story_drawn_once_and_the_back_key_closes_only_the_story()
    {
        using var track = TrackScene.Boot(1);
        var input = new ScriptedInput();
        track.Host.Input.Source = input;
        var hud = IngameController.Instance!;
        Assert.True(track.RunUntil(() => track.Car.distance > 20f, 30f));
        track.Car.CarCrashed();
        Assert.True(track.RunUntil(() => hud.finalMenu!.ActiveSelf, 10f), "the end screen never showed");
        var screen = hud.finalMenu!.GetComponent<RunStoryScreen>()!;
        // Nothing of the page exists until it is asked for.
        Assert.Null(screen.Page);
        var objects = track.Host.ObjectCount;
        // Until the end screen's buttons are up the door stays shut, so the keys' first focus is still the restart.
        Assert.False(track.Host.Interface.InvokeButton("route map"));
        Assert.True(track.RunUntil(() => hud.restartButton!.ActiveSelf, 10f), "the restart button never came up");
        track.Run(0.1f);
        Assert.Equal("RestartButton", track.Host.FindObjectOfType<MenuFocus>()!.Focused?.GameObject.Name);

        Assert.True(track.Host.Interface.InvokeButton("route map"));
        track.Run(0.2f);
        var page = screen.Page!;
        Assert.True(page.GameObject.ActiveInHierarchy);
        Assert.True(track.Host.ObjectCount > objects);
        Assert.Same(page.GetComponent<FrontPanel>(), FrontPanel.Front(track.Host));
        Assert.StartsWith("Distance " + track.Car.LastScore, page.summary!.Content, StringComparison.Ordinal);
        Assert.EndsWith("wrecked", page.summary.Content, StringComparison.Ordinal);
        Assert.Equal("0", page.distanceTicks[0].Content);
        Assert.Equal(track.Car.LastScore.ToString(), page.distanceTicks[^1].Content);
        var geometry = page.chart!.Geometry;
        Assert.True(geometry.VertexCount > 100, $"the chart drew {geometry.VertexCount} vertices");
        // Shown and left alone, it is not drawn again.
        var version = geometry.Version;
        track.Run(0.5f);
        Assert.Equal(version, geometry.Version);

        input.Next.KeyDown(Key.Escape);
        track.Host.Frame(TrackScene.Frame);
        input.Next.KeyUp(Key.Escape);
        track.Run(0.2f);
        Assert.False(page.GameObject.ActiveSelf, "the back key left the story open");
        Assert.True(hud.finalMenu.ActiveSelf, "the back key went through to the end screen");

        // Opened again it is the same page, and a restart takes it away with the end screen.
        track.Host.Interface.InvokeButton("route map");
        track.Run(0.2f);
        Assert.Same(page, screen.Page);
        Assert.True(page.GameObject.ActiveSelf);
        hud.RestartLevel();
        track.Run(0.2f);
        Assert.False(page.GameObject.ActiveSelf);
    }

    // The end screen fades out after a restart; a finger steering the new run that lands on the
    // door meanwhile must not build the page (the autopilot's steering did, in every restarted run).
    [Fact]
    public void The_door_stays_shut_once_the_next_run_has_started()
    {
        using var track = TrackScene.Boot(1);
        track.Host.Input.Source = new ScriptedInput();
        var hud = IngameController.Instance!;
        Assert.True(track.RunUntil(() => track.Car.distance > 20f, 30f));
        track.Car.CarCrashed();
        Assert.True(track.RunUntil(() => hud.restartButton!.ActiveSelf, 15f), "the restart button never came up");
        var screen = hud.finalMenu!.GetComponent<RunStoryScreen>()!;

        hud.RestartLevel();
        screen.Open();
        track.Run(0.5f);

        Assert.Null(screen.Page);
    }
}
