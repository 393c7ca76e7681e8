namespace Velota.Game.Content.Sound.Engine;

/// <summary>What an engine layer is made of.</summary>
/// <param name="Harmonics">Partials of the firing frequency summed.</param>
/// <param name="Rolloff">How fast the partials fall off: partial k has level 1/k^Rolloff.</param>
/// <param name="OddBoost">Extra level on odd partials, which gives the hollow, throaty colour.</param>
/// <param name="HalfOrder">Level of the half-order partial: the lope of cylinders that do not fire quite alike.</param>
/// <param name="Roughness">How much each firing's strength varies from the one before.</param>
/// <param name="NoiseLevel">Level of the combustion hiss that rides on each firing.</param>
/// <param name="NoiseCentre">The centre in Hz of that hiss.</param>
public readonly record struct EngineTimbre(
    int Harmonics, float Rolloff, float OddBoost, float HalfOrder, float Roughness, float NoiseLevel, float NoiseCentre);
