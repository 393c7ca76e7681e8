using System.Numerics;
using Velota.Desktop.Input;
using Velota.Game.Dev;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;
using Velota.Host.Timing;

namespace Velota.Desktop.Fuzz;

/// <summary>
/// Plays the game with random input from a seeded source: fingers anywhere and on the interface,
/// the mouse, every key the window maps, the gamepad, the back key, focus loss and an unplugged
/// pad. Presses aimed at the interface go to the middle of something it answers, found in its
/// last layout, and reach it through the ordinary pointer dispatch, as a player's would. The same
/// seed gives the same input, so a failure replays.
/// </summary>
public sealed class InputFuzzer : IFuzzHands
{
    /// <summary>Things the fuzz does per second of real time, on average.</summary>
    public const float EventsPerSecond = 6f;

    // How often each kind is picked, in the order of FuzzEvent.
    private static readonly int[] Weights = [10, 14, 6, 2, 5, 6, 12, 2, 10, 10, 5, 4, 6, 4, 1, 1];

    private static readonly Key[] SteeringKeys = [Key.Left, Key.Right, Key.A, Key.D, Key.Space, Key.Up, Key.Down];

    private readonly GameRandom random;
    private readonly FuzzDevices devices = new();
    private readonly int[] counts = new int[Weights.Length];
    private readonly Vector2[] pressable = new Vector2[128];
    private readonly int totalWeight;
    private GameHost? host;
    private double now;
    private double gamepadBackAt = double.PositiveInfinity;
    private double focusBackAt = double.PositiveInfinity;

    /// <summary>Makes a fuzz whose every choice follows from <paramref name="seed"/>.</summary>
    public InputFuzzer(int seed)
    {
        random = new GameRandom(seed);
        totalWeight = WeightedChoice.Total(Weights);
    }

    /// <inheritdoc />
    public int Count(FuzzEvent kind) => counts[(int)kind];

    /// <summary>Everything the fuzz has done.</summary>
    public int Total
    {
        get
        {
            var total = 0;
            foreach (var count in counts)
                total += count;
            return total;
        }
    }

    /// <inheritdoc />
    public void Attach(GameHost target)
    {
        host = target;
        target.Input.Source = this;
        devices.Reset();
        gamepadBackAt = focusBackAt = double.PositiveInfinity;
    }

