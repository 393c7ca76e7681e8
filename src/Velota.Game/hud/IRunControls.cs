using Velota.Game.Core;

namespace Velota.Game.Hud;

/// <summary>What the in-run interface asks of the car controller that owns the run.</summary>
public interface IRunControls
{
    /// <summary>True while the run is paused.</summary>
    bool GamePaused { get; }

    /// <summary>True once the run has ended.</summary>
    bool GameEnded { get; }

    /// <summary>How the run ended; <see cref="RunEnd.None"/> while it goes on.</summary>
    RunEnd EndCause { get; }

    /// <summary>Stage rockets collected in this run; every third one is a town on the route map.</summary>
    int RoadDiff { get; }

    /// <summary>Pauses (true) or resumes (false) the run.</summary>
    void PauseGame(bool pause);

    /// <summary>Starts a new run in the same scene.</summary>
    void RestartLevel();
}
