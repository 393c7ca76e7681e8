using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>Makes an <see cref="AutopilotPress"/>, for the autopilot and for a replay of its run alike.</summary>
public static class AutopilotPresses
{
    /// <summary>Presses <paramref name="press"/> in <paramref name="host"/>'s scene; a press with nothing to press does nothing.</summary>
    public static void Perform(GameHost host, AutopilotPress press)
    {
        switch (press)
        {
            case AutopilotPress.LessonLeft:
                host.FindObjectOfType<TutorialSteering>()?.LeftT();
                break;
            case AutopilotPress.LessonRight:
                host.FindObjectOfType<TutorialSteering>()?.RightT();
                break;
            case AutopilotPress.Restart:
                if (CarMovement.Instance is { IsDestroyed: false } car)
                    car.RestartLevel();
                break;
        }
    }
}
