/*
 * Moves the car once per physics step. FixedUpdate feeds the tyre effects, then takes Drive while
 * the run lasts, or Coast when it has ended but the car still rolls. Both let DrivingStep update
 * the shared driving state and pass the result to MoveBody. Drive also burns fuel, adds to the
 * tally and probes the ground, which can end the run through OffRoad. Steering and drift reach
 * these steps from Update, through driving.newSteering and handbrakeDir.
 */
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

    /// <summary>Speed-cap factor while the police chase is on.</summary>
    public float policeMultiplier = 1.1f;

    /// <summary>What the driving step carries between physics steps.</summary>
    internal readonly DrivingState driving = new();

    /// <summary>
    /// BodyVisuals writes it and SkidSound reads it in the same frame, so Update has to call them
    /// in that order.
    /// </summary>
    private float lastVisSlide;

    /// <summary>Distance travelled while the run lasted.</summary>
    public float Travelled => tally.Travelled;

    private readonly RunTally tally = new();

    private float Dirt => driving.Dirt;

    /// <summary>Per physics step: the tyre effects, then the driving model or the coast after the end.</summary>
    protected override void FixedUpdate()
    {
        if (gamePaused)
            return;
        var h = Host.Time.DeltaTime;
        if (body is not null)
        {
            // Motion comes from MoveBody alone, so any velocity the body picked up since the last
            // step, as from a contact, is dropped.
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
        // At dirt 0 a drift gives 0.3 and straight driving 0; at dirt 1 they give 0.6 and 0.4.
        var size = startDelay ? 0.4f : hb * MathX.Lerp(0.3f, 0.2f, dirt) + MathX.Lerp(0f, 0.4f, dirt);
        var asphalt = (driving.onAsphalt || driving.carOnDirt == 0f) && !startDelay;
        // With no drift and dirt 0 the last factor is 0, so straight driving on a clean road emits
        // nothing at any speed.
        var rate = !carStillGoing ? 0f
            : startDelay ? 30f
            : MathX.Lerp(0f, 50f, 2f * driving.currentVelocity.Length()) * (hb + MathX.Lerp(0f, 1f, dirt));
        carObject.SetTireVFX(size, asphalt, rate, MathF.Abs(slide));
    }

    private void Drive(float h)
    {
        var position = Transform.Position;
        slide = DrivingStep.Accelerate(driving, Transform.Forward, Dirt, handbrakeDir, bPolice ? policeMultiplier : 1f, startDelay, h);
        if (carObject is not null)
        {
            carObject.SetBodyAnimation(handbrakeDir != 0 ? 0.5f * MathX.Sign(slide) + 0.5f : 0.5f);
            carObject.SetOBodyAnimation(MathX.Clamp(driving.currentSpeed * (1f / DrivingTuning.FullPoseSpeed), 0f, 1f));
        }
        // Y is set to RideHeight before the move is added, so height does not build up from step
        // to step.
        MoveBody(new Vector3(position.X, RideHeight, position.Z) + driving.currentMovePos * h, DrivingStep.TurnFraction(driving, h));

        // Update advances both timers and BodyVisuals shapes the wheel angle from them. Steering
        // held past NewBurstAfter restarts them too, not just a fresh turn.
        if (driving.currentSteering != 0f && lastTurnTreshhold > DrivingTuning.NewBurstAfter)
            lastTurnTime = lastTurnTreshhold = 0f;
        DrivingStep.Turn(driving, slide, h);

        // The position was read before MoveBody, so this measures the previous step's real
        // movement; the current move is charged one step later.
        var travelled = Vector3.Distance(driving.lastPos, position);
        fuel -= travelled * FuelPerUnit;
        tally.Drove(travelled);
        driving.lastPos = position;

        ProbeGround(h);
        if (!gameEnded)
            DrivingStep.BuildUp(driving, h);
    }

    private void ProbeGround(float h)
    {
        var physics = Host.Physics;
        var frontHit = default(RaycastHit);
        var backHit = default(RaycastHit);
        // A missing body or probe node counts as a miss, just like a ray that finds no ground.
        var front = carObject?.frontCollision is { } f && physics.Raycast(f.Transform.Position, -Vector3.UnitY, out frontHit, ProbeLength);
        var back = carObject?.backCollision is { } b && physics.Raycast(b.Transform.Position, -Vector3.UnitY, out backHit, ProbeLength);
        if (front || back)
        {
            driving.onMotel = (front && IsTagged(frontHit, MotelTag)) || (back && IsTagged(backHit, MotelTag));
            driving.onAsphalt = driving.onMotel || (front && IsTagged(frontHit, AsphaltTag)) || (back && IsTagged(backHit, AsphaltTag));
            driving.offRoadTime = 0f;
            return;
        }
        driving.onAsphalt = driving.onMotel = false;
        // Adds up over consecutive misses only: one hit by either ray sets it back to 0.
        driving.offRoadTime += h;
        if (driving.offRoadTime > OffRoadLimit && !gameEnded)
            OffRoad();
    }

    /// <summary>
    /// Call it only for a ray that hit, as the front and back checks do; a default hit has no
    /// collider to read.
    /// </summary>
    private static bool IsTagged(in RaycastHit hit, string tag) => string.Equals(hit.Collider.GameObject.Tag, tag, StringComparison.Ordinal);

    private void Coast(float h)
    {
        var position = Transform.Position;
        // Reached after running dry or leaving the road; a crash clears carStillGoing at once and
        // skips the coast.
        slide = DrivingStep.Coast(driving, Transform.Forward, Dirt, slide, h);
        MoveBody(new Vector3(position.X, RideHeight, position.Z) + driving.currentMovePos * h, driving.turningResponse * h);
        carObject?.SetOBodyAnimation(MathX.Clamp(driving.currentSpeed * (1f / DrivingTuning.FullPoseSpeed), 0f, 1f));
        if (!DrivingStep.CoastStopped(driving, h))
            return;
        // From here FixedUpdate moves the car no more and the tyre rate drops to 0.
        carStillGoing = false;
        slide = 0f;
        road?.StopRoad();
    }

    private void MoveBody(Vector3 position, float turnFraction)
    {
        var rotation = Rotation.Slerp(Transform.Rotation, driving.currentMoveRot, turnFraction);
        if (body is not null)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
            return;
        }
        Transform.SetPositionAndRotation(position, rotation);
    }
}
