using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>A road edge piece (kerb, verge, shoulder) and its geometry.</summary>
public sealed class Edge
{
    /// <summary>The template to build.</summary>
    public Template? template;

    /// <summary>The pooled copy's object.</summary>
    internal GameObject? obj;

    /// <summary>Lateral distance from the centre line in road half-widths.</summary>
    public float dis;

    /// <summary>Length along the road in world units.</summary>
    public float length;

    /// <summary>Laid as a run from the previous piece's end point.</summary>
    public bool newAtEnd;

    /// <summary>Where the piece ends, in its own local space.</summary>
    public Vector3 endPoint;

    /// <summary>A private copy of the record for one pooled item.</summary>
    public Edge CopyFor(GameObject instance)
    {
        var copy = (Edge)MemberwiseClone();
        copy.obj = instance;
        return copy;
    }
}
