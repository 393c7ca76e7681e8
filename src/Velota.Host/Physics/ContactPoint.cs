using System.Numerics;

namespace Velota.Host.Physics;

/// <summary>One point where two colliders touch, as seen by the collider receiving the callback.</summary>
/// <param name="Point">World position, midway between the two surfaces.</param>
/// <param name="Normal">Unit direction from the other collider toward the receiving one; adding it to a velocity pushes away.</param>
/// <param name="Separation">Distance between the surfaces at this point; negative while they overlap.</param>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
