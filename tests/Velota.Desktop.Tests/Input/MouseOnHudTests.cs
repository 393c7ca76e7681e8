/*
 * Checks that the left mouse button steers when pressed over the road but presses a button when it
 * is over the HUD. DeviceSource writes the simulated devices into the host's input, so the test
 * sets a position and a hold, advances frames, then reads the outcome from the car and the pause
 * menu. A separate test holds the Key enum against KeyMap.
 */
using Velota.Desktop.Fuzz;
using Velota.Desktop.Input;
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.TestScene;
using Velota.Desktop.Tests.Platform;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Timing;

namespace Velota.Desktop.Tests.Input;

/// <summary>The window's mouse and keys, through the devices the window and the fuzz share, in a real run.</summary>
[Collection(GameScenesCollection.Name)]
public sealed class MouseOnHudTests
{
    private sealed class DeviceSource(FuzzDevices devices, GameHost host) : IInputSource
    {
        /// <summary>
        /// Passes the real-time clock because the test sets its hold deadlines on that same clock;
        /// with another one the button would be let go at the wrong moment.
        /// </summary>
        public void Fill(InputSnapshot snapshot, GameTime time) =>
            devices.Write(snapshot, time.RealtimeSinceStartup, host.Steering, host.Controls, host.Screen.Size, host.Interface);
    }

    private static void Frames(GameHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            host.Frame(1f / 60f);
    }

    [Fact]
    public void A_left_click_on_the_hud_pause_pauses_while_a_left_click_elsewhere_steers()
    {
        var host = new GameHost(SeasonedSave.Services(), seed: 5);
        var devices = new FuzzDevices { MousePresent = true };
        host.Input.Source = new DeviceSource(devices, host);
        try
        {
            host.Boot(DesktopScenes.Catalog(), 1);
            Frames(host, 1.5f);
            var car = CarMovement.Instance!;
            Assert.True(host.Steering.Active);

            // 30% across the screen is left of centre, so the turn to expect is a left one.
            devices.MousePosition = new(host.Screen.Width * 0.3f, host.Screen.Height * 0.5f);
            // Held for 0.3 s: still down at the check 0.1 s in, and let go during the 0.4 s after
            // it, so the press on the pause button is a new one and not a drag from the road.
            devices.HoldMouseButton(MouseButton.Left, host.Time.RealtimeSinceStartup + 0.3);
            Frames(host, 0.1f);
            Assert.True(car.turnLeft, "a click on the road should steer");
            Frames(host, 0.4f);

            var pause = host.Find("pause button")!;
            // Taken from the button's own rectangle, so the click follows the layout if the button
            // moves.
            devices.MousePosition = RectTransform.Of(pause).ScreenRect.Center;
            devices.HoldMouseButton(MouseButton.Left, host.Time.RealtimeSinceStartup + 0.1);
            // Asked before any frame runs, which tells a wrong position or a covered button apart
            // from a click that was not acted on.
            Assert.True(host.Interface.IsPressable(devices.MousePosition), $"nothing to press at {devices.MousePosition} hit {host.Interface.Raycast(devices.MousePosition)?.GameObject.Name}");
            Frames(host, 0.3f);
            Assert.True(car.gamePaused, "the click on the pause button did not pause");
            Assert.True(IngameController.Instance!.pauseMenu!.ActiveSelf);
        }
        finally
        {
            host.Quit();
        }
    }

    /// <summary>
    /// Assert.Single fails for a key with no entry in KeyMap.Keys and also for a key listed twice.
    /// </summary>
    [Fact]
    public void Every_key_the_settings_can_wait_for_reaches_the_window_once()
    {
        // The settings screen listens for any host key; one the window never reads could be bound and then never pressed.
        foreach (var key in Enum.GetValues<Key>())
            Assert.Single(KeyMap.Keys, k => k.Key == key);
    }
}
