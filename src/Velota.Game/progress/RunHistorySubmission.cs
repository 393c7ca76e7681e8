using Velota.Host.Platform;

namespace Velota.Game.Progress;

/// <summary>The local leaderboard: every run goes into the host's run history, which dates it.</summary>
/// <param name="history">The host's run history.</param>
public sealed class RunHistorySubmission(IRunHistory history) : IScoreSubmission
{
    /// <inheritdoc />
    public void Submit(FinishedRun run) => history.Record(run);
}
