/*
 * Drives a real game run from a simulated keyboard and checks that rebinding a steering key takes
 * effect while the run goes on. The test installs a Keyboard as the host's input source, boots the
 * host and lets frames pass until steering is active. SidesWhileHolding then presses one key at a
 * time and reads the turn flags off the car. The checks build on each other: the starting keys are
 * tried before Bind replaces them.
 */
using Velota.Desktop.Input;
using Velota.Desktop.Tests.Fuzz;
using Velota.Desktop.Tests.Platform;
using Velota.Desktop.TestScene;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Runtime;
using Velota.Host.Timing;

namespace Velota.Desktop.Tests.Input;

[Collection(GameScenesCollection.Name)]
public sealed class KeyBindingRunTests
{
    // A keyboard that reaches the game as the window's does: held keys, then the steering fingers.
    private sealed class Keyboard(GameHost host) : IInputSource
    {
        public HashSet<Key> Held { get; } = [];

        public void Fill(InputSnapshot snapshot, GameTime time)
        {
            foreach (var key in Held)
                snapshot.SetKey(key);
            // Comes after the keys are set, so the call gets a snapshot that already holds this
            // frame's keys.
            DesktopFingers.Write(snapshot, host.Steering, host.Controls, host.Screen.Size, mouseOnInterface: false);
        }
    }

    private static void Run(GameHost host, float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            host.Frame(1f / 60f);
    }

    /// <summary>
    /// Samples the turn flags while the key is still down, then releases it and runs another 0.2 s,
    /// about 12 frames, so that the next key starts from a car that is no longer turning. Needs a
    /// booted scene, since CarMovement.Instance is read without a null check.
    /// </summary>
    private static (bool Left, bool Right) SidesWhileHolding(GameHost host, Keyboard keyboard, Key key)
    {
        keyboard.Held.Add(key);
        Run(host, 0.2f);
        var car = CarMovement.Instance!;
        var sides = (car.turnLeft, car.turnRight);
        keyboard.Held.Remove(key);
        Run(host, 0.2f);
        return sides;
    }

    [Fact]
    public void A_rebound_key_steers_the_desert_run_and_the_old_one_no_longer_does()
    {
        var host = new GameHost(SeasonedSave.Services(), seed: 5);
        var keyboard = new Keyboard(host);
        host.Input.Source = keyboard;
        try
        {
            host.Boot(DesktopScenes.Catalog(), 1);
            Run(host, 8f);
            Assert.True(host.Steering.Active, "the run never handed the steering to the keys");
            Assert.Equal((true, false), SidesWhileHolding(host, keyboard, Key.Left));
            Assert.Equal((true, false), SidesWhileHolding(host, keyboard, Key.A));

            Assert.Equal(BindResult.Bound, PlayerSettings.Instance!.Bind(ControlAction.SteerLeft, Key.J, out _));
            // A key held by another action is refused and its holder reported. The later check on
            // Key.Right shows that the refused call left SteerRight as it was.
            Assert.Equal(BindResult.Taken, PlayerSettings.Instance.Bind(ControlAction.SteerRight, Key.J, out var holder));
            Assert.Equal(ControlAction.SteerLeft, holder);

            Assert.Equal((true, false), SidesWhileHolding(host, keyboard, Key.J));
            // Left and A both steered left before, so one Bind has to displace both keys of the
            // action.
            Assert.Equal((false, false), SidesWhileHolding(host, keyboard, Key.Left));
            Assert.Equal((false, false), SidesWhileHolding(host, keyboard, Key.A));
            Assert.Equal((false, true), SidesWhileHolding(host, keyboard, Key.Right));
            Assert.Equal("J", host.Store.GetString(PlayerSettings.KeyOf(ControlAction.SteerLeft)));
        }
        finally
        {
            host.Quit();
        }
    }
}
