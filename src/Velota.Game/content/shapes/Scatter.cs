namespace Velota.Game.Content.Shapes;

/// <summary>Fixed pseudo-random numbers for laying out models, so every build of a model looks the same.</summary>
internal static class Scatter
{
    /// <summary>A number in [0, 1] from two integers and a seed.</summary>
    public static float Unit(int a, int b, uint seed = 0)
    {
        var hash = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ (seed * 83492791 + 0x9E3779B9);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        return (hash & 0xffff) / 65535f;
    }

    /// <summary>A number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Range(float min, float max, int a, int b, uint seed = 0) => min + (max - min) * Unit(a, b, seed);
}
