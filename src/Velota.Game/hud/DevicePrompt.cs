using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// Keeps the steering lesson's texts naming the device the player used last, and the keys they
/// bound; the texts are written again only when either changes.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>The call to start.</summary>
    public Text? title;

    /// <summary>How to steer and drift.</summary>
    public Text? howTo;

    private InputDevice? shownDevice;
    private Key shownLeft, shownRight, shownDrift;

    /// <inheritdoc />
    protected override void OnEnable() => shownDevice = null;

    /// <inheritdoc />
    protected override void Update()
    {
        var device = Host.Input.DeviceInUse;
        var controls = Host.Controls;
        var (left, right, drift) = (controls.KeyFor(ControlAction.SteerLeft), controls.KeyFor(ControlAction.SteerRight), controls.KeyFor(ControlAction.Drift));
        if (device == shownDevice && left == shownLeft && right == shownRight && drift == shownDrift)
            return;
        (shownDevice, shownLeft, shownRight, shownDrift) = (device, left, right, drift);
        if (title is not null)
            title.Content = DevicePrompts.StartTitle(device, controls);
        if (howTo is not null)
            howTo.Content = DevicePrompts.HowTo(device, controls);
    }
}
