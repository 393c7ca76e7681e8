using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Hud;

/// <summary>The car controller as the interface sees it: pauses by the time scale and counts restarts.</summary>
internal sealed class FakeRun : Behaviour, IRunControls
{
    public bool GamePaused { get; private set; }

    public bool GameEnded { get; set; }

    public RunEnd EndCause { get; set; }

    public int RoadDiff { get; set; }

    public int Restarts { get; private set; }

    public void PauseGame(bool pause)
    {
        GamePaused = pause;
        Host.Time.TimeScale = pause ? 0f : 1f;
    }

    public void RestartLevel() => Restarts++;
}
