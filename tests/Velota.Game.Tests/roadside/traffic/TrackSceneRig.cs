using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.Core;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>A track scene of the game's own catalog with the starter car, as the menu leaves it.</summary>
internal sealed class TrackSceneRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public TrackSceneRig(int scene, int seed = 3)
    {
        Host = new GameHost(AutopilotDesertTests.WithCar(0), seed);
        Host.Boot(GameScenes.Catalog(), scene);
        Host.Frame(Frame);
    }

    public GameHost Host { get; }

    public CarMovement Car => CarMovement.Instance!;

    public RoadManager Road => RoadManager.Instance!;

    public AICars Traffic => AICars.Instance!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(Frame);
    }

    public void Run(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Runs past the intro and takes the first run's steering lesson with a touch on each half, as a player would.</summary>
    public void PastStart()
    {
        for (var i = 0; i < 3000 && Car.startDelay; i++)
            Host.Frame(Frame);
        Assert.False(Car.startDelay, "the start sequence never released the controls");
        if (Host.FindObjectOfType<TutorialSteering>() is { } lesson)
        {
            lesson.LeftT();
            lesson.RightT();
        }
        Host.Frame(Frame);
        Assert.NotEqual(0f, Host.Time.TimeScale);
    }

    /// <summary>Runs until the next frame boundary after <paramref name="steps"/> more physics steps.</summary>
    public void Steps(int steps)
    {
        var target = Host.Time.StepCount + steps;
        while (Host.Time.StepCount < target)
            Host.Frame(0.02f);
    }

    public void Dispose()
    {
        Host.Quit();
        CarRig.Forget();
    }
}
