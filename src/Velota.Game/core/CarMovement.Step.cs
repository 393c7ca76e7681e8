using System.Numerics;
using Velota.Game.Progress;
using Velota.Host.Mathematics;
using Velota.Host.Physics;

namespace Velota.Game.Core;

public sealed partial class CarMovement
{
    /// <summary>Length of the two ground probe rays.</summary>
    public const float ProbeLength = 10f;

    /// <summary>Seconds without ground under the car that end the run.</summary>
    public const float OffRoadLimit = 2f;

    /// <summary>Fuel burnt per unit of travel: a full tank lasts about 1124 units.</summary>
    public const float FuelPerUnit = 0.089f;

    /// <summary>Ground tag of paved lots.</summary>
    public const string AsphaltTag = "Asphalt";

    /// <summary>Ground tag of motel lots, paved and slow.</summary>
    public const string MotelTag = "Motel";

    /// <summary>Live cap of the forward target velocity, a length per physics step.</summary>
    internal float maxSpeed = 1f;

    /// <summary>Live gain of the forward target velocity, per second.</summary>
    internal float acceleration = 0.2f;

    /// <summary>Live rate at which the velocity turns toward the target.</summary>
    internal float grip = 5f;

    /// <summary>Live steering rate.</summary>
    internal float turningSpeed = 180f;

    /// <summary>Live rate at which the body follows the target heading.</summary>
    internal float turningResponse = 5f;

    /// <summary>Speed-cap factor while the police chase is on.</summary>
    public float policeMultiplier = 1.1f;

    /// <summary>Actual velocity, as a displacement per physics step at 50 steps a second.</summary>
    internal Vector3 currentVelocity;

    /// <summary>The velocity the car accelerates toward, always along its forward axis.</summary>
    internal Vector3 targetVelocity;

    /// <summary>Target heading (yaw only).</summary>
    internal Quaternion targetRotation = Quaternion.Identity;

    /// <summary>The heading the body turns toward in the next step.</summary>
    internal Quaternion currentMoveRot = Quaternion.Identity;

    /// <summary>Movement per second applied in the last step.</summary>
    internal Vector3 currentMovePos;

    /// <summary>Displayed speed.</summary>
    internal float currentSpeed;

    /// <summary>Travel per second, a tenth more while drifting; read by the police car and the engine sound.</summary>
    internal float carVelocity;

    /// <summary>Steering request of this frame, degrees per physics step.</summary>
    internal float newSteering;

    /// <summary>Steering applied in this step, degrees.</summary>
    internal float currentSteering;

    /// <summary>Steering build-up, 0–1.</summary>
    internal float steering;

    /// <summary>Grip build-up, 0–1.</summary>
    internal float steeringGrip;

    /// <summary>Speed loss from sliding, 0.7–1.</summary>
    internal float slowFactor = 1f;

    /// <summary>No steering request in this step, or the controls are locked.</summary>
    internal bool noControls = true;

    /// <summary>The ground under the car is a paved lot.</summary>
    internal bool onAsphalt;

    /// <summary>The ground under the car is a motel lot.</summary>
    internal bool onMotel;

    /// <summary>Dirt value of the road plane ahead; 0 paved.</summary>
    internal float carOnDirt;

    /// <summary>Seconds with no ground under the car.</summary>
    internal float offRoadTime;

    /// <summary>Position in the previous step.</summary>
    internal Vector3 lastPos;

    private float lastVisSlide;

    /// <summary>Distance travelled while the run lasted.</summary>
    public float Travelled { get; private set; }

    private float Dirt => onAsphalt ? 0f : carOnDirt;

    /// <summary>Per physics step: the tyre effects, then the driving model or the coast after the end.</summary>
    protected override void FixedUpdate()
    {
        if (gamePaused)
            return;
        var h = Host.Time.DeltaTime;
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        TyreEffects();
        if (!carRunning)
            return;
        if (gameEnded)
        {
            if (carStillGoing)
                Coast(h);
            return;
        }
        Drive(h);
    }

