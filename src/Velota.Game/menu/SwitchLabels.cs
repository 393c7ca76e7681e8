namespace Velota.Game.Menu;

/// <summary>The words the switches show.</summary>
public static class SwitchLabels
{
    /// <summary>"on" or "off".</summary>
    public static string For(bool on) => on ? "on" : "off";
}
