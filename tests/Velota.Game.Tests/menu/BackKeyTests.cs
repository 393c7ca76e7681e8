/*
 * Follows the back key through the menu, from the main screen's exit panel to the car picker and
 * its dialogs. Each test builds its own MenuFixture, sends input through its script and asks by
 * name which panels are shown. Back acts on whatever is in front, so several tests press it twice
 * and check that each press undoes one layer only.
 */
using Velota.Host.Input;

namespace Velota.Game.Tests.Menu;

public sealed class BackKeyTests
{
    [Fact]
    public void On_the_main_screen_back_opens_the_exit_panel_and_its_close_button_shuts_it()
    {
        using var menu = MenuFixture.Create();
        Assert.False(menu.IsShown("Exit Panel"));

        menu.Press(Key.Escape);
        Assert.True(menu.IsShown("Exit Panel"), "the back key on the main screen should offer to exit");

        menu.Press(Key.Escape);
        Assert.False(menu.IsShown("Exit Panel"), "the exit panel's CloseButton should take the back key");
    }

    [Fact]
    public void Enter_on_the_exit_panel_stays_and_quitting_takes_a_move_to_quit_first()
    {
        using var menu = MenuFixture.Create();
        menu.Press(Key.Escape);
        // Focus starts on the button that stays, so the Enter below cannot quit by accident.
        Assert.Equal("Stay", menu.Host.FindObjectOfType<Velota.Game.Menu.MenuFocus>()!.Focused!.GameObject.Name);

        menu.Press(Key.Enter);
        // Three seconds leave time for a delayed quit to show itself before QuitRequested is
        // checked.
        menu.Run(3f);
        Assert.False(menu.IsShown("Exit Panel"));
        Assert.False(menu.Platform.QuitRequested, "one Escape too many and an Enter quit the game");

        menu.Press(Key.Escape);
        menu.Press(Key.Left);
        menu.Press(Key.Enter);
        menu.Run(3f);
        Assert.True(menu.Platform.QuitRequested);
    }

    [Fact]
    public void With_the_exit_panel_shown_and_no_close_button_back_changes_nothing()
    {
        using var menu = MenuFixture.Create();
        menu.Press(Key.Escape);
        // With the button inactive the panel has nothing for back to press, and neither Escape nor
        // Backspace may hide it or quit instead.
        menu.Find("Exit Panel")!.Transform.Find("Card/CloseButton")!.GameObject.SetActive(false);

        menu.Press(Key.Escape);
        menu.Press(Key.Backspace);

        Assert.True(menu.IsShown("Exit Panel"));
        Assert.False(menu.Platform.QuitRequested);
    }

    [Fact]
    public void While_the_privacy_panel_shows_back_does_not_offer_to_exit()
    {
        using var menu = MenuFixture.Create(consented: false);
        Assert.True(menu.IsShown("Privacy Panel"));

        menu.Press(Key.Escape);

        Assert.False(menu.IsShown("Exit Panel"));
        Assert.True(menu.IsShown("Privacy Panel"));
    }

    [Fact]
    public void In_the_car_picker_back_closes_a_dialog_first_then_returns_to_the_main_screen()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        menu.ShowCar(1);
        // The car is not owned and no money was added, so this call opens the refusal dialog
        // rather than an offer.
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.IsShown("Not Enough Dialog"));

        menu.Press(Key.Escape);
        menu.Run(1f);
        Assert.False(menu.IsShown("Not Enough Dialog"));
        Assert.True(menu.IsShown("Car Picker"), "closing the dialog must not also leave the screen");

        menu.Press(Key.Escape);
        menu.Run(1f);
        Assert.True(menu.IsShown("Main Screen"));
        Assert.False(menu.IsShown("Car Picker"));
        Assert.True(menu.Anim.mainCamera!.ActiveSelf);
        Assert.False(menu.Anim.pickCamera!.ActiveSelf);
        Assert.False(menu.IsShown("Exit Panel"));
    }

    [Fact]
    public void The_gamepad_east_button_is_a_back_key_too()
    {
        using var menu = MenuFixture.Create();
        // The button stays down over several frames. Back on an open exit panel shuts it, so a
        // held button that repeated could close the panel again.
        menu.Script.Next.GamepadButtonDown(GamepadButton.East);
        menu.Run(0.05f);
        Assert.True(menu.IsShown("Exit Panel"));
    }
}
