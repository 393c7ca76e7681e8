namespace Velota.Host.Mathematics;

/// <summary>Picks an index with a chance in proportion to its weight.</summary>
public static class WeightedChoice
{
    /// <summary>The sum of <paramref name="weights"/>, to pass to <see cref="Pick"/>.</summary>
    public static int Total(int[] weights)
    {
        var total = 0;
        foreach (var weight in weights)
            total += weight;
        return total;
    }

    /// <summary>An index of <paramref name="weights"/>, each as likely as its weight over <paramref name="total"/>.</summary>
    public static int Pick(GameRandom random, int[] weights, int total)
    {
        var roll = random.Range(0, total);
        for (var i = 0; i < weights.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0)
                return i;
        }
        return weights.Length - 1;
    }
}
