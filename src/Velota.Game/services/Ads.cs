using Velota.Game.Progress;

namespace Velota.Game.Services;

/// <summary>
/// Keeps the screen from dimming or sleeping for as long as the game runs, and hands the setting
/// back to the system when the game quits. One per process, like the saved-state managers.
/// </summary>
public sealed class Ads : ProcessSingleton<Ads>
{
    /// <summary>The system's own screen-sleep setting, restored at quit.</summary>
    public const int SystemSetting = -2;

    /// <summary>The setting that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>The screen-sleep setting to restore at quit.</summary>
    public int stDefault = SystemSetting;

    /// <inheritdoc />
    /// <remarks>Nothing is read at wake: the setting is taken over when the game starts.</remarks>
    protected override void Wake()
    {
    }

    /// <inheritdoc />
    protected override void Start()
    {
        stDefault = SystemSetting;
        Host.Screen.KeepAwake = true;
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit() => Host.Screen.KeepAwake = stDefault == NeverSleep;
}
