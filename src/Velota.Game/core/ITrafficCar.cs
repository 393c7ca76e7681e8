namespace Velota.Game.Core;

/// <summary>A traffic car as the player car's contacts treat it.</summary>
public interface ITrafficCar
{
    /// <summary>Stops the car where it is.</summary>
    void StopCar();
}
