/*
 * Drives the car and track pickers with keys, a gamepad stick and drags, then checks which item
 * they land on. Input is scripted through the fixture and takes effect as frames run, so the times
 * passed to Run and Drag are part of each case. The expected index starts at 0 each time, because
 * every test opens a picker in a menu of its own.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Input;

namespace Velota.Game.Tests.Menu;

public sealed class PickerInputTests
{
    [Fact]
    public void Every_press_during_a_slide_counts()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        // Each press comes while the last slide is still under way, as a quick player's would.
        for (var i = 0; i < 19; i++)
        {
            // Nineteen presses from car 0 must end on 19, so one press lost to a running slide
            // shows as a lower number.
            menu.Press(Key.Right);
            menu.Run(0.12f);
        }
        Assert.Equal(19, menu.Cars.currentCar);
    }

    [Fact]
    public void A_held_arrow_repeats_after_the_delay_and_stops_at_the_end_where_its_arrow_hides()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        Assert.False(menu.IsShown("CarLeft"), "the first car has nothing to its left");

        menu.Script.Next.KeyDown(Key.Right);
        // After 0.4 s of holding only the first press has counted. By 0.7 s the repeats have
        // begun, and another second is enough to reach the last car.
        menu.Run(0.4f);
        Assert.Equal(1, menu.Cars.currentCar);
        menu.Run(0.3f);
        Assert.InRange(menu.Cars.currentCar, 4, 8);
        menu.Run(1f);
        menu.Script.Next.KeyUp(Key.Right);
        menu.Run(0.5f);

        Assert.Equal(19, menu.Cars.currentCar);
        Assert.False(menu.IsShown("CarRight"), "the last car has nothing to its right");
        Assert.True(menu.IsShown("CarLeft"));
        // The label counts from one: index 19 is shown as 20 of 20.
        Assert.Equal("<size=35>20</size>/20", menu.Cars.carNrText!.Content);
    }

    [Fact]
    public void The_gamepad_stick_presses_the_track_picker_arrows()
    {
        using var menu = MenuFixture.Create();
        menu.OpenTrackPicker();
        menu.Script.Next.LeftStick(new Vector2(1f, 0f));
        menu.Run(0.3f);
        // Centring the stick between pushes makes the next push a separate press.
        menu.Script.Next.LeftStick(Vector2.Zero);
        menu.Run(0.3f);
        Assert.Equal(1, menu.Tracks.currentTrack);
        menu.Script.Next.LeftStick(new Vector2(-1f, 0f));
        menu.Run(0.3f);
        menu.Script.Next.LeftStick(Vector2.Zero);
        menu.Run(0.3f);
        Assert.Equal(0, menu.Tracks.currentTrack);
    }

    [Fact]
    public void A_sideways_drag_that_starts_outside_the_middle_band_moves_nothing()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        var height = menu.Host.Screen.Height;
        // These drags cover 400 pixels, and the same drag at half height does move a car, so only
        // the starting height can have stopped them.
        menu.Drag(new Vector2(900f, height * 0.1f), (0.05f, new Vector2(500f, height * 0.1f)));
        menu.Drag(new Vector2(900f, height * 0.95f), (0.05f, new Vector2(500f, height * 0.95f)));
        Assert.Equal(0, menu.Cars.currentCar);

        menu.Drag(new Vector2(900f, height * 0.5f), (0.05f, new Vector2(500f, height * 0.5f)));
        Assert.Equal(1, menu.Cars.currentCar);
    }

    /// <summary>
    /// The drag runs 900, 869, 838. Judged on the way, each 31-pixel step passes the threshold and
    /// gives two moves; judged on release, the whole 62 pixels count as one.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_slow_long_drag_moves_each_time_it_covers_the_threshold_unless_only_releases_count(bool onlyAfterRelease, int moves)
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        menu.Host.FindObjectOfType<SwipeDetector>()!.detectSwipeOnlyAfterRelease = onlyAfterRelease;
        var y = menu.Host.Screen.Height * 0.5f;
        // 0.3 inch at 96 dpi is 28.8 pixels; each step covers 31, the second more than 0.3 s after the first.
        menu.Drag(new Vector2(900f, y), (0.05f, new Vector2(869f, y)), (0.4f, new Vector2(838f, y)));
        Assert.Equal(moves, menu.Cars.currentCar);
    }

    [Fact]
    public void A_drag_crossing_the_threshold_twice_within_the_switch_time_moves_once()
    {
        using var menu = MenuFixture.Create();
        menu.OpenCarPicker();
        var y = menu.Host.Screen.Height * 0.5f;
        // The distances are those of the slow drag, but the second step follows well within 0.3 s,
        // so it must not count.
        menu.Drag(new Vector2(900f, y), (0.05f, new Vector2(869f, y)), (0.1f, new Vector2(838f, y)));
        Assert.Equal(1, menu.Cars.currentCar);
    }
}