    /// <inheritdoc />
    public bool Quiet { get; set; }

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        if (host is null)
            return;
        now += time.UnscaledDeltaTime;
        devices.Release(now);
        BringBack();
        if (!Quiet && random.Value < EventsPerSecond * time.UnscaledDeltaTime)
            Act(Pick());
        devices.Write(snapshot, now, host.Steering, host.Controls, host.Screen.Size, host.Interface);
    }

    /// <inheritdoc />
    public void ActAtRandom() => Act(Pick());

    /// <inheritdoc />
    public void Tap(Vector2 point) => devices.Land(point, now + Hold(0.03f, 0.15f));

    /// <inheritdoc />
    public void CentreSticks() => devices.LeftStick = devices.RightStick = Vector2.Zero;

    /// <inheritdoc />
    public void TapKey(Key key) => devices.HoldKey(key, now + Hold(0f, 0.1f));

    private FuzzEvent Pick() => (FuzzEvent)WeightedChoice.Pick(random, Weights, totalWeight);

    /// <inheritdoc />
    public void Act(FuzzEvent kind)
    {
        var screen = host!.Screen.Size;
        switch (kind)
        {
            case FuzzEvent.TouchDown:
                devices.Land(RandomPoint(screen), now + Hold(0.03f, 2.5f), cancel: random.Value < 0.1f);
                break;
            case FuzzEvent.InterfaceTouch:
                devices.Land(PressablePoint(screen), now + Hold(0.02f, 0.4f));
                break;
            case FuzzEvent.TouchMove:
                if (devices.FingerCount == 0)
                    return;
                devices.MoveFinger(random.Range(0, devices.FingerCount), random.InsideUnitCircle() * screen.X * 0.4f, screen);
                break;
            case FuzzEvent.TouchCancel:
                if (devices.FingerCount == 0)
                    return;
                devices.CancelFinger(random.Range(0, devices.FingerCount), now);
                break;
            case FuzzEvent.MouseMove:
                devices.MousePresent = random.Value > 0.05f;
                devices.MousePosition = RandomPoint(screen);
                break;
            case FuzzEvent.MouseButton:
                devices.MousePosition = RandomPoint(screen);
                devices.HoldMouseButton((MouseButton)random.Range(0, EnumSize<MouseButton>.Count), now + Hold(0.03f, 2f));
                break;
            case FuzzEvent.InterfaceClick:
                // A click while the left button is still held would only move the drag.
                if (devices.IsMouseButtonHeld(MouseButton.Left, now))
                    return;
                devices.MousePosition = PressablePoint(screen);
                devices.HoldMouseButton(MouseButton.Left, now + Hold(0.02f, 0.3f));
                break;
            case FuzzEvent.MouseScroll:
                devices.MousePresent = true;
                devices.Scroll = random.Range(-3f, 3f);
                break;
            case FuzzEvent.Key:
                devices.HoldKey(KeyMap.Keys[random.Range(0, KeyMap.Keys.Length)].Key, now + Hold(0f, 1.5f));
                break;
            case FuzzEvent.SteeringKey:
                devices.HoldKey(SteeringKeys[random.Range(0, SteeringKeys.Length)], now + Hold(0.1f, 3f));
                break;
            case FuzzEvent.BackKey:
                PressBack();
                break;
            case FuzzEvent.ConfirmKey:
                if (random.Value < 0.3f)
                    devices.HoldGamepadButton(GamepadButton.South, now + Hold(0f, 0.2f));
                else
                    devices.HoldKey(random.EvenChance() ? Key.Enter : Key.Space, now + Hold(0f, 0.2f));
                break;
            case FuzzEvent.GamepadButton:
                devices.HoldGamepadButton((GamepadButton)random.Range(0, EnumSize<GamepadButton>.Count), now + Hold(0f, 1.5f));
                break;
            case FuzzEvent.GamepadStick:
                PushStick();
                break;
            case FuzzEvent.GamepadUnplug:
                if (!devices.GamepadConnected)
                    return;
                // The window reports the loss the frame the pad goes, as the real one does.
                devices.GamepadConnected = false;
                host.Window.ReportGamepadDisconnected();
                gamepadBackAt = now + Hold(0.5f, 5f);
                break;
            case FuzzEvent.FocusLoss:
                host.Window.ReportFocus(false);
                focusBackAt = now + Hold(0.1f, 3f);
                break;
        }
        counts[(int)kind]++;
    }

    private void PressBack()
    {
        var roll = random.Value;
        if (roll < 0.6f)
            devices.HoldKey(Key.Escape, now + Hold(0f, 0.2f));
        else if (roll < 0.8f)
            devices.HoldKey(Key.Backspace, now + Hold(0f, 0.2f));
        else
            devices.HoldGamepadButton(GamepadButton.East, now + Hold(0f, 0.2f));
    }

    private void PushStick()
    {
        var value = random.Value < 0.2f ? Vector2.Zero : random.InsideUnitCircle();
        if (random.Value < 0.2f)
        {
            // The d-pad and full throws give the exact ±1 the menus' arrows listen for.
            value = new Vector2(MathF.Round(value.X), MathF.Round(value.Y));
        }
        devices.GamepadConnected = true;
        if (random.Value < 0.7f)
            devices.LeftStick = value;
        else
            devices.RightStick = value;
    }

    private void BringBack()
    {
        if (now >= gamepadBackAt)
        {
            devices.GamepadConnected = true;
            gamepadBackAt = double.PositiveInfinity;
        }
        if (now >= focusBackAt)
        {
            host!.Window.ReportFocus(true);
            focusBackAt = double.PositiveInfinity;
        }
    }

    private float Hold(float min, float max) => random.Range(min, max);

    private Vector2 RandomPoint(Vector2 screen) => new(random.Value * screen.X, random.Value * screen.Y);

    // The middle of something the interface answers, or anywhere when it shows nothing pressable.
    private Vector2 PressablePoint(Vector2 screen)
    {
        var count = host!.Interface.CopyPressablePoints(pressable);
        return count == 0 ? RandomPoint(screen) : pressable[random.Range(0, count)];
    }
}
