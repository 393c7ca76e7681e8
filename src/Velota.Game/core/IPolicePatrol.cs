namespace Velota.Game.Core;

/// <summary>A roadside police patrol stop as the run drives it.</summary>
public interface IPolicePatrol
{
    /// <summary>The patrol car sets off after a speeding player.</summary>
    void ShowLights();

    /// <summary>The patrol car goes dark and back to its lay-by.</summary>
    void HideLights();

    /// <summary>The patrol car gives up the chase.</summary>
    void SlowDown();
}
