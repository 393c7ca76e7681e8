using Velota.Host.Input;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Enter, the space bar and the gamepad's lower face button press the front-most confirming
/// button: a dialog's yes or its OK before the open screen's play, next, buy or start.
/// </summary>
public sealed class MenuConfirmKey : Behaviour
{
    /// <summary>Names of the confirming buttons, front-most first.</summary>
    public static readonly string[] ConfirmButtons =
        ["YesButton", "OkButton", "AcceptButton", "PlayButton", "NextButton", "UnlockButton", "StartButton"];

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        if (SettingsScreen.TakesKeys(Host))
            return;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.South))
            MenuButtons.ClickFirstPresent(Host, ConfirmButtons);
    }
}
