using Velota.Host.Mathematics;
using Velota.Host.Runtime;

namespace Velota.Game.Progress;

/// <summary>A road that can be driven again: how its track scene starts and the name its best is kept under.</summary>
/// <param name="Seed">The run seed the track scene starts from, when <paramref name="Start"/> is null.</param>
/// <param name="Road">The road's name, without the car: the day and track for a daily road.</param>
/// <param name="Daily">Whether this is a road of the day.</param>
/// <param name="Start">For an endless road raced again, the run random's state as its scene began to build.</param>
public sealed record SeededRoad(int Seed, string Road, bool Daily, RandomState? Start = null)
{
    /// <summary>The endless road the scene now loaded began as, on the track named <paramref name="track"/>.</summary>
    public static SeededRoad Endless(GameHost host, string track) =>
        new(0, "road " + host.SceneStartState.ToString() + " " + track, false, host.SceneStartState);

    /// <summary>The name the best of <paramref name="car"/> on this road is kept under.</summary>
    public string BestKey(string car) => Road + " " + car;

    /// <summary>Loads scene <paramref name="scene"/> at the start of this road.</summary>
    public void LoadOn(GameHost host, int scene)
    {
        if (Start is { } start)
            host.LoadScene(scene, start);
        else
            host.LoadScene(scene, Seed);
    }
}
