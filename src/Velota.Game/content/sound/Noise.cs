using Velota.Host.Mathematics;

namespace Velota.Game.Content.Sound;

/// <summary>Seeded white noise: the same seed gives the same hiss on every machine.</summary>
public sealed class Noise(int seed)
{
    private readonly GameRandom random = new(seed);

    /// <summary>The next sample, uniform in [−1, 1].</summary>
    public float Next() => random.Value * 2f - 1f;

    /// <summary>A uniform value in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public float Range(float min, float max) => random.Range(min, max);

    /// <summary>A uniform integer in [<paramref name="min"/>, <paramref name="maxExclusive"/>).</summary>
    public int Range(int min, int maxExclusive) => random.Range(min, maxExclusive);
}
