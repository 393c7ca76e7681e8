using Velota.Game.Menu;
using Velota.Host.Input;

namespace Velota.Game.Hud;

/// <summary>The steering lesson's words for each device, with the player's own keys on the keyboard.</summary>
public static class DevicePrompts
{
    /// <summary>The lesson's call to start.</summary>
    public static string StartTitle(InputDevice device, ControlBindings controls) => device switch
    {
        InputDevice.Keyboard => "HOLD " + KeyNames.For(controls.KeyFor(ControlAction.SteerLeft)) + " AND " + KeyNames.For(controls.KeyFor(ControlAction.SteerRight)) + " TO START",
        InputDevice.Mouse => "HOLD BOTH MOUSE BUTTONS TO START",
        InputDevice.Gamepad => "HOLD LB AND RB TO START",
        _ => "TOUCH BOTH SIDES TO START",
    };

    /// <summary>How steering and drifting work on the device.</summary>
    public static string HowTo(InputDevice device, ControlBindings controls) => device switch
    {
        InputDevice.Keyboard => "Hold " + KeyNames.For(controls.KeyFor(ControlAction.SteerLeft)) + " or " + KeyNames.For(controls.KeyFor(ControlAction.SteerRight))
            + " to steer. Hold both, or one and " + KeyNames.For(controls.KeyFor(ControlAction.Drift)) + ", to drift and earn caps.",
        InputDevice.Mouse => "Hold the left or right mouse button to steer. Hold both to drift and earn caps.",
        InputDevice.Gamepad => "Hold LB or RB, or lean the stick, to steer. Hold both, or one and A, to drift and earn caps.",
        _ => "Hold the left or right half of the screen to steer. Hold both to drift and earn caps.",
    };
}
