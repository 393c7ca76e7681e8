using System.Numerics;

namespace Velota.Host.Mathematics;

/// <summary>
/// A seedable random source that gives the same sequence for the same seed on every machine.
/// Integer ranges exclude their upper bound; float ranges include both ends; an even chance is
/// a <see cref="Value"/> above 0.5. Calls never allocate.
/// </summary>
/// <remarks>
/// xoshiro128** seeded through splitmix64: small state, fast, statistically sound for games,
/// and fully specified, so runs stay repeatable whatever the runtime's own generator does.
/// </remarks>
public sealed class GameRandom
{
    // The largest 24-bit integer, so that Value reaches exactly 1 as well as 0.
    private const float FloatUnit = 1f / 16777215f;
    private const float FullTurn = 2f * MathF.PI;

    private uint s0, s1, s2, s3;

    /// <summary>Starts the sequence for <paramref name="seed"/>.</summary>
    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The seed the current sequence was started from.</summary>
    public int Seed { get; private set; }

    /// <summary>The whole state folded into one number: two sources that drew alike hold the same one.</summary>
    public ulong Fingerprint => ((ulong)s0 << 32 | s1) ^ ((ulong)s2 << 32 | s3) * 0x9E3779B97F4A7C15UL;

    /// <summary>The whole state now, to come back to with <see cref="Restore"/>.</summary>
    public RandomState State => new(s0, s1, s2, s3);

    /// <summary>A uniform float in [0, 1]; both ends can occur.</summary>
    public float Value => (NextUInt() >> 8) * FloatUnit;

    /// <summary>Restarts the sequence from <paramref name="seed"/>, as if newly constructed.</summary>
    public void Reseed(int seed)
    {
        Seed = seed;
        ulong state = (uint)seed;
        ulong first = SplitMix64(ref state);
        ulong second = SplitMix64(ref state);
        // splitmix64 never yields the same output twice in a row, so the state is never all zero,
        // the one state xoshiro cannot leave.
        s0 = (uint)first;
        s1 = (uint)(first >> 32);
        s2 = (uint)second;
        s3 = (uint)(second >> 32);
    }

    /// <summary>Goes back to <paramref name="state"/>, taken from <see cref="State"/>; <see cref="Seed"/> stays as it was.</summary>
    /// <exception cref="ArgumentException">The state is all zero, which no source ever reaches.</exception>
    public void Restore(RandomState state)
    {
        if ((state.S0 | state.S1 | state.S2 | state.S3) == 0)
            throw new ArgumentException("An all-zero state never comes from a source and would draw zeros for ever.", nameof(state));
        (s0, s1, s2, s3) = (state.S0, state.S1, state.S2, state.S3);
    }

    /// <summary>The next raw 32 random bits.</summary>
    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5u, 7) * 9u;
        uint shifted = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= shifted;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>
    /// A uniform integer in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>);
    /// <paramref name="minInclusive"/> when the range is empty.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;

        // Lemire's multiply-and-reject: unbiased for any span, rarely draws twice.
        uint span = (uint)((long)maxExclusive - minInclusive);
        ulong product = (ulong)NextUInt() * span;
        if ((uint)product < span)
        {
            uint threshold = (0u - span) % span;
            while ((uint)product < threshold)
                product = (ulong)NextUInt() * span;
        }
        return (int)(minInclusive + (long)(product >> 32));
    }

    /// <summary>A uniform float between <paramref name="min"/> and <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max)
    {
        float t = Value;
        // Weighting both ends, rather than min + (max − min)·t, lands exactly on max at t = 1.
        float result = min * (1f - t) + max * t;
        return min <= max ? MathX.Clamp(result, min, max) : MathX.Clamp(result, max, min);
    }

    /// <summary>True about half the time: a <see cref="Value"/> above 0.5.</summary>
    public bool EvenChance() => Value > 0.5f;

    /// <summary>A point uniformly distributed inside the unit circle.</summary>
    public Vector2 InsideUnitCircle()
    {
        // The square root spreads points evenly by area instead of crowding the centre.
        float radius = MathF.Sqrt(Value);
        float angle = Value * FullTurn;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>A point uniformly distributed inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere() => OnUnitSphere() * MathF.Cbrt(Value);

    /// <summary>A point uniformly distributed on the unit sphere's surface.</summary>
    public Vector3 OnUnitSphere()
    {
        // Uniform height and longitude give a uniform surface (Archimedes' hat-box theorem).
        float z = 2f * Value - 1f;
        float angle = Value * FullTurn;
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    /// <summary>A rotation drawn uniformly from all rotations.</summary>
    public Quaternion RotationUniform()
    {
        // Shoemake's method: three uniform numbers map to a uniform unit quaternion.
        float u = Value;
        float a = Value * FullTurn;
        float b = Value * FullTurn;
        float p = MathF.Sqrt(1f - u);
        float q = MathF.Sqrt(u);
        return new Quaternion(p * MathF.Sin(a), p * MathF.Cos(a), q * MathF.Sin(b), q * MathF.Cos(b));
    }

    private static ulong SplitMix64(ref ulong state)
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
