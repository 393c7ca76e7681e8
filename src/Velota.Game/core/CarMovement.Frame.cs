using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Mathematics;

namespace Velota.Game.Core;

public sealed partial class CarMovement
{
    /// <summary>Beyond this angle against the camera target's heading the car is taken to have spun.</summary>
    public const float SpinAngle = 120f;

    /// <summary>Coins each drift payout adds to the run.</summary>
    public const int DriftPayoutCoins = 2;

    /// <summary>Below this fuel the low-fuel warning sounds.</summary>
    public const float FuelAlarmLevel = 30f;

    /// <summary>The left touch zone, in screen pixels from the lower-left corner.</summary>
    internal Rect turnLeftRect;

    /// <summary>The right touch zone.</summary>
    internal Rect turnRightRect;

    /// <summary>A finger holds the left zone.</summary>
    internal bool turnLeft;

    /// <summary>A finger holds the right zone.</summary>
    internal bool turnRight;

    /// <summary>Seconds the left zone has been held.</summary>
    internal float leftTime;

    /// <summary>Seconds the right zone has been held.</summary>
    internal float rightTime;

    /// <summary>Drift direction: 0 no drift, +1 or −1.</summary>
    internal int handbrakeDir;

    /// <summary>Drift strength, easing toward 0.85.</summary>
    internal float driftValue;

    /// <summary>Seconds the drift has lasted.</summary>
    internal float powerDriftTime;

    /// <summary>Timer of the drift's coin payout.</summary>
    internal float powerDriftCoin;

    /// <summary>Timer that shapes the front-wheel angle after a steering burst.</summary>
    internal float lastTurnTime;

    /// <summary>Seconds since the last steering burst.</summary>
    internal float lastTurnTreshhold;

    /// <summary>Drift payouts in this run.</summary>
    public int DriftPayouts => tally.DriftPayouts;

    /// <summary>Reference node whose heading the spin check compares against: the road's camera follower unless set.</summary>
    public Velota.Host.Scene.GameObject? carFollower;

    private float screenHalfWidth;
    private int zonesScreenVersion = -1;
    private float secondCoinAt = -1f;

    /// <summary>Per frame: touches, drift, steering request, HUD, body visuals, skid sound, fuel gauge and the out-of-fuel end.</summary>
    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        // The window may be resized or maximised mid-run; the zones always cover the screen as it is now.
        if (zonesScreenVersion != Host.Screen.Version)
            SetTouchZones(Host.Screen.Width, Host.Screen.Height);
        taken.HideDue(Host.Time.Time);
        SecondCoinSound();
        materials?.UpdateMaterials(Transform.Position);
        if (groundTrans is not null)
            groundTrans.Transform.Position = Transform.Position;
        if (!carRunning || gamePaused || (gameEnded && !carStillGoing))
        {
            AudioManager.Instance?.CarCrashed();
            return;
        }

        driving.newSteering = 0f;
        if (gameEnded)
        {
            driftValue = 0f;
            turnLeft = turnRight = false;
            handbrakeDir = 0;
        }
        else
        {
            driftValue = MathX.Clamp(driftValue + dt * (0.85f - driftValue) * 7f, 0f, 0.85f);
            ReadTouches(Host.Input.Touches);
            if (turnLeft)
                leftTime += dt;
            if (turnRight)
                rightTime += dt;
            DriftPayout(dt);
            SpinCheck();
            driving.newSteering = (SteeringDirection() - driftValue * handbrakeDir) * driving.turningSpeed * 0.02f;
        }

