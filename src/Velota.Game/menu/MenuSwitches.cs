namespace Velota.Game.Menu;

/// <summary>The process-wide bits the menu's switches flip on behalf of their owners.</summary>
public static class MenuSwitches
{
    /// <summary>The follow camera's mode bit; owned by the follow camera, not saved.</summary>
    public static readonly ProcessSwitch CameraMode = new(false);
}
