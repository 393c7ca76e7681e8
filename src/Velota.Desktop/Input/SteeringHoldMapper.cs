namespace Velota.Desktop.Input;

/// <summary>
/// Turns the steering controls into the two steering fingers. Either side's controls hold its
/// finger; the opposite button adds the other side to the one held, so a drift (both fingers)
/// never needs two direction keys at once. Holding both directions drifts too, as on a phone.
/// </summary>
internal static class SteeringHoldMapper
{
    /// <summary>How far the stick must lean to hold a side.</summary>
    public const float StickThreshold = 0.5f;

    public static (bool Left, bool Right) Map(in SteeringControls controls)
    {
        var left = controls.LeftMouse || controls.LeftKeys || controls.LeftShoulder || controls.StickX <= -StickThreshold;
        var right = controls.RightMouse || controls.RightKeys || controls.RightShoulder || controls.StickX >= StickThreshold;
        if (controls.Opposite && left != right)
            return (true, true);
        return (left, right);
    }
}
