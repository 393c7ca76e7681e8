using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// The mixed fuzz's part on a track: the autopilot drives for a stretch, then a burst of one kind
/// of trouble breaks in, then a run left paused is resumed the way a player would resume it. At the
/// end screen it looks for a moment and restarts or goes to the menu with the screen's own buttons.
/// Ways out of a run are rare, so runs last until the autopilot crashes or runs dry.
/// </summary>
internal sealed class RunBursts
{
    // How often each burst is picked, in the order of MixedBurst.
    private static readonly int[] Weights = [6, 4, 4, 4, 3, 3, 3, 1];

    private static readonly string[] LeavingButtons = ["PauseRestartButton", "PauseMenuButton"];

    // Things that may come up over a run and take the pointer; a player closes them first.
    private static readonly string[] Dismissals = ["NameCancel", "OkButton", "CloseButton"];

    private static readonly FuzzEvent[] SteeringKinds =
        [FuzzEvent.SteeringKey, FuzzEvent.SteeringKey, FuzzEvent.GamepadStick, FuzzEvent.MouseButton, FuzzEvent.TouchDown, FuzzEvent.TouchMove];

    private static readonly FuzzEvent[] TapKinds =
        [FuzzEvent.InterfaceTouch, FuzzEvent.InterfaceTouch, FuzzEvent.InterfaceClick, FuzzEvent.TouchDown, FuzzEvent.MouseMove, FuzzEvent.TouchCancel];

    // What a player may do in the moment a run ends, before the end screen has opened.
    private static readonly FuzzEvent[] EndMomentKinds =
        [FuzzEvent.BackKey, FuzzEvent.FocusLoss, FuzzEvent.InterfaceTouch, FuzzEvent.ConfirmKey, FuzzEvent.GamepadUnplug];

    private enum Phase
    {
        Drive,
        Burst,
        Resume,
        EndScreen,
    }

    private readonly GameRandom random;
    private readonly IFuzzHands fuzz;
    private readonly int[] bursts = new int[Weights.Length];
    private readonly Vector2[] pressable = new Vector2[128];
    private readonly int totalWeight;
    private Phase phase;
    private MixedBurst burst;
    private double phaseEndsAt;
    private double nextActAt;
    private int tries;
    private bool burstOpened;
    private bool chased;
    private int stage;

    public RunBursts(GameRandom random, IFuzzHands fuzz)
    {
        this.random = random;
        this.fuzz = fuzz;
        totalWeight = WeightedChoice.Total(Weights);
    }

    /// <summary>Bursts of <paramref name="kind"/> so far.</summary>
    public int Count(MixedBurst kind) => bursts[(int)kind];

    /// <summary>A track scene has loaded: the autopilot drives first.</summary>
    public void Enter(double now) => Drive(now, RunStart);

    /// <summary>Plays one frame of <paramref name="run"/> at real time <paramref name="now"/>.</summary>
    public void Lead(GameHost host, CarMovement run, double now)
    {
        if (run.gameEnded)
        {
            AtEndScreen(host, now);
            return;
        }
        BringBurstForward(run, now);
        switch (phase)
        {
            case Phase.EndScreen:
                Drive(now, RunStart);
                break;
            case Phase.Drive when now >= phaseEndsAt:
                StartBurst(host, now);
                break;
            case Phase.Burst when now >= phaseEndsAt:
                phase = Phase.Resume;
                nextActAt = now + random.Range(0.3f, 2f);
                tries = 0;
                break;
            case Phase.Burst when now >= nextActAt:
                ActInBurst(host, run, now);
                nextActAt = now + random.Range(0.1f, 0.45f);
                break;
            case Phase.Resume when !run.gamePaused:
                Drive(now);
                break;
            case Phase.Resume when now >= nextActAt:
                Resume(host);
                nextActAt = now + random.Range(0.5f, 1.2f);
                break;
        }
    }

    // A chase starting or a stage reached (the town banner, the road changing) brings the next
    // burst forward now and then, so trouble also lands in the moments that have most going on.
    private void BringBurstForward(CarMovement run, double now)
    {
        var moment = (run.bPolice && !chased) || run.roadDiff > stage;
        chased = run.bPolice;
        stage = run.roadDiff;
        if (moment && phase == Phase.Drive && random.Value < 0.5f)
            phaseEndsAt = Math.Min(phaseEndsAt, now + random.Range(0.2f, 3f));
    }

    private void Drive(double now, float earlyChance = 0f)
    {
        // A stick pushed in a burst, here or in the menu, would otherwise steer every run after it off the road.
        fuzz.CentreSticks();
        phase = Phase.Drive;
        // Now and then the first burst of a run lands in its opening: the banner, the intro, the lesson.
        phaseEndsAt = now + (random.Value < earlyChance ? random.Range(0f, 4f) : random.Range(12f, 50f));
    }

