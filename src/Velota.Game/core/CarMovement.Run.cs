using System.Collections;
using System.Globalization;
using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Storage;

namespace Velota.Game.Core;

public sealed partial class CarMovement
{
    /// <summary>Name of the start sequence routine.</summary>
    public const string StartDelayRoutine = "StartDelay";

    /// <summary>Name of the junkyard shield routine.</summary>
    public const string DestructionRoutine = "Destruction";

    /// <summary>Name of the police chase routine.</summary>
    public const string PoliceRoutine = "Police";

    /// <summary>Delay of the end screen's cues after a crash.</summary>
    public const float CrashEndDelay = 2f;

    /// <summary>Delay of the end screen's cues after running dry or leaving the road.</summary>
    public const float CoastEndDelay = 2.5f;

    /// <summary>Why the run ended, for reports; <see cref="RunEnd.None"/> while it goes on.</summary>
    public RunEnd EndCause { get; private set; }

    /// <summary>The score saved at the end of the run.</summary>
    public int LastScore { get; private set; }

    /// <summary>The caps earned by the run, as handed to the end screen.</summary>
    public int LastMoney { get; private set; }

    /// <summary>Runs ended since the scene loaded; each end saves once.</summary>
    public int RunsEnded { get; private set; }

    /// <summary>Sets the run time to 0 and starts the start sequence.</summary>
    public void StartGame(bool fromMain)
    {
        runTime = 0f;
        StartRoutine(StartDelayRoutine, StartDelaySequence());
    }

    /// <summary>Starts a new run in the same scene, without the intro.</summary>
    public void RestartLevel()
    {
        Host.Log.Info("Restart");
        ObstacleManagerReset();
        GameReset();
        CarReset();
        follow?.ResetCamera();
        StartGame(false);
    }

    /// <summary>
    /// Opens (true) or closes the pause: music, engine and game time stop or go on. Closing it gives
    /// back the time scale it found, so a run frozen for the steering lesson stays frozen.
    /// </summary>
    public void PauseGame(bool bPause)
    {
        AudioManager.Instance?.MusicStop(bPause);
        CarSoundManager.Instance?.EngineDieNow(bPause);
        if (bPause && !gamePaused)
            timeScaleBeforePause = Host.Time.TimeScale;
        Host.Time.TimeScale = bPause ? 0f : timeScaleBeforePause;
        gamePaused = bPause;
    }

    private float timeScaleBeforePause = 1f;

    /// <summary>Applies difficulty level <paramref name="diff"/>: its music and the car's tuning for it.</summary>
    public void ChangeDiff(int diff)
    {
        AudioManager.Instance?.PlayMusic(diff + 1);
        if (currentCarSetup is null || diff < 0 || diff >= currentCarSetup.difficultyLevels.Count)
            return;
        driving.ApplyLevel(currentCarSetup.difficultyLevels[diff], diff);
    }

    /// <summary>Ends a police chase early, as the police car does when it stops.</summary>
    public void StopPolice()
    {
        StopRoutine(PoliceRoutine);
        hud?.ShowPolice(false);
        bPolice = false;
        follow?.ChaseCamOff();
    }

    private void ObstacleManagerReset()
    {
        Road.ObstacleManager.Instance?.ResetAll();
        Roadside.PowerupManager.Instance?.ResetAll();
    }

    private void GameReset()
    {
        road?.ResetRoadChange(0);
        turnLeft = turnRight = false;
        handbrakeDir = 0;
        runTime = 0f;
        distance = 0f;
        ScoresManager.Instance?.ResetCoins();
        currentDiff = 0;
        roadDiff = 0;
        ChangeDiff(0);
        gameEnded = false;
        carStillGoing = true;
        bPolice = false;
        EndCause = RunEnd.None;
        // The run's own tallies start again with it; a restart is a new run.
        tally.Restart();
        follow?.ChaseCamReset();
        startDelay = true;
        StopRoutine(StartDelayRoutine);
        StopRoutine(DestructionRoutine);
        StopRoutine(PoliceRoutine);
        policeL?.HideLights();
        policeR?.HideLights();
        if (traffic is not null)
        {
            traffic.SetLeft = true;
            traffic.SetCars = true;
        }
        materials?.JunkyardColor(false);
        AudioManager.Instance?.RestartMusic();
        carObject?.TurnLightOn(materials is not null && !materials.DayCycle());
        hud?.ShowDonut(false);
        hud?.ShowPolice(false);
        hud?.ResetDistance();
        tutorial?.ResetTutorial();
    }

    private void CarReset()
    {
        carRunning = false;
        driving.Reset(StartPosition);
        slide = 0f;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        Transform.SetPositionAndRotation(StartPosition, Quaternion.Identity);
        fuel = 100f;
        fuelAlarm = false;
        carDestroy = false;
        hitNR = 0;
        gotDonut = 0;
        carObject?.ResetBodyAnimation();
        carObject?.SetExhaust(0);
        if (currentCarSetup is not null)
            carMultiplier = currentCarSetup.multiplier;
        carObject?.ResetTrail();
        carObject?.ShowShield(false);
        hud?.ShowShield(false);
        carObject?.ResetCarRotations();
    }

