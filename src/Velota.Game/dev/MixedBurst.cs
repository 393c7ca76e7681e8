namespace Velota.Game.Dev;

/// <summary>What a burst of the mixed fuzz does to a run the autopilot is driving.</summary>
public enum MixedBurst
{
    /// <summary>Pauses with the HUD's button or Escape and taps the pause menu, its settings included, but not its ways out.</summary>
    PauseMenu,

    /// <summary>Escape, Backspace or the gamepad's back button, once or twice.</summary>
    BackKey,

    /// <summary>Steering keys, mouse buttons, sticks and fingers on top of the autopilot's.</summary>
    SteeringNoise,

    /// <summary>Fingers and clicks on what the HUD answers, and anywhere.</summary>
    HudTaps,

    /// <summary>The window loses the focus for a moment.</summary>
    FocusLoss,

    /// <summary>A gamepad is plugged in, then pulled out.</summary>
    GamepadUnplug,

    /// <summary>Anything the plain fuzz does.</summary>
    Anything,

    /// <summary>Pauses and leaves the run by the pause menu's restart or main menu.</summary>
    Leave,
}
