/*
 * Stands in for the traffic spawner: it spawns nothing, counts the calls it receives and lets the
 * test set both flags.
 */
using Velota.Game.Road;

namespace Velota.Game.Tests.TestSupport;

internal sealed class FakeTraffic : ITrafficSpawner
{
    public bool SetCars { get; set; } = true;
    public bool SetLeft { get; set; } = true;
    public int Updates { get; private set; }
    public int Resets { get; private set; }

    public void CarsUpdate(int planeNumber) => Updates++;

    public void ResetCars() => Resets++;
}
