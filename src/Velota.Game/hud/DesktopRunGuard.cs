using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// What a run needs from a desktop window: the steering holds (keys, mouse buttons, gamepad)
/// stand in for the two touch zones while the car is driven, and the run pauses, as the pause
/// button does, when the window loses focus or the gamepad is unplugged, unless the player
/// turned that off.
/// </summary>
public sealed class DesktopRunGuard : Behaviour
{
    /// <summary>The HUD whose pause menu opens; found in the scene when not set.</summary>
    public IngameController? hud;

    private Action? onFocusLost;
    private Action? onGamepadLost;

    /// <summary>The run being guarded, through the HUD.</summary>
    private IRunControls? Run => hud?.run;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onFocusLost ??= () => PauseIf(SavedFlags.PauseOnFocusLoss);
        onGamepadLost ??= () => PauseIf(SavedFlags.PauseOnGamepadLoss);
        Host.Window.FocusLost += onFocusLost;
        Host.Window.GamepadDisconnected += onGamepadLost;
    }

    /// <inheritdoc />
    protected override void Start() => hud ??= Host.FindObjectOfType<IngameController>();

    /// <inheritdoc />
    protected override void Update() => Host.Steering.Active = Run is { GameEnded: false, GamePaused: false };

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Host.Window.FocusLost -= onFocusLost;
        Host.Window.GamepadDisconnected -= onGamepadLost;
        Host.Steering.Active = false;
    }

    private void PauseIf(SavedFlag setting)
    {
        if (hud is null || Run is not { GameEnded: false, GamePaused: false } || !setting.IsOn(Host.Store))
            return;
        hud.PauseGame(true);
    }
}
