using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>The player car as the chasing police car sees it.</summary>
public interface IChasedCar
{
    /// <summary>The car's pose, which the police car homes in on.</summary>
    Transform Transform { get; }

    /// <summary>The car's speed in world units per second.</summary>
    float CarVelocity { get; }

    /// <summary>True once the run has ended.</summary>
    bool GameEnded { get; }

    /// <summary>Ends the car's police chase state; the police car calls it when it stops.</summary>
    void StopPolice();
}
