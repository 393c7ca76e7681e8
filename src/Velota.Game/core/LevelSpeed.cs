namespace Velota.Game.Core;

/// <summary>
/// How fast a car may go at a difficulty level: its record's top speed through the run's level
/// factor (0.92, 0.87, 0.82), and how fast it rolls off the line. The driving model uses both; the
/// engine sound is geared to the range between them.
/// </summary>
public static class LevelSpeed
{
    /// <summary>The reference rate at which the car's velocity, a displacement per step, is kept.</summary>
    public const float StepsPerSecond = 50f;

    /// <summary>The velocity a car is given when it is reset for a run, per physics step: it rolls off the line.</summary>
    public const float StartPerStep = 0.2f;

    /// <summary>The speed per second a run starts at (<c>carVelocity</c> as the controls are handed over).</summary>
    public const float StartSpeed = StartPerStep * StepsPerSecond;

    /// <summary>The cap of the forward target velocity at <paramref name="level"/>, per physics step.</summary>
    public static float Cap(Difficulty record, int level) => (0.92f - 0.05f * level) * (record.maxSpeed * 1.55f);

    /// <summary>
    /// The speed per second a car holds at the cap of its highest level (<c>carVelocity</c> on a
    /// straight): the top of what it reaches in a run, short of drifting and knocks.
    /// </summary>
    public static float TopCruise(CarSetup setup)
    {
        var levels = setup.difficultyLevels;
        if (levels.Count == 0)
            return 0f;
        // The run climbs no higher than level 2, whatever the record holds.
        var top = Math.Min(levels.Count, 3) - 1;
        return Cap(levels[top], top) * StepsPerSecond;
    }
}
