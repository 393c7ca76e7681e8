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
        var score = MathX.RoundToInt(distance / 10f);
        return new RunReward(score, bonus, bonus + 20 * level + coins + 10);
    }
}
