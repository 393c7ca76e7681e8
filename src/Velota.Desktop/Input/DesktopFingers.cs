using System.Numerics;
using Velota.Host.Input;

namespace Velota.Desktop.Input;

/// <summary>
/// The fingers a desktop without a touch screen reports, worked out from the keys, mouse and
/// gamepad already in the snapshot: in menus the left mouse button is a finger where the pointer
/// is; while the game drives, the steering controls hold the two steering fingers instead, except
/// a left press that began on an interface button, which stays a finger on that button.
/// Shared by the window and the input fuzz, so both reach the game the same way.
/// </summary>
internal static class DesktopFingers
{
    /// <summary>The finger id the mouse's left button is in menus.</summary>
    public const int MouseFingerId = 0;

    /// <summary>Adds the mouse finger or the steering fingers to <paramref name="snapshot"/>.</summary>
    /// <param name="snapshot">This frame's keys, mouse buttons, pointer and gamepad, already filled.</param>
    /// <param name="steering">Whether the game drives now, and where the steering fingers go.</param>
    /// <param name="controls">The player's keys for steering and drift.</param>
    /// <param name="screen">The screen's size in pixels.</param>
    /// <param name="mouseOnInterface">The left button's press began on an interface button.</param>
    public static void Write(InputSnapshot snapshot, SteeringHolds steering, ControlBindings controls, Vector2 screen, bool mouseOnInterface)
    {
        var leftMouse = snapshot.IsMouseButtonHeld(MouseButton.Left);
        if (leftMouse && (!steering.Active || mouseOnInterface))
            snapshot.AddTouch(MouseFingerId, snapshot.MousePosition);
        if (!steering.Active)
            return;
        var (left, right) = SteeringHoldMapper.Map(new SteeringControls(
            leftMouse && !mouseOnInterface,
            snapshot.IsMouseButtonHeld(MouseButton.Right),
            KeyMap.Held(snapshot, controls, ControlAction.SteerLeft),
            KeyMap.Held(snapshot, controls, ControlAction.SteerRight),
            snapshot.IsGamepadButtonHeld(GamepadButton.LeftShoulder),
            snapshot.IsGamepadButtonHeld(GamepadButton.RightShoulder),
            snapshot.LeftStick.X,
            KeyMap.Held(snapshot, controls, ControlAction.Drift) || snapshot.IsGamepadButtonHeld(GamepadButton.South)));
        if (left)
            snapshot.AddTouch(SteeringHolds.LeftFingerId, steering.LeftPoint * screen);
        if (right)
            snapshot.AddTouch(SteeringHolds.RightFingerId, steering.RightPoint * screen);
    }
}
