using System.Numerics;

namespace Velota.Game.Road;

/// <summary>The physics ray test the roadside placement uses to find out whether a side is still covered.</summary>
public interface ISideRayCaster
{
    /// <summary>True when a ray from <paramref name="origin"/> along <paramref name="direction"/> hits a collider on a layer in <paramref name="layerMask"/> within <paramref name="length"/>.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float length, int layerMask);
}
