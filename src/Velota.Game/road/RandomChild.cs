using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>Shows an optional child three times in ten whenever the model is reused.</summary>
public sealed class RandomChild : Behaviour
{
    /// <summary>The optional child.</summary>
    public GameObject? child;

    protected override void OnEnable() => child?.SetActive(Host.LooksRandom.Value > 0.7f);
}
