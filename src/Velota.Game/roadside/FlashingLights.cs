using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>Siren lamps that flash in turn while their object is shown: one group lit, then the other.</summary>
public sealed class FlashingLights : Behaviour
{
    /// <summary>Lamps lit in the first half of each beat.</summary>
    public GameObject? first;

    /// <summary>Lamps lit in the second half.</summary>
    public GameObject? second;

    /// <summary>Seconds of one beat.</summary>
    public float period = 0.5f;

    protected override void Update()
    {
        var firstOn = Host.Time.Time % period < period / 2f;
        first?.SetActive(firstOn);
        second?.SetActive(!firstOn);
    }
}
