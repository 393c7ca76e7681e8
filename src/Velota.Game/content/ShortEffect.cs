using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>A burst that swells for a moment when shown and then puts itself away, so it can be shown again.</summary>
public sealed class ShortEffect : Behaviour
{
    /// <summary>Seconds the burst lasts.</summary>
    public float duration = 0.5f;

    // Shown at every pickup for the whole run, so its swells are reused.
    private RoutineBodyPool<ShortEffectSwell>? swells;

    protected override void OnEnable()
    {
        swells ??= new RoutineBodyPool<ShortEffectSwell>(() => new ShortEffectSwell(this));
        StartRoutine(swells.Take());
    }
}
