using Velota.Game.Progress;
using Velota.Host.Platform;

namespace Velota.Game.Services;

/// <summary>
/// Where finished runs go once the game services exist: the local run history always, then the
/// scene's <see cref="GPG"/>, if it has one, for the leaderboard of the run's own track.
/// </summary>
/// <param name="history">The local leaderboard every run goes to, signed in or not.</param>
/// <param name="trackNames">The track name of each track index, as runs report them.</param>
public sealed class GameServiceSubmission(IScoreSubmission history, IReadOnlyList<string> trackNames) : IScoreSubmission
{
    /// <inheritdoc />
    /// <remarks>
    /// The board follows the track the run names rather than the current-track setting, so a
    /// track scene opened on its own (from the command line) still scores on its own board.
    /// </remarks>
    public void Submit(FinishedRun run)
    {
        history.Submit(run);
        GPG.Instance?.SaveScore(run.Score, run.Car, IndexOf(run.Track));
    }

    private int IndexOf(string track)
    {
        for (var i = 0; i < trackNames.Count; i++)
        {
            if (string.Equals(trackNames[i], track, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }
}
