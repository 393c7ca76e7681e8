using Velota.Host.Mathematics;

namespace Velota.Game.Core;

/// <summary>What a finished run is worth: the score shown and the caps earned.</summary>
/// <param name="Score">A tenth of the distance credit, halves to even: the distance the HUD showed.</param>
/// <param name="DistanceBonus">One cap per started 10 000 of distance credit.</param>
/// <param name="Money">Caps earned: the bonus, 20 per level reached, the run's coins and 10 for finishing.</param>
public readonly record struct RunReward(int Score, int DistanceBonus, int Money)
{
    /// <summary>Works the reward out from the run's distance credit, its level at the end and its coins.</summary>
    public static RunReward Compute(float distance, int level, int coins)
    {
        // Dividing keeps whole multiples exact: 20 000 × 0.0001 in floats lands just above 2 and would round up to 3.
        var bonus = MathX.CeilToInt(distance / 10000f);
        var score = ScoreOf(distance);
        return new RunReward(score, bonus, bonus + 20 * level + coins + 10);
    }

    /// <summary>The caps the balance gets for the run: the end screen doubles what it earned.</summary>
    public int Credited => Credit(Money);

    /// <summary>Doubles <paramref name="earned"/> caps, as the end screen credits them, stopping at the largest balance.</summary>
    public static int Credit(int earned) => (int)Math.Clamp(2L * earned, int.MinValue, int.MaxValue);

    /// <summary>The distance the HUD shows for a distance credit, before it is made whole.</summary>
    public static float Shown(float distance) => distance / 10f;

    /// <summary>
    /// The whole number for a shown distance, halves to even. The HUD and the score both go
    /// through here, so the last number the HUD showed is the score.
    /// </summary>
    public static int Whole(float shown) => shown > 0f ? MathX.RoundToInt(shown) : 0;

    /// <summary>The score for a distance credit.</summary>
    public static int ScoreOf(float distance) => Whole(Shown(distance));
}
