/*
 * Follows the player between the menu's screens: cold start, return from a run, both pickers, and
 * the start of a run. Each test moves the menu by a call or a key press, runs enough frames for
 * the transition to finish, then asks which named objects can be found, since a hidden screen is
 * not found. The fixture's catalog holds just two scenes, the menu at 0 and the desert at 1, and
 * the play tests rely on that.
 */
using System.Numerics;
using Velota.Host.Input;

namespace Velota.Game.Tests.Menu;

public sealed class MenuScreenTests
{
    [Fact]
    public void A_cold_start_opens_on_the_main_screen_without_errors()
    {
        using var menu = MenuFixture.Create();
        Assert.True(menu.IsShown("Main Screen"));
        Assert.False(menu.IsShown("Car Picker"));
        Assert.True(menu.Anim.mainCamera!.ActiveSelf);
        Assert.Empty(menu.Log.Errors);
    }

    [Fact]
    public void The_return_from_a_run_lands_on_the_track_picker_with_its_camera()
    {
        // Returning clears MenuAnimController.firstShot before the scene is built, and that flag
        // decides which screen opens.
        using var menu = MenuFixture.Create(returning: true);
        Assert.True(menu.IsShown("Track Picker"));
        Assert.False(menu.IsShown("Main Screen"));
        Assert.True(menu.Anim.trackCamera!.ActiveSelf);
        Assert.False(menu.Anim.mainCamera!.ActiveSelf);
        Assert.False(menu.Anim.pickCamera!.ActiveSelf);
        // Create has already run 0.6 s, and the cover is still up at that point; it is gone after
        // a further 1.2 s.
        Assert.True(menu.IsShown("Loading Screen Back"));

        menu.Run(1.2f);
        Assert.False(menu.IsShown("Loading Screen Back"));
    }

    [Fact]
    public void A_menu_entered_while_the_clock_stands_still_starts_it_and_still_moves_between_screens()
    {
        using var menu = MenuFixture.Create();
        // The scale is set to zero before the scene loads again, so the new menu begins with a
        // stopped clock and has to set it back to 1 itself.
        menu.Host.Time.TimeScale = 0f;
        menu.Host.LoadScene(0);
        menu.Run(0.6f);
        Assert.Equal(1f, menu.Host.Time.TimeScale);

        menu.OpenCarPicker();
        Assert.True(menu.IsShown("Car Picker"));
        Assert.False(menu.IsShown("Main Screen"));
    }

    [Fact]
    public void Balances_show_on_every_label_and_the_postcard_label_is_sized_to_its_digits()
    {
        using var menu = MenuFixture.Create();
        menu.Scores.AddMoney(12345);
        menu.Scores.AddPostcards(250);
        // The labels are compared after this call, which writes the current balances into them.
        menu.Anim.UpdateCurrency();

        Assert.All(menu.Anim.moneyText, label => Assert.Equal("12345", label.Content));
        Assert.All(menu.Anim.postText, label =>
        {
            Assert.Equal("250", label.Content);
            Assert.Equal(new Vector2(84f, 70f), label.RectTransform.SizeDelta);
        });
    }

    [Fact]
    public void Play_covers_the_menu_and_loads_the_desert_scene_after_one_and_a_half_seconds()
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        menu.Anim.GoToPlay();
        // The load is due at 1.5 s. At 1.3 s the cover is up but the menu is still the current
        // scene; 0.4 s more makes 1.7 s, past the mark.
        menu.Run(1.3f);
        Assert.True(menu.IsShown("Loading Screen"));
        Assert.Equal(0, menu.Host.SceneIndex);

        menu.Run(0.4f);
        Assert.Equal(1, menu.Host.SceneIndex);
    }

    [Fact]
    public void Playing_a_track_whose_scene_is_missing_keeps_the_menu_usable()
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        // The postcards pay for the second track, which must be owned so that GoToPlay gets as far
        // as asking for its scene, number 2, which the catalog lacks.
        menu.Scores.AddPostcards(100);
        menu.Tracks.NextTrack();
        menu.Run(0.6f);
        menu.Tracks.UnlockTrack();
        menu.Tracks.BuySelectedTrack();

        menu.Anim.GoToPlay();
        // Long enough to pass the 1.5 s delay, so the failed load has happened and the cover has
        // been taken away again.
        menu.Run(2f);

        Assert.Equal(0, menu.Host.SceneIndex);
        Assert.False(menu.IsShown("Loading Screen"));
        Assert.True(menu.IsShown("Track Missing"));
        Assert.Contains(menu.Log.Errors, line => line.Contains("Scene 2", StringComparison.Ordinal));
    }

    [Fact]
    public void Enter_presses_the_front_most_confirming_button()
    {
        using var menu = MenuFixture.Create();
        menu.Press(Key.Enter);
        // The move has to finish before the second Enter, so that the press meets the car picker's
        // button and not the main screen's.
        menu.Run(1.2f);
        Assert.True(menu.IsShown("Car Picker"), "Enter on the main screen should drive on to the car picker");

        menu.Press(Key.Enter);
        menu.Run(1.2f);
        Assert.True(menu.IsShown("Track Picker"), "Enter on an owned car should go on to the track picker");
    }
}
