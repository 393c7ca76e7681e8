namespace Velota.Game.Roadside;

/// <summary>How a police chase ended, for the run's figures.</summary>
public enum PoliceChaseEnd
{
    /// <summary>The chase goes on, or never began.</summary>
    None = 0,

    /// <summary>The chase routine let the car fall back.</summary>
    Slowed = 1,

    /// <summary>The car hit something solid.</summary>
    Crashed = 2,

    /// <summary>The car caught the player after the run had ended.</summary>
    EndOfRun = 3,
}
