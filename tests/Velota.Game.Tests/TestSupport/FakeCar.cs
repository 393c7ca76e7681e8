using Velota.Game.Road;

namespace Velota.Game.Tests.TestSupport;

/// <summary>A car controller whose state the test sets and whose calls it counts.</summary>
internal sealed class FakeCar : IRoadCar
{
    public bool StartDelay { get; set; }
    public bool GameEnded { get; set; }
    public int RoadDiff { get; set; }
    public int CurrentDiff { get; set; }
    public bool HoldsDonut { get; set; }
    public int Distance { get; private set; }
    public float LastDirt { get; private set; }

    public void AddDistance() => Distance++;

    public void SetRoadDirt(float value) => LastDirt = value;

    public bool GotDonut() => HoldsDonut;
}
