namespace Velota.Game.Hud.Story;

/// <summary>One mark on the run's story: what happened and how far into the run.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Distance">The run's distance when it happened.</param>
/// <param name="Detail">The stop's kind for a stop (<see cref="Roadside.EBigPowerup"/>), the cause for the end (<see cref="Core.RunEnd"/>), else 0.</param>
public readonly record struct StoryMark(StoryMarkKind Kind, float Distance, byte Detail = 0);
