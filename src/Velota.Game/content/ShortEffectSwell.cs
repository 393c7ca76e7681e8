using System.Numerics;
using Velota.Host.Routines;

namespace Velota.Game.Content;

/// <summary>The swell of a <see cref="ShortEffect"/>: it grows every frame for the effect's duration, then puts the effect away.</summary>
internal sealed class ShortEffectSwell(ShortEffect effect) : RoutineBody(effect)
{
    private float time;

    /// <inheritdoc />
    public override bool MoveNext()
    {
        var duration = effect.duration;
        if (time < duration)
        {
            var t = time / duration;
            effect.Transform.LocalScale = new Vector3(0.4f + 1.2f * t);
            time += effect.Host.Time.FrameDeltaTime;
            return true;
        }
        effect.GameObject.SetActive(false);
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => time = 0f;
}
