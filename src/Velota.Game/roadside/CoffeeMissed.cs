using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>Arms the missed-pickup checker standing just past a pickup or stop.</summary>
public sealed class CoffeeMissed : Behaviour
{
    /// <summary>The checker the car enters if it passes without taking the pickup.</summary>
    public GameObject? missedChecker;

    protected override void OnEnable() => missedChecker?.SetActive(true);

    /// <summary>Disarms the checker once the pickup was taken.</summary>
    public void DisableMissedChecker() => missedChecker?.SetActive(false);
}
