/*
 * Snaps its node to the offset from the target on enable, then eases it after the target each
 * physics step until disabled or left without a target.
 */
using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>Keeps its node at a fixed offset from a target, looking at it.</summary>
public sealed class IntroFollow : Behaviour
{
    /// <summary>The node to follow.</summary>
    internal GameObject? followObj;

    /// <summary>Offset from <see cref="followObj"/>.</summary>
    public Vector3 difference;

    protected override void OnEnable()
    {
        // The target must be set before enabling; one set later is not followed until the next
        // enable.
        if (followObj is null)
            return;
        Transform.Position = followObj.Transform.Position + difference;
        Transform.LookAt(followObj.Transform.Position);
        StartRoutine(nameof(Follow), Follow());
    }

    protected override void OnDisable() => StopRoutine(nameof(Follow));

    private IEnumerator Follow()
    {
        while (followObj is not null)
        {
            yield return Wait.FixedStep;
            var target = followObj.Transform.Position;
            // With a 0.02 s step the factor is 0.6, so a gap of 1 shrinks to 0.4, then 0.16.
            Transform.Position = VectorX.Lerp(Transform.Position, target + difference, 30f * Host.Time.FixedDeltaTime);
            Transform.LookAt(target);
        }
    }
}
