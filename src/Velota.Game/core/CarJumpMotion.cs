using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;

namespace Velota.Game.Core;

/// <summary>
/// The car body's hop over a bump: a tilt drawn once, a frame's pause, the rise, a short hold at
/// the top and the fall. Reused, since the car hops at every bump and ramp of a run.
/// </summary>
internal sealed class CarJumpMotion(CarObject car) : RoutineBody(car)
{
    private static readonly WaitForSeconds Hold = new(0.03f);
    private Quaternion up;
    private Quaternion down;
    private float t;
    private Phase phase;

    private enum Phase
    {
        Start,
        Rising,
        Falling,
        Done,
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        switch (phase)
        {
            case Phase.Start:
                var random = car.Host.LooksRandom;
                up = Rotation.Euler(-15f, random.Range(-2f, 2f), random.Range(-2f, 2f));
                down = Rotation.Euler(15f, random.Range(-2f, 2f), random.Range(-2f, 2f));
                phase = Phase.Rising;
                t = 0f;
                Current = null;
                return true;
            case Phase.Rising:
                if (t < 1f)
                {
                    car.JumpPose(t, up);
                    t += 6f * car.Host.Time.DeltaTime;
                    Current = null;
                    return true;
                }
                phase = Phase.Falling;
                t = 1f;
                Current = Hold;
                return true;
            case Phase.Falling:
                if (t > 0f)
                {
                    car.JumpPose(t, down);
                    t -= 6f * car.Host.Time.DeltaTime;
                    Current = null;
                    return true;
                }
                car.JumpPose(0f, down);
                phase = Phase.Done;
                Current = null;
                return false;
            default:
                return false;
        }
    }

    /// <inheritdoc />
    public override void Reset() => phase = Phase.Start;
}
