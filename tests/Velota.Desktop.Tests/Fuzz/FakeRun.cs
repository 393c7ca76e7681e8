using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Scene;

namespace Velota.Desktop.Tests.Fuzz;

/// <summary>A stand-in run that ignores its input: it ends every <see cref="endEvery"/> real seconds, quits after <see cref="quitAfter"/>, or neither.</summary>
internal sealed class FakeRun : Behaviour, IRunControls
{
    public float endEvery = float.PositiveInfinity;
    public float quitAfter = float.PositiveInfinity;
    private float elapsed;

    public bool GamePaused => false;

    public bool GameEnded { get; private set; }

    public RunEnd EndCause => GameEnded ? RunEnd.Crash : RunEnd.None;

    public int RoadDiff => 0;

    public void PauseGame(bool pause)
    {
    }

    public void RestartLevel()
    {
    }

    protected override void Update()
    {
        elapsed += Host.Time.UnscaledDeltaTime;
        // Ended for the last half second of every stretch, so each end is seen once.
        GameEnded = elapsed % endEvery > endEvery - 0.5f;
        if (elapsed >= quitAfter)
            Host.Platform.Quit();
    }
}
