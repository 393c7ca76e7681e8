namespace Velota.Game.Roadside;

/// <summary>The kinds of roadside stop.</summary>
public enum EBigPowerup
{
    /// <summary>No stop.</summary>
    None = 0,

    /// <summary>A gas station.</summary>
    Gas = 1,

    /// <summary>A service garage.</summary>
    Service = 2,

    /// <summary>A doughnut shop.</summary>
    Doughnut = 3,

    /// <summary>A junkyard.</summary>
    Junkyard = 4,

    /// <summary>A motel.</summary>
    Motel = 5,

    /// <summary>A police patrol.</summary>
    Police = 6,
}