        driving.carVelocity = driving.currentMovePos.Length() * (handbrakeDir != 0 ? 1.1f : 1f);
        hud?.UpdateDistance(RunReward.Shown(distance));
        runTime += dt;
        BodyVisuals();
        SkidSound();
        if (lastTurnTreshhold > 0.05f)
            lastTurnTime += 5f * dt;
        lastTurnTreshhold += dt;
        hud?.SetFuelBar(MathX.Clamp(fuel * 7f, 30f, 700f));
        if (fuel < FuelAlarmLevel && !fuelAlarm)
        {
            fuelAlarm = true;
            CarSoundManager.Instance?.FuelAlmostEmplty();
        }
        if (fuel <= 0f && !gameEnded)
            OutOfFuel();
    }

    private void ReadTouches(ReadOnlySpan<Touch> touches)
    {
        if (touches.Length == 0)
        {
            driftValue = 0f;
            turnLeft = turnRight = false;
            handbrakeDir = 0;
            return;
        }
        foreach (var touch in touches)
        {
            var inLeft = turnLeftRect.Contains(touch.Position);
            var inRight = turnRightRect.Contains(touch.Position);
            var began = touch.Phase == TouchPhase.Began;
            var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            var outside = !inLeft && !inRight && !began;
            if (inLeft && began)
                PressLeft();
            else if (inRight && began)
                PressRight();
            else if ((inLeft && ended) || (outside && touch.Position.X < screenHalfWidth))
                ReleaseSide(ref turnLeft);
            else if ((inRight && ended) || (outside && touch.Position.X >= screenHalfWidth))
                ReleaseSide(ref turnRight);
        }
    }

    private void PressLeft()
    {
        turnLeft = true;
        handbrakeDir = turnRight ? 1 : 0;
        if (turnRight)
            driftValue = 0f;
        leftTime = 0f;
        if (!turnRight)
            driving.targetRotation = Transform.Rotation;
    }

    private void PressRight()
    {
        turnRight = true;
        handbrakeDir = turnLeft ? -1 : 0;
        if (turnLeft)
            driftValue = 0f;
        rightTime = 0f;
        if (!turnLeft)
            driving.targetRotation = Transform.Rotation;
    }

    private void ReleaseSide(ref bool side)
    {
        side = false;
        if (handbrakeDir != 0)
            driving.steering = 0.25f;
        handbrakeDir = 0;
    }

    private void DriftPayout(float dt)
    {
        if (handbrakeDir == 0)
        {
            powerDriftTime = 0f;
            powerDriftCoin = 0f;
            return;
        }
        if (powerDriftTime == 0f)
            powerDriftCoin = 0.5f;
        powerDriftTime += dt;
        powerDriftCoin += dt;
        if (powerDriftCoin <= Host.Random.Range(0.95f, 1.05f))
            return;
        carObject?.MoneyDrift();
        ScoresManager.Instance?.AddCoins(DriftPayoutCoins);
        AudioManager.Instance?.RandomCoin();
        secondCoinAt = Host.Time.Time + 0.1f;
        powerDriftCoin = 0f;
        tally.DriftPaid();
    }

    // The payout's second coin sound, 0.1 s after the first; a timer, as payouts come every second.
    private void SecondCoinSound()
    {
        if (secondCoinAt < 0f || Host.Time.Time < secondCoinAt)
            return;
        secondCoinAt = -1f;
        AudioManager.Instance?.RandomCoin();
    }

    private void SpinCheck()
    {
        var reference = carFollower;
        if (reference is null || Rotation.Angle(Transform.Rotation, reference.Transform.Rotation) <= SpinAngle)
            return;
        handbrakeDir = slide < 0f ? -1 : 1;
        driftValue = 0.9f;
    }

    private float SteeringDirection()
    {
        if (turnLeft && !turnRight)
            return -1f;
        if (turnRight && !turnLeft)
            return 1f;
        if (!turnLeft)
            return 0f;
        return rightTime > leftTime ? 1f : rightTime < leftTime ? -1f : 0f;
    }

    private void BodyVisuals()
    {
        var setupLean = currentCarSetup?.bodyLean ?? 1f;
        var visSlide = MathX.Clamp(slide, -8f, 8f) * (driving.noControls ? 0.4f : 1f) * setupLean * 1.25f;
        var k = lastTurnTreshhold > 0.1f ? MathX.Lerp(1.2f, -1f, lastTurnTime) : 1.2f;
        var wheelZRot = MathX.Clamp(visSlide * 4f * k, -60f, 60f);
        lastVisSlide = visSlide;
        if (carObject is null)
            return;
        carObject.SetCarRotations(visSlide, wheelZRot);
        carObject.WheelsAnimation(carStillGoing ? driving.currentSpeed : 0f);
    }

    private void SkidSound()
    {
        var dirt = Dirt;
        var pitch = driving.currentSpeed * 0.0125f / (1f + MathX.Lerp(0f, 1f, dirt));
        var volume = MathF.Abs(lastVisSlide) * 0.35f * (MathF.Abs(handbrakeDir) + MathX.Lerp(0.3f, 0.6f, dirt));
        if (volume < 0.03f)
            volume = 0f;
        AudioManager.Instance?.CarRunning(pitch, volume);
    }
}
