using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>A fence section; fences are always laid as runs.</summary>
public sealed class Fence
{
    /// <summary>The template to build.</summary>
    public Template? template;

    /// <summary>The pooled copy's object.</summary>
    internal GameObject? obj;

    /// <summary>Lateral distance from the centre line in road half-widths.</summary>
    public float dis;

    /// <summary>Length along the road in world units.</summary>
    public float length;

    /// <summary>Where the section ends, in its own local space.</summary>
    public Vector3 endPoint;

    /// <summary>A private copy of the record for one pooled item.</summary>
    public Fence CopyFor(GameObject instance)
    {
        var copy = (Fence)MemberwiseClone();
        copy.obj = instance;
        return copy;
    }
}
