namespace Velota.Game.Hud.Story;

/// <summary>The car at one point of the run: the speed shown, the fuel left and the damage taken.</summary>
public readonly record struct StorySample(float Distance, float Speed, float Fuel, int Damage);