    private IEnumerator StartDelaySequence()
    {
        road?.ResetRoad();
        CarSoundManager.Instance?.StartEngineSound();
        carObject?.ResetTrail();
        road?.StartGenerate();
        carRunning = true;
        StartRoutine(nameof(MusicBuild), MusicBuild());
        follow?.RenderCamera(true);
        if (!introPlayed)
        {
            follow?.SetCamContIntro();
            introPlayed = true;
            yield return new WaitForSeconds(6f);
            yield return new WaitForSeconds(0.5f);
        }
        else
        {
            follow?.SetCamCont();
            yield return new WaitForSeconds(0.5f);
        }
        if (road is not null)
            road.placingTownSign = true;
        if (tutorial is not null && tutorial.SteeringFirst() && steeringTut is not null)
        {
            Host.Time.TimeScale = 0f;
            steeringTut.SetActive(true);
        }
        startDelay = false;
        yield return new WaitForSeconds(1f);
        road?.MakeRoadAsphalt();
        yield return new WaitForSeconds(0.5f);
    }

    private IEnumerator MusicBuild()
    {
        var volume = 0.2f;
        while (volume < 0.4f)
        {
            AudioManager.Instance?.MusicVolume(volume);
            volume += Host.Time.DeltaTime;
            yield return null;
        }
    }

    private IEnumerator BackToMenu()
    {
        yield return new WaitForSeconds(2f);
        Host.LoadScene(0);
    }

    /// <summary>Raises the level at a stage pickup, within the car's records; the level cycles past 2 when a car has four or more.</summary>
    private void LevelStepUp()
    {
        if (currentCarSetup is null || !LevelStep.TryStepUp(currentCarSetup.difficultyLevels.Count, ref currentDiff, ref roadDiff))
            return;
        ChangeDiff(currentDiff);
    }

    private void OutOfFuel()
    {
        Host.Log.Info("2");
        EndCause = RunEnd.OutOfFuel;
        carStillGoing = true;
        subtitles?.ShowSubtitle(7, 0.5f);
        CarSoundManager.Instance?.EngineOOF();
        GameOver(CoastEndDelay);
    }

    private void OffRoad()
    {
        Host.Log.Info("4");
        EndCause = RunEnd.OffRoad;
        carStillGoing = true;
        CarSoundManager.Instance?.EngineDown();
        GameOver(CoastEndDelay);
    }

    /// <summary>Wrecks the car and ends the run, unless the run has already ended.</summary>
    public void CarCrashed()
    {
        Host.Log.Info("1");
        if (gameEnded)
            return;
        EndCause = RunEnd.Crash;
        hud?.SetDamageBar(10);
        carObject?.CarCrashExplosion();
        carObject?.StartCarKill();
        subtitles?.ShowSubtitle(1, 0.5f);
        follow?.ShakeIt(0.4f, 0.3f);
        carObject?.SetOBodyAnimation(0f);
        road?.StopRoad();
        carStillGoing = false;
        driving.currentVelocity = driving.targetVelocity = Vector3.Zero;
        AudioManager.Instance?.CarCrash();
        CarSoundManager.Instance?.EngineDieNow(true);
        carObject?.SetExhaust(0);
        GameOver(CrashEndDelay);
    }

    private void GameOver(float delay)
    {
        hud?.Block();
        StartRoutine(nameof(EndSound), EndSound(delay));
        SaveScore(delay + 1f);
        gameEnded = true;
        carObject?.ShowShield(false);
        StopRoutine(DestructionRoutine);
        hud?.ShowShield(false);
        materials?.JunkyardColor(false);
        carObject?.ResetMaterial();
    }

    private IEnumerator EndSound(float delay)
    {
        yield return new WaitForSeconds(delay);
        AudioManager.Instance?.GameOver();
    }

    private void SaveScore(float delay)
    {
        var reward = RunReward.Compute(distance, currentDiff, ScoresManager.Instance?.GetCoins() ?? 0);
        // The records, the run's row, its analytics event and the credited caps and postcards
        // reach the disk together or not at all, so a kill just after the end leaves no half credit.
        using (Host.Store.Batch())
        {
            var record = ScoresManager.Instance?.SaveScore(reward.Score, currentCarSetup?.name ?? "", trackName, runTime, reward.Credited) ?? false;
            LastScore = reward.Score;
            LastMoney = reward.Money;
            RunsEnded++;
            hud?.ShowScore(reward.Score, reward.Money, delay, record, trackName);
        }
        Host.Log.Info("Game end: " + reward.Score.ToString(CultureInfo.InvariantCulture) + "pts, difficulty: "
            + currentDiff.ToString(CultureInfo.InvariantCulture) + ", time: " + runTime.ToString("F1", CultureInfo.InvariantCulture));
    }
}
