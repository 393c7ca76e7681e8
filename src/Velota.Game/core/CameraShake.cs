using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;
using Velota.Host.Timing;

namespace Velota.Game.Core;

/// <summary>
/// One shake of the camera container: a random offset every frame for its duration, then back to
/// where it was when the shake began. Reused, since every near miss shakes.
/// </summary>
internal sealed class CameraShake : RoutineBody
{
    private Transform? node;
    private GameTime? time;
    private GameRandom? random;
    private Vector3 original;
    private float duration;
    private float magnitude;
    private float elapsed;
    private bool begun;

    /// <summary>A shake started by <paramref name="owner"/>, its handle made with it.</summary>
    public CameraShake(Behaviour owner)
        : base(owner)
    {
    }

    /// <summary>Sets up the next run: <paramref name="target"/> shakes for <paramref name="seconds"/> by up to <paramref name="size"/>.</summary>
    public CameraShake Arm(Transform? target, GameTime clock, GameRandom looks, float seconds, float size)
    {
        node = target;
        time = clock;
        random = looks;
        duration = seconds;
        magnitude = size;
        return this;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (node is null || time is null || random is null)
            return false;
        if (!begun)
        {
            begun = true;
            original = node.LocalPosition;
            elapsed = 0f;
        }
        if (elapsed < duration)
        {
            node.LocalPosition = new Vector3(random.Range(-1f, 1f) * magnitude, random.Range(-1f, 1f) * magnitude, original.Z);
            elapsed += time.DeltaTime;
            return true;
        }
        node.LocalPosition = original;
        node = null;
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => begun = false;
}