    private void TyreEffects()
    {
        if (carObject is null)
            return;
        var dirt = Dirt;
        var hb = MathF.Abs(handbrakeDir);
        var size = startDelay ? 0.4f : hb * MathX.Lerp(0.3f, 0.2f, dirt) + MathX.Lerp(0f, 0.4f, dirt);
        var asphalt = (onAsphalt || carOnDirt == 0f) && !startDelay;
        var rate = !carStillGoing ? 0f
            : startDelay ? 30f
            : MathX.Lerp(0f, 50f, 2f * currentVelocity.Length()) * (hb + MathX.Lerp(0f, 1f, dirt));
        carObject.SetTireVFX(size, asphalt, rate, MathF.Abs(slide));
    }

    private void Drive(float h)
    {
        var dirt = Dirt;
        var hb = MathF.Abs(handbrakeDir);
        var forward = Transform.Forward;

        currentSteering = noControls
            ? MathX.Lerp(currentSteering, 0f, steeringGrip)
            : newSteering * Helpers.QuadraticEaseOutIn(steering);

        targetVelocity = forward * targetVelocity.Length();
        var cap = onMotel ? MathX.Clamp(maxSpeed, 0f, 1f) : maxSpeed;
        if (bPolice)
            cap *= policeMultiplier;
        var targetSpeed = targetVelocity.Length();
        if (targetSpeed < cap)
            targetVelocity += forward * acceleration * h;
        else if (targetSpeed > cap)
            targetVelocity -= targetVelocity * DrivingTuning.OverCapBrake * h;

        var gripRate = h * MathX.Lerp(grip * DrivingTuning.UnbuiltGripFactor, grip, steeringGrip) * (noControls ? DrivingTuning.HandsOffGrip : 1f)
            * (MathX.Lerp(DrivingTuning.PavedGrip, 1f, dirt) - DrivingTuning.DriftGripLoss * hb);
        currentVelocity = VectorX.Slerp(currentVelocity, targetVelocity, gripRate);

        var angle = VectorX.Angle(currentVelocity, forward);
        var cy = Vector3.Cross(currentVelocity, forward).Y;
        slide = angle * (cy < 0f ? -DrivingTuning.SlidePerDegree : DrivingTuning.SlidePerDegree) * (DrivingTuning.DriftSlideGain * hb + DrivingTuning.GripSlideGain);

        if (carObject is not null)
        {
            carObject.SetBodyAnimation(handbrakeDir != 0 ? 0.5f * MathX.Sign(slide) + 0.5f : 0.5f);
            carObject.SetOBodyAnimation(MathX.Clamp(currentSpeed * (1f / DrivingTuning.FullPoseSpeed), 0f, 1f));
        }

        slowFactor += (1f - MathX.Lerp(0f, DrivingTuning.SlipSpeedLoss, angle * (1f / DrivingTuning.SlowingAngle)) * (handbrakeDir != 0 ? 1f : 2f) - slowFactor) * DrivingTuning.SlowingEase;
        slowFactor = MathX.Clamp(slowFactor, DrivingTuning.SlowestFactor, 1f);
        currentMovePos = DrivingTuning.StepsPerSecond * currentVelocity * slowFactor;

        noControls = newSteering == 0f || startDelay;

        var position = Transform.Position;
        MoveBody(new Vector3(position.X, RideHeight, position.Z) + currentMovePos * h,
            steering * (noControls ? DrivingTuning.HandsOffTurn : DrivingTuning.SteeringTurn) * turningResponse * h);

        if (currentSteering != 0f && lastTurnTreshhold > DrivingTuning.NewBurstAfter)
            lastTurnTime = lastTurnTreshhold = 0f;
        if (MathX.Sign(slide) != MathX.Sign(currentSteering))
            currentSteering *= MathF.Abs(slide) * DrivingTuning.CounterSteerPerSlide + DrivingTuning.CounterSteerBase;
        targetRotation = Rotation.Euler(0f, Heading(targetRotation) + currentSteering, 0f);
        if (noControls)
            targetVelocity = VectorX.Slerp(targetVelocity, currentVelocity, steering * DrivingTuning.HandsOffRealign * turningResponse * h);
        currentMoveRot = targetRotation;

        currentSpeed = currentVelocity.Length() * DrivingTuning.ShownSpeedPerUnit / h;
        var travelled = Vector3.Distance(lastPos, position);
        fuel -= travelled * FuelPerUnit;
        Travelled += travelled;
        lastPos = position;

        ProbeGround(h);
        if (gameEnded)
            return;

        if (noControls)
        {
            steering -= DrivingTuning.SteeringFade * h;
            steeringGrip -= DrivingTuning.SteeringGripFade * h;
            slowFactor += DrivingTuning.SlowRecovery * h;
        }
        else
        {
            steering += h * (DrivingTuning.SteeringBuildStart - (DrivingTuning.SteeringBuildStart - DrivingTuning.SteeringBuildTop) * Helpers.SineEaseIn(steering));
            steeringGrip += DrivingTuning.SteeringGripBuild * h;
        }
        steering = MathX.Clamp01(steering);
        steeringGrip = MathX.Clamp01(steeringGrip);
        slowFactor = MathX.Clamp(slowFactor, DrivingTuning.SlowestFactor, 1f);
    }

