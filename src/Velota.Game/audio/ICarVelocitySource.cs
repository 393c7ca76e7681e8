namespace Velota.Game.Audio;

/// <summary>The player car as the engine sound sees it: how fast it is moving.</summary>
public interface ICarVelocitySource
{
    /// <summary>The car's travel per second, as the driving model reports it.</summary>
    float CarVelocity { get; }
}
