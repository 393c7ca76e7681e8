using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Content.Cars;

/// <summary>A one-shot effect: each time its object is shown it throws a burst, then hides itself again.</summary>
internal sealed class EffectBurst : Behaviour
{
    /// <summary>The emitter that throws the burst.</summary>
    public ParticleEmitter? emitter;

    /// <summary>Particles per burst.</summary>
    public int count = 20;

    /// <summary>Seconds the object stays shown.</summary>
    public float showFor = 1.5f;

    // Shown at every knock for the whole run: its delayed hides are reused, the first made with the effect.
    private readonly RoutineBodyPool<DelayedCall> hides;

    /// <summary>Makes the effect with its first delayed hide.</summary>
    public EffectBurst() => hides = new RoutineBodyPool<DelayedCall>(() => new DelayedCall(this, Hide)).Reserve(1);

    protected override void OnEnable()
    {
        emitter?.Emit(count);
        StartRoutine("HideLater", hides.Take().After(showFor));
    }

    private void Hide() => GameObject.SetActive(false);
}
