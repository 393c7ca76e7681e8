namespace Velota.Game.Progress;

/// <summary>
/// The run's count of difficulty step-ups, as the player car controller keeps it. The analytics
/// event of a finished run reports it; the controller is found in the scene when the score is
/// saved, so nothing has to register or unregister.
/// </summary>
public interface IRunDifficulty
{
    /// <summary>How many difficulty step-ups the run has had so far.</summary>
    int RoadDifficulty { get; }
}
