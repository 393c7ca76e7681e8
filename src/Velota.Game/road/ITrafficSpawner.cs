namespace Velota.Game.Road;

/// <summary>The traffic spawner as the road generator drives it.</summary>
public interface ITrafficSpawner
{
    /// <summary>Whether traffic may spawn; cleared before a gas station, set again when it spawns.</summary>
    bool SetCars { get; set; }

    /// <summary>Whether traffic may spawn on the left lane; cleared when an across-the-road object is laid.</summary>
    bool SetLeft { get; set; }

    /// <summary>Called once per added plane after the start delay.</summary>
    void CarsUpdate(int planeNumber);

    /// <summary>Called when the road is reset for a new run.</summary>
    void ResetCars();
}
