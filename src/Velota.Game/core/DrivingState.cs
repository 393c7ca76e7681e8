using System.Numerics;

namespace Velota.Game.Core;

/// <summary>
/// What the driving step carries from one physics step to the next: the car's live tuning for the
/// level, its velocities and heading, the steering and grip build-up, and the ground it last found.
/// Velocities are displacements per 0.02 s physics step.
/// </summary>
internal sealed class DrivingState
{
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

    /// <summary>How much the ground slows and loosens the car: none on a paved lot, else the road's dirt.</summary>
    internal float Dirt => onAsphalt ? 0f : carOnDirt;

    /// <summary>Takes the car's tuning for one difficulty level, scaled as the driving model wants it.</summary>
    internal void ApplyLevel(Difficulty level, int diff)
    {
        maxSpeed = LevelSpeed.Cap(level, diff);
        acceleration = level.acceleration * 3f;
        grip = level.grip * 0.69f;
        turningSpeed = level.turningSpeed * 0.9f;
        turningResponse = level.turningResponse;
    }

    /// <summary>A fresh start at <paramref name="position"/>: rolling straight ahead at the start speed, no steering built up, no ground found yet.</summary>
    internal void Reset(Vector3 position)
    {
        currentVelocity = targetVelocity = new Vector3(0f, 0f, LevelSpeed.StartPerStep);
        targetRotation = Quaternion.Identity;
        currentMoveRot = Quaternion.Identity;
        currentMovePos = Vector3.Zero;
        carVelocity = 0f;
        currentSteering = 0f;
        steering = -0.2f;
        steeringGrip = 0f;
        slowFactor = 1f;
        offRoadTime = 0f;
        lastPos = position;
        onMotel = false;
        onAsphalt = false;
    }
}
