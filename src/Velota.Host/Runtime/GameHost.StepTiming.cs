using System.Diagnostics;

namespace Velota.Host.Runtime;

public sealed partial class GameHost
{
    private long longestStepTicks;

    /// <summary>
    /// The longest fixed step in wall time since the last <see cref="ResetStepTiming"/>: its
    /// callbacks, the step systems and the routines that waited for it. A step that runs long
    /// makes every later frame catch up, so this is the figure that shows hitches, not the mean.
    /// </summary>
    public double LongestStepMilliseconds => longestStepTicks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Forgets the longest step so far, as a measurement that skips a warm-up does.</summary>
    public void ResetStepTiming() => longestStepTicks = 0;

    private void NoteStepTicks(long ticks)
    {
        if (ticks > longestStepTicks)
            longestStepTicks = ticks;
    }
}
