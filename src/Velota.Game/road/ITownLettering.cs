namespace Velota.Game.Road;

/// <summary>Whatever draws the town's name on the welcome sign.</summary>
public interface ITownLettering
{
    /// <summary>The name now shown.</summary>
    string Text { get; set; }
}
