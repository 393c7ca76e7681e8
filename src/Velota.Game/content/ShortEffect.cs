using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>A burst that swells for a moment when shown and then puts itself away, so it can be shown again.</summary>
public sealed class ShortEffect : Behaviour
{
    /// <summary>Seconds the burst lasts.</summary>
    public float duration = 0.5f;

    // Shown at every pickup for the whole run, so its swells are reused; the first is made with
    // the effect, since a pooled effect is often first shown deep into a run.
    private readonly RoutineBodyPool<ShortEffectSwell> swells;

    /// <summary>Makes the effect with its first swell.</summary>
    public ShortEffect()
    {
        swells = new RoutineBodyPool<ShortEffectSwell>(() => new ShortEffectSwell(this)).Reserve(1);
    }

    protected override void OnEnable() => StartRoutine(swells.Take());
}
