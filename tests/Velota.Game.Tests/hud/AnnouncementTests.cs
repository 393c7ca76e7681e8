/*
 * Checks how the HUD rations and places its side announcements. Each test boots a HudFixture,
 * calls the controller's animation methods with true for the right side or false for the left, and
 * steps frames to see which banners are up. Two clocks matter: the cooldown per side follows real
 * time, while a banner's own display time follows game time.
 */
using System.Numerics;
using Velota.Game.Hud;

namespace Velota.Game.Tests.Hud;

public sealed class AnnouncementTests
{
    [Fact]
    public void A_side_announces_once_per_two_seconds_of_real_time_and_the_other_side_is_free()
    {
        using var scene = new HudFixture();
        var hud = scene.Hud;
        hud.FuelAnimation(true);
        Assert.True(hud.fuelAnim!.GameObject.ActiveSelf);
        Assert.Equal(IngameController.BannerPosition, hud.fuelAnim.AnchoredPosition);
        Assert.Equal(1f, hud.fuelAnim.Transform.LocalScale.X);

        scene.RunSeconds(1f);
        hud.PoliceAnimation(true);
        hud.SpecialAnimation(true);
        // One second after the fuel banner, both right-hand requests fall inside the 2 s cooldown.
        Assert.False(hud.policeAnim!.GameObject.ActiveSelf, "a second announcement on the right within 2 s showed");
        Assert.False(hud.specialRAnim!.GameObject.ActiveSelf, "the cooldown is shared by every kind");

        hud.ServiceAnimation(false);
        Assert.True(hud.serviceAnim!.GameObject.ActiveSelf, "the left side was blocked by the right");
        // The left side mirrors the same banner object by a negative X scale.
        Assert.Equal(-1f, hud.serviceAnim.Transform.LocalScale.X);
        Assert.Equal(new Vector2(-200f, 120f), hud.serviceAnim.AnchoredPosition);

        scene.RunSeconds(0.55f);
        Assert.False(hud.fuelAnim.GameObject.ActiveSelf, "the banner stayed past 1.5 s");
        scene.RunSeconds(0.5f);
        // 2.05 s have passed since the fuel banner but only 1.05 s since the refused requests, so
        // this shows only if a refusal does not restart the cooldown.
        hud.PoliceAnimation(true);
        Assert.True(hud.policeAnim.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_cooldown_runs_in_real_time_while_paused_and_the_banner_waits_in_game_time()
    {
        using var scene = new HudFixture();
        var hud = scene.Hud;
        hud.FuelAnimation(false);
        hud.PauseGame(true);
        scene.RunSeconds(2.1f);
        hud.PoliceAnimation(false);
        Assert.True(hud.policeAnim!.GameObject.ActiveSelf, "the cooldown did not pass while paused");
        Assert.True(hud.fuelAnim!.GameObject.ActiveSelf, "a banner went down while the game was frozen");
    }

    [Fact]
    public void Special_stops_show_their_own_side_banner_without_moving_it()
    {
        using var scene = new HudFixture();
        var left = scene.Hud.specialLAnim!;
        var placed = left.AnchoredPosition;
        var scale = left.Transform.LocalScale;
        scene.Hud.SpecialAnimation(false);
        Assert.True(left.GameObject.ActiveSelf);
        Assert.False(scene.Hud.specialRAnim!.GameObject.ActiveSelf);
        Assert.Equal(placed, left.AnchoredPosition);
        Assert.Equal(scale, left.Transform.LocalScale);
    }
}
