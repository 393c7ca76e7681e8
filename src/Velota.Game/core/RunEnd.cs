namespace Velota.Game.Core;

/// <summary>How a run ended.</summary>
public enum RunEnd
{
    /// <summary>The run goes on.</summary>
    None,

    /// <summary>The tank ran dry.</summary>
    OutOfFuel,

    /// <summary>The car left the road for more than two seconds.</summary>
    OffRoad,

    /// <summary>A crash wrecked the car.</summary>
    Crash,
}