    // How often a run's first burst comes in its opening seconds.
    private const float RunStart = 0.3f;

    private void StartBurst(GameHost host, double now)
    {
        burst = Pick();
        bursts[(int)burst]++;
        phase = Phase.Burst;
        phaseEndsAt = now + random.Range(0.5f, 4f);
        nextActAt = now + random.Range(0.3f, 0.8f);
        burstOpened = false;
        switch (burst)
        {
            case MixedBurst.PauseMenu or MixedBurst.Leave:
                Pause(host);
                if (burst == MixedBurst.Leave)
                    phaseEndsAt = now + 3f;
                break;
            case MixedBurst.BackKey:
                fuzz.Act(FuzzEvent.BackKey);
                break;
            case MixedBurst.FocusLoss:
                fuzz.Act(FuzzEvent.FocusLoss);
                break;
            case MixedBurst.GamepadUnplug:
                // The pad has to be there to be pulled out.
                fuzz.Act(FuzzEvent.GamepadStick);
                break;
        }
    }

    private void ActInBurst(GameHost host, CarMovement run, double now)
    {
        switch (burst)
        {
            case MixedBurst.PauseMenu:
                if (run.gamePaused)
                    TapAvoidingWaysOut(host);
                break;
            case MixedBurst.BackKey:
                if (random.Value < 0.3f)
                    fuzz.Act(FuzzEvent.BackKey);
                break;
            case MixedBurst.SteeringNoise:
                fuzz.Act(SteeringKinds[random.Range(0, SteeringKinds.Length)]);
                break;
            case MixedBurst.HudTaps:
                fuzz.Act(TapKinds[random.Range(0, TapKinds.Length)]);
                break;
            case MixedBurst.FocusLoss:
                fuzz.Act(FuzzEvent.SteeringKey);
                break;
            case MixedBurst.GamepadUnplug when !burstOpened:
                fuzz.Act(FuzzEvent.GamepadUnplug);
                burstOpened = true;
                break;
            case MixedBurst.Anything:
                fuzz.ActAtRandom();
                break;
            case MixedBurst.Leave when run.gamePaused && !burstOpened:
                burstOpened = ScreenTargets.Tap(fuzz, host, LeavingButtons[random.Range(0, LeavingButtons.Length)]);
                break;
        }
    }

    private void Pause(GameHost host)
    {
        if (random.Value < 0.6f && ScreenTargets.Tap(fuzz, host, "pause button"))
            return;
        fuzz.TapKey(Key.Escape);
    }

    // The pause menu's settings and resume, or anything else it answers, but not its restart or
    // main menu: those end the run, and runs are meant to go deep.
    private void TapAvoidingWaysOut(GameHost host)
    {
        var count = host.Interface.CopyPressablePoints(pressable);
        if (count == 0)
            return;
        var point = pressable[random.Range(0, count)];
        foreach (var name in LeavingButtons)
        {
            if (ScreenTargets.Covers(host, name, point))
                return;
        }
        fuzz.Tap(point);
    }

    private void Resume(GameHost host)
    {
        if (ScreenTargets.TapFirst(fuzz, host, Dismissals))
            return;
        tries++;
        if (random.Value < 0.6f && ScreenTargets.Tap(fuzz, host, "ResumeButton"))
            return;
        fuzz.Act(FuzzEvent.BackKey);
    }

    private void AtEndScreen(GameHost host, double now)
    {
        if (phase != Phase.EndScreen)
        {
            phase = Phase.EndScreen;
            // The end screen opens over a few seconds; a player reads it before choosing.
            nextActAt = now + random.Range(2f, 6f);
            tries = 0;
            if (random.Value < 0.4f)
                fuzz.Act(EndMomentKinds[random.Range(0, EndMomentKinds.Length)]);
            return;
        }
        if (now < nextActAt)
            return;
        nextActAt = now + random.Range(1f, 2f);
        if (ScreenTargets.TapFirst(fuzz, host, Dismissals))
            return;
        var roll = random.Value;
        if (tries++ > 4)
            fuzz.Act(FuzzEvent.BackKey);
        else if (roll < 0.1f)
            fuzz.Act(FuzzEvent.InterfaceTouch);
        else if (roll < 0.2f)
            ScreenTargets.Tap(fuzz, host, "ShareButton");
        else if (roll < 0.75f)
            ScreenTargets.Tap(fuzz, host, "RestartButton");
        else
            ScreenTargets.Tap(fuzz, host, IngameController.BackButtonName);
    }

    private MixedBurst Pick() => (MixedBurst)WeightedChoice.Pick(random, Weights, totalWeight);
}
