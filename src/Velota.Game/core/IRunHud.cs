namespace Velota.Game.Core;

/// <summary>The in-run interface as the player car feeds it: gauges, icons, the block screen and the end screen.</summary>
public interface IRunHud
{
    /// <summary>Shows the distance driven (the score so far).</summary>
    void UpdateDistance(float distance);

    /// <summary>Sets the fuel bar's width, 30–700.</summary>
    void SetFuelBar(float fuelX);

    /// <summary>Sets the damage bar to <paramref name="value"/> points, 0–10.</summary>
    void SetDamageBar(int value);

    /// <summary>Shows or hides the shield icon.</summary>
    void ShowShield(bool show);

    /// <summary>Shows or hides the doughnut icon.</summary>
    void ShowDonut(bool show);

    /// <summary>Shows or hides the police lights.</summary>
    void ShowPolice(bool show);

    /// <summary>Clears the gauges and the block screen for a new run.</summary>
    void ResetDistance();

    /// <summary>Puts the input-blocking screen up at the end of a run.</summary>
    void Block();

    /// <summary>Credits the run and shows the end screen <paramref name="delay"/> seconds later.</summary>
    void ShowScore(int distance, int money, float delay, bool record, string track);
}