    private void ProbeGround(float h)
    {
        var physics = Host.Physics;
        var frontHit = default(RaycastHit);
        var backHit = default(RaycastHit);
        var front = carObject?.frontCollision is { } f && physics.Raycast(f.Transform.Position, -Vector3.UnitY, out frontHit, ProbeLength);
        var back = carObject?.backCollision is { } b && physics.Raycast(b.Transform.Position, -Vector3.UnitY, out backHit, ProbeLength);
        if (front || back)
        {
            onMotel = (front && IsTagged(frontHit, MotelTag)) || (back && IsTagged(backHit, MotelTag));
            onAsphalt = onMotel || (front && IsTagged(frontHit, AsphaltTag)) || (back && IsTagged(backHit, AsphaltTag));
            offRoadTime = 0f;
            return;
        }
        onAsphalt = onMotel = false;
        offRoadTime += h;
        if (offRoadTime > OffRoadLimit && !gameEnded)
            OffRoad();
    }

    private static bool IsTagged(in RaycastHit hit, string tag) => string.Equals(hit.Collider.GameObject.Tag, tag, StringComparison.Ordinal);

    private void Coast(float h)
    {
        var forward = Transform.Forward;
        targetVelocity = forward * targetVelocity.Length() - forward * acceleration * h * DrivingTuning.CoastBrake;
        currentVelocity = VectorX.Slerp(currentVelocity, targetVelocity, MathX.Lerp(DrivingTuning.CoastPavedGrip, 1f, Dirt) * MathX.Lerp(grip * DrivingTuning.UnbuiltGripFactor, grip, steeringGrip) * h);
        var angle = VectorX.Angle(currentVelocity, forward);
        slide = MathX.Lerp(slide, 0f, DrivingTuning.CoastSlideFade * h);
        var slideLoss = 1f - MathX.Lerp(0f, DrivingTuning.CoastSlipLoss, angle * (1f / DrivingTuning.SlowingAngle));
        if (slideLoss < slowFactor)
            slowFactor = slideLoss;
        currentMovePos = DrivingTuning.StepsPerSecond * currentVelocity * slowFactor;
        targetRotation = Rotation.Euler(0f, Heading(targetRotation), 0f);
        currentMoveRot = targetRotation;
        var position = Transform.Position;
        MoveBody(new Vector3(position.X, RideHeight, position.Z) + currentMovePos * h, turningResponse * h);
        carObject?.SetOBodyAnimation(MathX.Clamp(currentSpeed * (1f / DrivingTuning.FullPoseSpeed), 0f, 1f));
        currentSpeed = currentVelocity.Length() * DrivingTuning.ShownSpeedPerUnit / h;
        if (currentVelocity.Length() >= DrivingTuning.StoppedBelow)
            return;
        currentVelocity = targetVelocity = Vector3.Zero;
        carStillGoing = false;
        slide = 0f;
        road?.StopRoad();
    }

    private void MoveBody(Vector3 position, float turnFraction)
    {
        var rotation = Rotation.Slerp(Transform.Rotation, currentMoveRot, turnFraction);
        if (body is not null)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
            return;
        }
        Transform.SetPositionAndRotation(position, rotation);
    }

    private static float Heading(Quaternion rotation)
    {
        var forward = Rotation.Forward(rotation);
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }
}
