/*
 * Rejects bad arguments by throwing in the caller, before a history stores a run or queues it for
 * writing.
 */
namespace Velota.Host.Platform;

/// <summary>What every run history checks before keeping a run.</summary>
internal static class RunHistoryRules
{
    public static void Validate(FinishedRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        // Only null is refused here, so an empty track or car passes, unlike the road in
        // ValidateBest.
        ArgumentNullException.ThrowIfNull(run.Track, nameof(run));
        ArgumentNullException.ThrowIfNull(run.Car, nameof(run));
        // NaN and both infinities fail; zero and negative durations pass.
        if (!float.IsFinite(run.RunSeconds))
            throw new ArgumentOutOfRangeException(nameof(run), run.RunSeconds, "A run lasts a finite number of seconds.");
    }

    public static void ValidateBest(string road, float runSeconds, byte[] recording)
    {
        ArgumentException.ThrowIfNullOrEmpty(road);
        ArgumentNullException.ThrowIfNull(recording);
        if (!float.IsFinite(runSeconds))
            throw new ArgumentOutOfRangeException(nameof(runSeconds), runSeconds, "A run lasts a finite number of seconds.");
    }
}
