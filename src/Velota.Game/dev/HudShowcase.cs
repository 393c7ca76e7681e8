using Velota.Game.Content.Hud;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Puts the in-run interface into one of its states a few seconds after the scene starts, for
/// looking at it (and taking screenshots) before a real run can get there: saved key
/// <see cref="Key"/> = "run", "stop", "pause", "end" or "lesson". It stands in for the car
/// controller meanwhile, pausing by the time scale.
/// </summary>
public sealed class HudShowcase : Behaviour, IRunControls
{
    /// <summary>The saved key that asks for a showcase.</summary>
    public const string Key = "devHudShowcase";

    /// <summary>Which state to show.</summary>
    internal string mode = "run";

    /// <summary>Real-time seconds before the state is entered.</summary>
    internal float after = 2.5f;

    /// <summary>The interface.</summary>
    public HudObjects? hud;

    private float distance;
    private bool entered;

    /// <inheritdoc />
    public bool GamePaused { get; private set; }

    /// <inheritdoc />
    public bool GameEnded { get; private set; }

    /// <inheritdoc />
    public RunEnd EndCause => GameEnded ? RunEnd.Crash : RunEnd.None;

    /// <inheritdoc />
    public int RoadDiff => 7;

    /// <summary>Adds a showcase to the scene when the saved key asks for one.</summary>
    public static void AttachIfAsked(GameHost host, HudObjects hud)
    {
        var mode = host.Store.GetString(Key);
        if (mode.Length == 0)
            return;
        host.Log.Info($"HUD showcase: {mode}");
        hud.Controller.run = host.CreateObject("hud showcase").AddComponent(new HudShowcase { mode = mode, hud = hud });
    }

    /// <inheritdoc />
    public void PauseGame(bool pause)
    {
        GamePaused = pause;
        Host.Time.TimeScale = pause ? 0f : 1f;
    }

    /// <inheritdoc />
    public void RestartLevel()
    {
        GameEnded = false;
        distance = 0f;
        hud?.Controller.ResetDistance();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (hud is not { } objects)
            return;
        var controller = objects.Controller;
        if (!GameEnded)
        {
            distance += 37f * Host.Time.DeltaTime;
            controller.UpdateDistance(distance);
            controller.SetFuelBar(MathF.Max(30f, 560f - 12f * distance / 37f));
        }
        if (entered || Host.Time.RealtimeSinceStartup < after)
            return;
        entered = true;
        Enter(objects);
    }

    private void Enter(HudObjects objects)
    {
        var controller = objects.Controller;
        controller.SetDamageBar(3);
        controller.ShowShield(true);
        controller.ShowDonut(true);
        controller.ShowPolice(true);
        switch (mode)
        {
            case "stop":
                controller.FuelAnimation(true);
                controller.SpecialAnimation(false);
                objects.Subtitles.ShowSubtitle(5, SubtitleManager.CallerDelay);
                break;
            case "pause":
                controller.PauseGame(true);
                break;
            case "end":
                GameEnded = true;
                controller.Block();
                var record = ScoresManager.Instance?.SaveScore(RunReward.Whole(distance), "showcase", controller.trackName, Host.Time.Time) ?? false;
                controller.ShowScore(RunReward.Whole(distance), 57, 0.5f, record, controller.trackName);
                break;
            case "lesson":
                Host.Time.TimeScale = 0f;
                objects.SteeringLesson.SetActive(true);
                break;
            default:
                objects.Subtitles.ShowSubtitle(2, SubtitleManager.CallerDelay);
                break;
        }
    }
}
