/*
 * Stands in for the HUD by storing the last value of each display call and counting or listing the
 * calls whose number matters, so tests can read them after a run.
 */
using Velota.Game.Core;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

/// <summary>Takes the HUD calls of the run and keeps what they said.</summary>
internal sealed class RecordingHud : Component, IRunHud
{
    public readonly List<(int Score, int Money, float Delay, bool Record, string Track)> Scores = [];
    public float Distance;
    public float FuelBar;
    /// <summary>
    /// Starts at -1 because 0 is a real value, sent after a repair.
    /// </summary>
    public int DamageBar = -1;
    public bool Shield, Donut, Police;
    /// <summary>
    /// Counted, as a flag could not show a second call when a run ends twice.
    /// </summary>
    public int Blocks, Resets;

    public void UpdateDistance(float distance) => Distance = distance;
    public void SetFuelBar(float fuelX) => FuelBar = fuelX;
    public void SetDamageBar(int value) => DamageBar = value;
    public void ShowShield(bool show) => Shield = show;
    public void ShowDonut(bool show) => Donut = show;
    public void ShowPolice(bool show) => Police = show;
    public void ResetDistance() => Resets++;
    public void Block() => Blocks++;
    public void ShowScore(int distance, int money, float delay, bool record, string track) => Scores.Add((distance, money, delay, record, track));
}
