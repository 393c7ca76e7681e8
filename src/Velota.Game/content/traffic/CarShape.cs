using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Traffic;

/// <summary>A car model: its body mesh, where its wheels turn, its collision box and where its lights sit.</summary>
internal sealed record CarShape(string Name, Mesh Body, Vector3[] Wheels, float WheelRadius, Vector3 BoxCenter, Vector3 BoxSize)
{
    /// <summary>The front of the collision box, where the look-ahead starts.</summary>
    public float Nose => BoxCenter.Z + BoxSize.Z / 2f;

    /// <summary>The back of the collision box.</summary>
    public float Tail => BoxCenter.Z - BoxSize.Z / 2f;
}
