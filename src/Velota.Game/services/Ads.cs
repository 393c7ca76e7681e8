using Velota.Game.Core;
using Velota.Game.Progress;

namespace Velota.Game.Services;

/// <summary>
/// Keeps the screen from dimming or sleeping while a run is being played, and hands the setting
/// back to the system whenever the run is paused or over, in the menu, and when the game quits.
/// A player watching the menu or the end screen is not playing; one driving without touching
/// the keyboard for minutes is. One per process, like the saved-state managers.
/// </summary>
public sealed class Ads : ProcessSingleton<Ads>
{
    /// <summary>The system's own screen-sleep setting, restored at quit.</summary>
    public const int SystemSetting = -2;

    /// <summary>The setting that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The screen-sleep setting to restore at quit.</summary>
    public int stDefault = SystemSetting;

    private bool quitting;

    /// <summary>Whether a run of this game is being played now: started, neither paused nor over.</summary>
    public bool RunIsLive => CarMovement.Instance is { carRunning: true, gameEnded: false, gamePaused: false, IsDestroyed: false } car
        && car.Host == Host && car.GameObject.ActiveInHierarchy;

    /// <inheritdoc />
    /// <remarks>Nothing is read at wake: the setting is taken over when the game starts.</remarks>
    protected override void Wake()
    {
    }

    /// <inheritdoc />
    protected override void Start()
    {
        stDefault = SystemSetting;
        Follow();
    }

    /// <inheritdoc />
    protected override void LateUpdate() => Follow();

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        quitting = true;
        Host.Screen.KeepAwake = stDefault == NeverSleep;
    }

    private void Follow()
    {
        var awake = !quitting && RunIsLive;
        if (Host.Screen.KeepAwake != awake)
            Host.Screen.KeepAwake = awake;
    }
}
