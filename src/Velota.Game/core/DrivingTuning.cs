namespace Velota.Game.Core;

/// <summary>
/// The fixed figures of the driving model's step, apart from the car's own (speed, grip, turning).
/// Velocities are displacements per 0.02 s physics step.
/// </summary>
internal static class DrivingTuning
{
    /// <summary>Physics steps in a second: a displacement per step times this is a speed in units a second.</summary>
    public const float StepsPerSecond = 50f;

    /// <summary>Speedometer reading for one unit a second: the starter's cap of a unit a step reads 360.</summary>
    public const float ShownSpeedPerUnit = 7.2f;

    /// <summary>Share of itself the target speed sheds a second while over the cap: under it again in about half a second.</summary>
    public const float OverCapBrake = 2f;

    /// <summary>How much harder the tyres hold before steering grip builds up than once it has (grip at build-up 0 against 1).</summary>
    public const float UnbuiltGripFactor = 10f;

    /// <summary>Share of its grip the car keeps with no steering asked for.</summary>
    public const float HandsOffGrip = 0.5f;

    /// <summary>Grip factor on asphalt; full dirt has 1.</summary>
    public const float PavedGrip = 1.7f;

    /// <summary>Grip factor a drift takes off.</summary>
    public const float DriftGripLoss = 0.4f;

    /// <summary>Slide per degree between the velocity and the heading.</summary>
    public const float SlidePerDegree = 0.2f;

    /// <summary>The slide's gain without a drift; a drift adds <see cref="DriftSlideGain"/>.</summary>
    public const float GripSlideGain = 1.5f;

    /// <summary>What a drift adds to the slide's gain.</summary>
    public const float DriftSlideGain = 2f;

    /// <summary>Shown speed at which the body's speed pose is full.</summary>
    public const float FullPoseSpeed = 100f;

    /// <summary>Speed lost at <see cref="SlowingAngle"/> degrees of slip while drifting; twice as much sliding without a drift.</summary>
    public const float SlipSpeedLoss = 0.25f;

    /// <summary>Slip angle in degrees at which <see cref="SlipSpeedLoss"/> is lost.</summary>
    public const float SlowingAngle = 20f;

    /// <summary>Share of the gap to the slip's speed loss closed each step.</summary>
    public const float SlowingEase = 0.05f;

    /// <summary>Lowest share of its speed sliding leaves the car.</summary>
    public const float SlowestFactor = 0.7f;

    /// <summary>How fast the body turns to the asked heading when steering, per unit of steering build-up and turning response.</summary>
    public const float SteeringTurn = 0.25f;

    /// <summary>The same with no steering asked for.</summary>
    public const float HandsOffTurn = 0.15f;

    /// <summary>Seconds after which a steering burst shapes the front wheels afresh.</summary>
    public const float NewBurstAfter = 0.75f;

    /// <summary>Steering against the slide is strengthened to this share of itself, plus <see cref="CounterSteerPerSlide"/> per unit of slide.</summary>
    public const float CounterSteerBase = 1.2f;

    /// <summary>What each unit of slide adds to the counter-steering share.</summary>
    public const float CounterSteerPerSlide = 0.05f;

    /// <summary>Share of steering build-up by which, hands off, the asked velocity swings back toward the real one.</summary>
    public const float HandsOffRealign = 0.1f;

    /// <summary>Steering build-up lost a second hands off: gone in two seconds.</summary>
    public const float SteeringFade = 0.5f;

    /// <summary>Steering grip lost a second hands off: gone in four seconds.</summary>
    public const float SteeringGripFade = 0.25f;

    /// <summary>Speed share won back a second hands off.</summary>
    public const float SlowRecovery = 0.1f;

    /// <summary>Steering build-up a second from rest; it eases to <see cref="SteeringBuildTop"/> a second as it fills.</summary>
    public const float SteeringBuildStart = 5f;

    /// <summary>Steering build-up a second when nearly full.</summary>
    public const float SteeringBuildTop = 1f;

    /// <summary>Steering grip gained a second while steering: full in half a second.</summary>
    public const float SteeringGripBuild = 2f;

    /// <summary>Grip factor on asphalt while coasting after the end; full dirt has 1.</summary>
    public const float CoastPavedGrip = 1.4f;

    /// <summary>How hard the car brakes while coasting: twice its acceleration.</summary>
    public const float CoastBrake = 2f;

    /// <summary>Share of the slide let go a second while coasting.</summary>
    public const float CoastSlideFade = 2f;

    /// <summary>Speed lost at <see cref="SlowingAngle"/> degrees of slip while coasting.</summary>
    public const float CoastSlipLoss = 0.5f;

    /// <summary>A coasting car slower than this (a displacement per step) has stopped.</summary>
    public const float StoppedBelow = 0.05f;
}
