using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>One live particle of a <see cref="ParticleEmitter"/>.</summary>
/// <param name="Position">World position.</param>
/// <param name="Velocity">World units per game second.</param>
/// <param name="Age">Game seconds since it was emitted.</param>
/// <param name="Lifetime">Game seconds it lives in all.</param>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Lifetime)
{
    /// <summary>How far through its life it is: 0 new … 1 gone.</summary>
    public float LifeFraction => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
