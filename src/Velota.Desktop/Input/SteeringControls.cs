namespace Velota.Desktop.Input;

/// <summary>The desktop controls held this frame that steer, before they become fingers.</summary>
/// <param name="LeftMouse">The left mouse button.</param>
/// <param name="RightMouse">The right mouse button.</param>
/// <param name="LeftKeys">Left arrow or A.</param>
/// <param name="RightKeys">Right arrow or D.</param>
/// <param name="LeftShoulder">The gamepad's left shoulder.</param>
/// <param name="RightShoulder">The gamepad's right shoulder.</param>
/// <param name="StickX">The gamepad's left stick (or d-pad) across, −1 left … 1 right.</param>
/// <param name="Opposite">Space or the gamepad's lower face button: adds the side not held.</param>
internal readonly record struct SteeringControls(
    bool LeftMouse, bool RightMouse, bool LeftKeys, bool RightKeys, bool LeftShoulder, bool RightShoulder, float StickX, bool Opposite);
