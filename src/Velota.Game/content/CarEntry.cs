using Velota.Game.Core;

namespace Velota.Game.Content;

/// <summary>One row of the car table: the car's setup and the stat levels its picker shows.</summary>
/// <param name="Setup">Name, multiplier, body lean and the tuning of each difficulty level.</param>
/// <param name="Stat">Stat levels for the car picker's bars.</param>
public sealed record CarEntry(CarSetup Setup, CarStat Stat);
