namespace Velota.Game.Core;

/// <summary>The stat levels the car picker shows for one car, one per stat bar; display only.</summary>
/// <param name="stats">Level per stat bar, in the picker's bar order.</param>
public sealed record CarStat(IReadOnlyList<int> stats);
