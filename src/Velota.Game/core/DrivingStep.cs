using System.Numerics;
using Velota.Game.Progress;
using Velota.Host.Mathematics;

namespace Velota.Game.Core;

/// <summary>
/// The driving model's physics step over a <see cref="DrivingState"/>, in the pieces the car runs
/// around its body move: the velocity first, the move, then the heading, and the build-up last once
/// the ground probe has not ended the run. The coast after the end has its two pieces too.
/// </summary>
internal static class DrivingStep
{
    /// <summary>
    /// Steers the target velocity, pulls the actual velocity toward it by the grip the ground and
    /// the drift leave, and works out this step's move. <paramref name="chaseFactor"/> is 1 outside
    /// a police chase. Returns the car's signed slide.
    /// </summary>
    public static float Accelerate(DrivingState s, Vector3 forward, float dirt, int handbrakeDir, float chaseFactor, bool startDelay, float h)
    {
        var hb = MathF.Abs(handbrakeDir);
        s.currentSteering = s.noControls
            ? MathX.Lerp(s.currentSteering, 0f, s.steeringGrip)
            : s.newSteering * Helpers.QuadraticEaseOutIn(s.steering);

        s.targetVelocity = forward * s.targetVelocity.Length();
        // A motel lot holds the car to a unit a step; a chase lifts whatever cap holds.
        var cap = (s.onMotel ? MathX.Clamp(s.maxSpeed, 0f, 1f) : s.maxSpeed) * chaseFactor;
        var targetSpeed = s.targetVelocity.Length();
        if (targetSpeed < cap)
            s.targetVelocity += forward * s.acceleration * h;
        else if (targetSpeed > cap)
            s.targetVelocity -= s.targetVelocity * DrivingTuning.OverCapBrake * h;

        var gripRate = h * MathX.Lerp(s.grip * DrivingTuning.UnbuiltGripFactor, s.grip, s.steeringGrip) * (s.noControls ? DrivingTuning.HandsOffGrip : 1f)
            * (MathX.Lerp(DrivingTuning.PavedGrip, 1f, dirt) - DrivingTuning.DriftGripLoss * hb);
        s.currentVelocity = VectorX.Slerp(s.currentVelocity, s.targetVelocity, gripRate);

        var angle = VectorX.Angle(s.currentVelocity, forward);
        var cy = Vector3.Cross(s.currentVelocity, forward).Y;
        var slide = angle * (cy < 0f ? -DrivingTuning.SlidePerDegree : DrivingTuning.SlidePerDegree) * (DrivingTuning.DriftSlideGain * hb + DrivingTuning.GripSlideGain);

        s.slowFactor += (1f - MathX.Lerp(0f, DrivingTuning.SlipSpeedLoss, angle * (1f / DrivingTuning.SlowingAngle)) * (handbrakeDir != 0 ? 1f : 2f) - s.slowFactor) * DrivingTuning.SlowingEase;
        s.slowFactor = MathX.Clamp(s.slowFactor, DrivingTuning.SlowestFactor, 1f);
        s.currentMovePos = DrivingTuning.StepsPerSecond * s.currentVelocity * s.slowFactor;

        s.noControls = s.newSteering == 0f || startDelay;
        return slide;
    }

    /// <summary>How far toward <see cref="DrivingState.currentMoveRot"/> the body turns in this step.</summary>
    public static float TurnFraction(DrivingState s, float h) =>
        s.steering * (s.noControls ? DrivingTuning.HandsOffTurn : DrivingTuning.SteeringTurn) * s.turningResponse * h;

    /// <summary>After the move: steering against the slide, the new target heading, and the speed shown.</summary>
    public static void Turn(DrivingState s, float slide, float h)
    {
        if (MathX.Sign(slide) != MathX.Sign(s.currentSteering))
            s.currentSteering *= MathF.Abs(slide) * DrivingTuning.CounterSteerPerSlide + DrivingTuning.CounterSteerBase;
        s.targetRotation = Rotation.Euler(0f, Heading(s.targetRotation) + s.currentSteering, 0f);
        if (s.noControls)
            s.targetVelocity = VectorX.Slerp(s.targetVelocity, s.currentVelocity, s.steering * DrivingTuning.HandsOffRealign * s.turningResponse * h);
        s.currentMoveRot = s.targetRotation;
        s.currentSpeed = s.currentVelocity.Length() * DrivingTuning.ShownSpeedPerUnit / h;
    }

    /// <summary>Steering and grip build up while a side is held and fade when none is.</summary>
    public static void BuildUp(DrivingState s, float h)
    {
        if (s.noControls)
        {
            s.steering -= DrivingTuning.SteeringFade * h;
            s.steeringGrip -= DrivingTuning.SteeringGripFade * h;
            s.slowFactor += DrivingTuning.SlowRecovery * h;
        }
        else
        {
            s.steering += h * (DrivingTuning.SteeringBuildStart - (DrivingTuning.SteeringBuildStart - DrivingTuning.SteeringBuildTop) * Helpers.SineEaseIn(s.steering));
            s.steeringGrip += DrivingTuning.SteeringGripBuild * h;
        }
        s.steering = MathX.Clamp01(s.steering);
        s.steeringGrip = MathX.Clamp01(s.steeringGrip);
        s.slowFactor = MathX.Clamp(s.slowFactor, DrivingTuning.SlowestFactor, 1f);
    }

    /// <summary>After the end: the car brakes, straightens and loses its slide. Returns the slide.</summary>
    public static float Coast(DrivingState s, Vector3 forward, float dirt, float slide, float h)
    {
        s.targetVelocity = forward * s.targetVelocity.Length() - forward * s.acceleration * h * DrivingTuning.CoastBrake;
        s.currentVelocity = VectorX.Slerp(s.currentVelocity, s.targetVelocity, MathX.Lerp(DrivingTuning.CoastPavedGrip, 1f, dirt) * MathX.Lerp(s.grip * DrivingTuning.UnbuiltGripFactor, s.grip, s.steeringGrip) * h);
        var angle = VectorX.Angle(s.currentVelocity, forward);
        slide = MathX.Lerp(slide, 0f, DrivingTuning.CoastSlideFade * h);
        var slideLoss = 1f - MathX.Lerp(0f, DrivingTuning.CoastSlipLoss, angle * (1f / DrivingTuning.SlowingAngle));
        if (slideLoss < s.slowFactor)
            s.slowFactor = slideLoss;
        s.currentMovePos = DrivingTuning.StepsPerSecond * s.currentVelocity * s.slowFactor;
        s.targetRotation = Rotation.Euler(0f, Heading(s.targetRotation), 0f);
        s.currentMoveRot = s.targetRotation;
        return slide;
    }

    /// <summary>After the coast's move: the speed shown, and whether the car has come to rest (it is then stopped dead).</summary>
    public static bool CoastStopped(DrivingState s, float h)
    {
        s.currentSpeed = s.currentVelocity.Length() * DrivingTuning.ShownSpeedPerUnit / h;
        if (s.currentVelocity.Length() >= DrivingTuning.StoppedBelow)
            return false;
        s.currentVelocity = s.targetVelocity = Vector3.Zero;
        return true;
    }

    private static float Heading(Quaternion rotation)
    {
        var forward = Rotation.Forward(rotation);
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }
}
