/*
 * Places the car's wheels and body box for three states: at rest, in a jump and wrecked. Poses are
 * measured from the rest positions that Awake records, so Awake must have run first. The jump and
 * the wreck are named routines that write the same transforms, which is why starting or resetting
 * one involves stopping the other or returning to rest. Missing wheels or a missing body box are
 * skipped.
 */
using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;

namespace Velota.Game.Core;

public sealed partial class CarObject
{
    private CarJumpMotion? jumpMotion;

    /// <summary>Rest pose, wheels stopped, then the wreck: the wheels splay flat and the body sinks.</summary>
    public void StartCarKill()
    {
        RestPose();
        WheelsAnimation(0f);
        StartRoutine(KillRoutine, KillCar());
    }

    /// <summary>Restarts the jump from the rest pose.</summary>
    public void StartCarJump()
    {
        StopRoutine(JumpRoutine);
        RestPose();
        WheelsAnimation(0f);
        StartRoutine(JumpRoutine, jumpMotion ??= new CarJumpMotion(this));
    }

    /// <summary>Stops the wreck and the jump and puts the body at rest.</summary>
    public void ResetCarRotations()
    {
        StopRoutine(KillRoutine);
        StopRoutine(JumpRoutine);
        RestPose();
        WheelsAnimation(0f);
    }

    private void RestPose()
    {
        for (var i = 0; i < 4; i++)
        {
            if (wheels[i] is not { } wheel)
                continue;
            wheel.Transform.LocalPosition = wheelStartPos[i];
            wheel.Transform.LocalRotation = Quaternion.Identity;
        }
        if (carBodyMeshBox is null)
            return;
        carBodyMeshBox.Transform.LocalPosition = bodyStartPos;
        carBodyMeshBox.Transform.LocalRotation = Quaternion.Identity;
    }

    internal void JumpPose(float t, Quaternion pitch)
    {
        // Cosine easing of t from 0 to 1: t = 0.25 gives about 0.15 and t = 0.5 gives 0.5, so the
        // lift starts and ends gently.
        var s = (1f - MathF.Cos(MathF.PI * t)) / 2f;
        for (var i = 0; i < 4; i++)
        {
            if (wheels[i] is { } wheel)
                wheel.Transform.LocalPosition = VectorX.Lerp(wheelStartPos[i], wheelStartPos[i] + new Vector3(0f, 0.25f, 0f), s);
        }
        if (carBodyMeshBox is null)
            return;
        var box = carBodyMeshBox.Transform;
        box.LocalPosition = VectorX.Lerp(bodyStartPos, bodyStartPos + new Vector3(0f, 0.5f, 0f), s);
        // The weight of the current rotation falls from 1 at t = 0 to 0 at t = 0.5, so the box
        // reaches the pitch without a jump at halfway.
        box.LocalRotation = t <= 0.5f ? Rotation.Lerp(pitch, box.LocalRotation, 1f - 2f * s) : pitch;
    }

    private IEnumerator KillCar()
    {
        yield return new WaitForSeconds(0.15f);
        // A jump still running would overwrite the wreck pose.
        StopRoutine(JumpRoutine);
        var random = Host.LooksRandom;
        for (var i = 0; i < 4; i++)
        {
            // Even indices are left wheels and move toward negative X, odd ones toward positive X.
            var outward = random.Range(0.05f, 0.25f) * (i % 2 == 0 ? -1f : 1f);
            wheelEndPos[i] = new Vector3(wheelStartPos[i].X + outward, 0.05f, wheelStartPos[i].Z);
        }
        var t = 0f;
        while (t < 1f)
        {
            WreckPose(t);
            // The collapse takes about a third of a second.
            t += 3f * Host.Time.DeltaTime;
            yield return null;
        }
        // The loop ends before t = 1 is drawn, so the final pose is set here exactly.
        WreckPose(1f);
    }

    private void WreckPose(float t)
    {
        if (carBodyMeshBox is not null)
            carBodyMeshBox.Transform.LocalPosition = VectorX.Lerp(bodyStartPos, bodyEndPos, t);
        for (var i = 0; i < 4; i++)
        {
            if (wheels[i] is not { } wheel)
                continue;
            wheel.Transform.LocalPosition = VectorX.Lerp(wheelStartPos[i], wheelEndPos[i], t);
            wheel.Transform.LocalRotation = Rotation.Lerp(Quaternion.Identity, wheelEndRot[i], t);
        }
    }
}
