using Velota.Game.Progress;

namespace Velota.Game.Tests.Hud;

public sealed class DesktopRunGuardTests
{
    [Fact]
    public void The_steering_holds_are_on_while_driving_and_off_while_paused_or_after_the_end()
    {
        using var scene = new HudFixture();
        scene.RunSeconds(0.1f);
        Assert.True(scene.Host.Steering.Active);
        scene.Hud.PauseGame(true);
        scene.RunSeconds(0.1f);
        Assert.False(scene.Host.Steering.Active, "the pause menu needs the pointer");
        scene.Hud.PauseGame(false);
        scene.Run.GameEnded = true;
        scene.RunSeconds(0.1f);
        Assert.False(scene.Host.Steering.Active, "the end screen needs the pointer");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_the_window_focus_pauses_the_run_unless_turned_off(bool pauseOnFocusLoss, bool paused)
    {
        // The flag is written through the save callback, so it is already stored when the host
        // boots.
        using var scene = new HudFixture(save => SavedFlags.PauseOnFocusLoss.Set(save, pauseOnFocusLoss));
        scene.RunSeconds(0.1f);
        scene.Host.Window.ReportFocus(false);
        Assert.Equal(paused, scene.Run.GamePaused);
        Assert.Equal(paused, scene.Hud.pauseMenu!.ActiveSelf);
        scene.Host.Window.ReportFocus(true);
        // Regaining focus leaves the state as it was, so a paused run stays paused.
        Assert.Equal(paused, scene.Run.GamePaused);
    }

    [Fact]
    public void An_unplugged_gamepad_pauses_but_never_after_the_end()
    {
        using var scene = new HudFixture();
        scene.RunSeconds(0.1f);
        scene.Host.Window.ReportGamepadDisconnected();
        Assert.True(scene.Run.GamePaused);

        using var ended = new HudFixture();
        ended.Run.GameEnded = true;
        ended.Host.Window.ReportGamepadDisconnected();
        Assert.False(ended.Run.GamePaused);
    }
}
