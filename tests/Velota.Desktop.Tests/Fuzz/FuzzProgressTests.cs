/*
 * Checks how FuzzRunner tells a stuck game from one that moves on. The first test feeds it a
 * one-scene catalog whose FakeRun ignores input, so the timing is known exactly; the second fuzzes
 * the real scenes twice, once with a menu dialog that cannot be closed. Each run gets new
 * in-memory services and a fixed seed, and the verdict is read from the summary.
 */
using Velota.Desktop.Fuzz;
using Velota.Desktop.TestScene;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.Tests.Fuzz;

[Collection(GameScenesCollection.Name)]
public class FuzzProgressTests
{
    public enum Scene
    {
        NeverEnds,
        EndsEveryTenSeconds,
        QuitsEveryTenSeconds,
        HasNoRun,
    }

    [Theory]
    [InlineData(Scene.NeverEnds, true, 60, 1)]
    [InlineData(Scene.EndsEveryTenSeconds, false, 10, 1)]
    [InlineData(Scene.QuitsEveryTenSeconds, false, 10, 6)]
    [InlineData(Scene.HasNoRun, false, 0, 1)]
    public void A_run_that_never_moves_on_is_stuck_and_ends_quits_or_a_scene_without_a_run_are_not(Scene kind, bool stuck, double longest, int starts)
    {
        // The figures follow from 60 seconds of play. A run that never ends stalls for all 60,
        // past the limit of 20; one that ends or quits every 10 stalls for about 10, and quitting
        // gives 60 / 10 = 6 starts. The 0.6 tolerance covers FakeRun showing its end half a second
        // early.
        var catalog = new SceneCatalog([new SceneDefinition("fake", host => Build(host, kind))]);
        var summary = FuzzRunner.Run(catalog, HostServices.InMemory(), () => new HeadlessPlatformServices(Path.GetTempPath()),
            new FuzzRunOptions(0, 60f, 3, StuckAfterSeconds: 20f));

        Assert.Equal(stuck, summary.Stuck);
        Assert.Equal(longest, summary.Progress.LongestStallSeconds, 0.6);
        Assert.Equal(starts, summary.Starts);
        Assert.Equal(stuck, !summary.Passed);
    }

    // Wandering the menu's pages is moving on; a page with no way out is not, whatever is pressed.
    [Fact]
    public void A_menu_dialog_without_a_way_out_is_stuck_and_the_real_menu_is_not()
    {
        var scenes = DesktopScenes.Catalog();
        var menu = scenes.Scenes[0];
        // Only the first scene is replaced, and the others keep their places. The menu is built
        // before the lock, which needs its objects to exist.
        var trapped = scenes with { Scenes = [new SceneDefinition(menu.Name, host => { menu.Build(host); LockExitDialog(host); }), .. scenes.Scenes.Skip(1)] };

        var locked = Fuzz(trapped);
        var real = Fuzz(scenes);

        Assert.True(locked.Stuck, locked.ToJson());
        Assert.Equal("menu", locked.Progress.LongestStallScene);
        Assert.False(real.Stuck, real.ToJson());
    }

    private static FuzzSummary Fuzz(SceneCatalog catalog) =>
        FuzzRunner.Run(catalog, HostServices.InMemory(), () => new HeadlessPlatformServices(Path.GetTempPath()),
            new FuzzRunOptions(0, 60f, 21, StuckAfterSeconds: 30f));

    // The quit dialog shown over the menu with its buttons gone: nothing the player presses closes it.
    private static void LockExitDialog(GameHost host)
    {
        var exit = host.FindObjectOfType<MenuAnimController>()!.exitObj!;
        var buttons = new List<Button>();
        // Inactive buttons are included because the dialog is not shown until the end of this
        // method.
        exit.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
            button.GameObject.SetActive(false);
        exit.SetActive(true);
    }

    private static void Build(GameHost host, Scene kind)
    {
        // HasNoRun matches no case, so its object stays without a run component.
        var run = host.CreateObject("run");
        switch (kind)
        {
            case Scene.NeverEnds: run.AddComponent(new FakeRun()); break;
            case Scene.EndsEveryTenSeconds: run.AddComponent(new FakeRun { endEvery = 10f }); break;
            case Scene.QuitsEveryTenSeconds: run.AddComponent(new FakeRun { quitAfter = 10f }); break;
        }
    }
}
