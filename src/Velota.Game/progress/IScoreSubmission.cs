using Velota.Host.Platform;

namespace Velota.Game.Progress;

/// <summary>
/// Where <see cref="ScoresManager.SaveScore"/> hands every finished run: the leaderboards. An
/// online leaderboard implements this and passes the run on to <see cref="RunHistorySubmission"/>
/// too, so the local history keeps every run whether or not the player is signed in.
/// </summary>
public interface IScoreSubmission
{
    /// <summary>Takes the score of a run that just ended.</summary>
    void Submit(FinishedRun run);
}
