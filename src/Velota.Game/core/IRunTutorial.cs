namespace Velota.Game.Core;

/// <summary>The tutorial's lessons, when the scene has a tutorial.</summary>
public interface IRunTutorial
{
    /// <summary>Starts the lessons of a run again.</summary>
    void ResetTutorial();

    /// <summary>True while the steering lesson has not been done.</summary>
    bool SteeringFirst();

    /// <summary>Marks lesson <paramref name="lesson"/> as seen.</summary>
    void TutSeen(int lesson);
}
