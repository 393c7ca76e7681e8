using System.Diagnostics;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private readonly StepTimeHistogram stepTimes = new();
    private long longestStepTicks;

    /// <summary>
    /// The longest fixed step in wall time since the last <see cref="ResetStepTiming"/>: its
    /// callbacks, the step systems and the routines that waited for it. A step that runs long
    /// makes every later frame catch up, so this is the figure that shows hitches, not the mean.
    /// </summary>
    public double LongestStepMilliseconds => longestStepTicks * 1000.0 / Stopwatch.Frequency;

    /// <summary>The game time at the end of the longest step, to find what ran in it.</summary>
    public double LongestStepAtGameSeconds { get; private set; }

    /// <summary>
    /// The wall time that <paramref name="fraction"/> of the steps since the last reset stayed within
    /// (0.999 for the 99.9th percentile), to a hundredth of a millisecond, up to 20 ms.
    /// </summary>
    public double StepMillisecondsAtPercentile(double fraction) => stepTimes.Percentile(fraction);

    /// <summary>Forgets the step times so far, as a measurement that skips a warm-up does.</summary>
    public void ResetStepTiming()
    {
        longestStepTicks = 0;
        LongestStepAtGameSeconds = 0;
        stepTimes.Clear();
    }

    private void NoteStepTicks(long ticks)
    {
        stepTimes.Add(ticks * 1000.0 / Stopwatch.Frequency);
        if (ticks <= longestStepTicks)
            return;
        longestStepTicks = ticks;
        LongestStepAtGameSeconds = Time.FixedTime;
    }
}
