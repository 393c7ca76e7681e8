/*
 * Drives the real menu with keys, gamepad and touches to check that each input reaches just the
 * layer in front. Most tests open a picker, put a dialog, prompt or panel over it, send input,
 * then check both that layer and the screen behind. The purchase tests also compare the money or
 * postcards left with the price of the item first offered. Input is queued on the fixture's script
 * and takes effect as frames run, so the waits between steps matter.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Input;

namespace Velota.Game.Tests.Menu;

/// <summary>One press, one action: what the keys, the gamepad and the pointer reach in the real menu.</summary>
public sealed class MenuRoutingTests
{

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_dialog_buys_the_car_it_named_while_the_picker_behind_it_is_pushed(bool withKeys)
    {
        using var menu = MenuFixture.Create();
        // Brings the balance to exactly 12345 whatever the profile starts with, so the remainder
        // below can be checked to the coin.
        menu.Scores.AddMoney(12345 - menu.Scores.GetMoney());
        menu.OpenCarPicker();
        menu.ShowCar(1);
        var price = CarsManager.Instance!.GetCarPrice(1);
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.IsShown("Buy Car Dialog"));

        var y = menu.Host.Screen.Height * 0.5f;
        if (withKeys)
        {
            // The 0.4 s between pushes is longer than the 0.35 s ShowCar grants one move, so a
            // push that got through would have time to change currentCar.
            menu.Press(Key.Right);
            menu.Run(0.4f);
            menu.Press(Key.Right);
        }
        else
        {
            // A leftward swipe from x = 900 to 500 in two moves, the pointer's counterpart to the
            // two Right presses.
            menu.Drag(new Vector2(900f, y), (0.05f, new Vector2(700f, y)), (0.4f, new Vector2(500f, y)));
        }
        menu.Run(0.4f);
        Assert.Equal(1, menu.Cars.currentCar);

        Assert.True(menu.Host.Interface.InvokeButton("YesButton"));
        Assert.False(menu.IsShown("Buy Car Dialog"));
        Assert.True(CarsManager.Instance.CarUnlocked(1));
        Assert.Equal(12345 - price, menu.Scores.GetMoney());
    }

    [Fact]
    public void A_track_dialog_buys_the_track_it_named_at_its_price()
    {
        using var menu = MenuFixture.Create();
        // Adds to the balance rather than setting it, so the sum checked at the end relies on a
        // new store holding no postcards.
        menu.Scores.AddPostcards(1000);
        menu.OpenTrackPicker();
        menu.Press(Key.Right);
        menu.Run(0.7f);
        Assert.Equal(1, menu.Tracks.currentTrack);
        var tracks = TrackManager.Instance!;
        menu.Tracks.UnlockTrack();
        // The same key moved the picker one track on a moment ago. With the dialog open it must
        // leave currentTrack at 1, or yes might buy track 2.
        menu.Press(Key.Right);
        menu.Run(0.7f);
        Assert.Equal(1, menu.Tracks.currentTrack);

        Assert.True(menu.Host.Interface.InvokeButton("YesButton"));
        Assert.True(tracks.TrackUnlocked(1));
        Assert.False(tracks.TrackUnlocked(2));
        Assert.Equal(1000 - tracks.GetTrackPrice(1), menu.Scores.GetPostcards());
    }

    [Fact]
    public void A_paint_dialog_sells_the_paint_it_named_and_takes_nothing_for_a_paint_already_owned()
    {
        using var menu = MenuFixture.Create();
        menu.Scores.AddMoney(1000 - menu.Scores.GetMoney());
        menu.OpenCarPicker();
        var paints = CarColorManager.Instance!;
        // carIds maps a position in the picker to a car id, and the paint lock is asked for by id.
        var car = menu.Cars.carIds[0];
        menu.Cars.colorBtns[1].ChangeCarColor(1);
        // UnlockCarPaint serves cars and paints alike. The car shown here is owned, so the call
        // offers the chosen paint instead of the car.
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.IsShown("Buy Paint Dialog"));
        // The chosen paint changes behind the dialog (a swatch pressed some other way): the dialog still sells slot 1.
        menu.Cars.colorBtns[0].ChangeCarColor(0);
        menu.Press(Key.Enter);
        Assert.False(paints.CarColorLocked(car, 1));
        Assert.Equal(1000 - CarTweener.PaintPrice, menu.Scores.GetMoney());

        // Offered again for the same slot, now owned: yes only closes.
        menu.Cars.colorBtns[1].ChangeCarColor(1);
        // Offer fixes the car and slot the dialog will sell, and Show only opens it, so the slot
        // has to be named first.
        menu.Cars.buyPaintBox!.Offer(car, 1);
        menu.Cars.buyPaintBox.Show();
        menu.Press(Key.Enter);
        Assert.False(menu.IsShown("Buy Paint Dialog"));
        Assert.Equal(1000 - CarTweener.PaintPrice, menu.Scores.GetMoney());
    }

    [Fact]
    public void One_escape_closes_only_the_leaderboard_in_front()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        // With a driver name already stored, the leaderboard itself is what stands in front when
        // Escape arrives.
        Assert.True(new PlayerProfile(menu.Store, menu.Log).TryCreate("Tester", out _));
        menu.Anim.ShowLeads();
        menu.Run(0.1f);
        Assert.True(menu.IsShown("LeaderboardScreen"));

        menu.Press(Key.Escape);
        // Waits a full second so that a screen change wrongly begun by the same key would have
        // finished before the checks.
        menu.Run(1f);
        Assert.False(menu.IsShown("LeaderboardScreen"));
        Assert.True(menu.IsShown("Car Picker"), "the same Escape also left the screen behind");
        Assert.False(menu.IsShown("Exit Panel"));
    }

    [Fact]
    public void On_a_first_start_escape_leaves_the_notes_behind_the_privacy_panel_alone()
    {
        // With neither flag stored, both panels are up at once and the privacy panel has the keys.
        // Escape and Enter could each close the notes if they were let through.
        using var menu = MenuFixture.Create(consented: false, notesSeen: false);
        Assert.True(menu.IsShown("Update Notes"));
        menu.Press(Key.Escape);
        menu.Press(Key.Enter);
        Assert.True(menu.IsShown("Update Notes"));
        Assert.True(menu.IsShown("Privacy Panel"));
    }

    [Fact]
    public void The_first_start_is_finished_with_the_keyboard_alone_and_the_focus_shows()
    {
        using var menu = MenuFixture.Create(consented: false, notesSeen: false);
        var focus = menu.Host.FindObjectOfType<MenuFocus>()!;
        Assert.Equal("Check Box", focus.Focused!.GameObject.Name);
        Assert.True(focus.ring!.GameObject.ActiveInHierarchy);
        // The ring is made a child of the focused control, so its parent shows that it marks the
        // right one.
        Assert.Same(focus.Focused.Transform, focus.ring.Transform.Parent);

        menu.Press(Key.Enter);
        // Focus moves on by itself as each step is done: check box, accept, the notes' OK, then
        // Start. No arrow key is needed until the main screen.
        Assert.Equal("AcceptButton", focus.Focused!.GameObject.Name);
        menu.Press(Key.Enter);
        Assert.True(SavedFlags.PrivacyConsent.IsOn(menu.Store));
        Assert.False(menu.IsShown("Privacy Panel"));

        Assert.Equal("OkButton", focus.Focused!.GameObject.Name);
        menu.Press(Key.Space);
        Assert.False(menu.IsShown("Update Notes"));
        Assert.Equal("StartButton", focus.Focused!.GameObject.Name);
        Assert.Same(focus.Focused.Transform, focus.ring.Transform.Parent);

        menu.Press(Key.Down);
        Assert.Equal("Leaderboards", focus.Focused!.GameObject.Name);
        // Up must lead back to the start button, because the Enter that follows is expected to
        // open the car picker.
        menu.Press(Key.Up);
        menu.Press(Key.Enter);
        menu.Run(1.2f);
        Assert.True(menu.IsShown("Car Picker"));
    }

    [Fact]
    public void The_gamepad_alone_finishes_a_dialog_and_backs_out()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        menu.ShowCar(1);
        menu.Cars.UnlockCarPaint();
        Assert.True(menu.IsShown("Not Enough Dialog"));
        // The fixture's Press handles keys only, so the gamepad button is put down and let go by
        // hand with frames run in between.
        menu.Script.Next.GamepadButtonDown(GamepadButton.South);
        menu.Run(0.05f);
        menu.Script.Next.GamepadButtonUp(GamepadButton.South);
        menu.Run(0.05f);
        Assert.False(menu.IsShown("Not Enough Dialog"));
        Assert.True(menu.IsShown("Car Picker"));

        // The name prompt cannot be typed into with a gamepad: its back button gives up, and only that.
        var prompt = menu.Host.FindObjectOfType<ServiceScreens>()!.namePrompt;
        prompt.Open(new PlayerProfile(menu.Store, menu.Log), _ => { });
        menu.Script.Next.GamepadButtonDown(GamepadButton.East);
        menu.Run(0.05f);
        menu.Script.Next.GamepadButtonUp(GamepadButton.East);
        // The same button backs out of screens, so the wait lets any such move finish before the
        // picker is checked.
        menu.Run(1f);
        Assert.False(prompt.IsOpen);
        Assert.True(menu.IsShown("Car Picker"));
    }

    [Theory]
    [InlineData(Key.LeftAlt)]
    [InlineData(Key.RightControl)]
    [InlineData(Key.LeftSuper)]
    public void A_chord_is_never_a_menu_key(Key modifier)
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        // Press releases only its own key, so the modifier stays held through all three presses.
        // Each would otherwise leave a trace: Enter the loading screen, Escape another screen,
        // Right track 1.
        menu.Script.Next.KeyDown(modifier);
        menu.Run(0.05f);
        menu.Press(Key.Enter);
        menu.Press(Key.Escape);
        menu.Press(Key.Right);
        menu.Script.Next.KeyUp(modifier);
        menu.Run(0.7f);
        Assert.False(menu.IsShown("Loading Screen"));
        Assert.True(menu.IsShown("Track Picker"));
        Assert.Equal(0, menu.Tracks.currentTrack);

        // A quick chord whose modifier is let go before the frame that sees the Enter.
        menu.Script.Next.KeyDown(modifier);
        menu.Host.Frame(MenuFixture.Frame);
        // This release and the Enter that Press queues reach the same frame. The modifier is
        // already up when Enter is seen, and the press must still count as part of the chord.
        menu.Script.Next.KeyUp(modifier);
        menu.Press(Key.Enter);
        Assert.False(menu.IsShown("Loading Screen"));

        // Repeats the key with no modifier to prove that Enter does work here and that the ignored
        // chords have not left the menu deaf.
        menu.Press(Key.Enter);
        Assert.True(menu.IsShown("Loading Screen"), "a plain Enter starts the run");
    }

    [Fact]
    public void Typing_a_name_keeps_backspace_space_and_letters_to_the_field()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        var prompt = menu.Host.FindObjectOfType<ServiceScreens>()!.namePrompt;
        prompt.Open(new PlayerProfile(menu.Store, menu.Log), _ => { });
        menu.Run(0.05f);
        // The field should go d, d and a space, d a, then back through d and a space to d. Had the
        // space been swallowed, the two Backspaces would have emptied it.
        foreach (var key in new[] { Key.D, Key.Space, Key.A, Key.Backspace, Key.Backspace })
            menu.Press(key);
        menu.Run(1f);

        Assert.Equal("d", prompt.Typed);
        Assert.True(prompt.IsOpen);
        Assert.True(menu.IsShown("Car Picker"), "Backspace while typing backed out of the screen");
        Assert.Equal(0, menu.Cars.currentCar);
    }
}
