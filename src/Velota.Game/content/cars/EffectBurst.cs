using System.Collections;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>A one-shot effect: each time its object is shown it throws a burst, then hides itself again.</summary>
internal sealed class EffectBurst : Behaviour
{
    /// <summary>The emitter that throws the burst.</summary>
    public ParticleEmitter? emitter;

    /// <summary>Particles per burst.</summary>
    public int count = 20;

    /// <summary>Seconds the object stays shown.</summary>
    public float showFor = 1.5f;

    protected override void OnEnable()
    {
        emitter?.Emit(count);
        StartRoutine(nameof(HideLater), HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(showFor);
        GameObject.SetActive(false);
    }
}
