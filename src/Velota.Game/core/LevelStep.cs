namespace Velota.Game.Core;

/// <summary>
/// The one rule by which a stage rocket raises a run's level: only while the car has a record past
/// the current level, and past level 2 the level starts again at 0 while the count of stages passed
/// goes on. A car with three records stops at level 2 and at two stages.
/// </summary>
public static class LevelStep
{
    /// <summary>The levels a run goes round before it starts again at level 0.</summary>
    public const int Levels = 3;

    /// <summary>
    /// Steps <paramref name="level"/> and <paramref name="stages"/> up for a car with
    /// <paramref name="records"/> tuning records; false, and nothing changed, when the car has none left.
    /// </summary>
    public static bool TryStepUp(int records, ref int level, ref int stages)
    {
        if (level >= records - 1)
            return false;
        level++;
        stages++;
        if (level == Levels)
            level = 0;
        return true;
    }
}
