namespace Velota.Game.Progress;

/// <summary>A road that can be driven again: its run seed and the name its best is kept under.</summary>
/// <param name="Seed">The run seed the track scene starts from.</param>
/// <param name="Road">The road's name, without the car: the day and track for a daily road.</param>
/// <param name="Daily">Whether this is a road of the day.</param>
public sealed record SeededRoad(int Seed, string Road, bool Daily)
{
    /// <summary>The name the best of <paramref name="car"/> on this road is kept under.</summary>
    public string BestKey(string car) => Road + " " + car;
}
