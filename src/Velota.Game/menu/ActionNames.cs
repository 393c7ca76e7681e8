using Velota.Host.Input;

namespace Velota.Game.Menu;

/// <summary>The player's words for each action: the row's title, and what a key "already" does when refused.</summary>
public static class ActionNames
{
    /// <summary>The row's title.</summary>
    public static string Title(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => "STEER LEFT",
        ControlAction.SteerRight => "STEER RIGHT",
        ControlAction.Drift => "DRIFT",
        ControlAction.Pause => "PAUSE",
        _ => "RESTART",
    };

    /// <summary>What the key does, to finish "… already …".</summary>
    public static string Does(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => "steers left",
        ControlAction.SteerRight => "steers right",
        ControlAction.Drift => "drifts",
        ControlAction.Pause => "pauses",
        _ => "restarts",
    };
}
