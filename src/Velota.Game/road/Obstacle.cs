using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>A border lot: the building or lot that lines one side of the road, with the geometry the generator lays it by.</summary>
public sealed class Obstacle
{
    /// <summary>The template to build; in a pooled copy, the copy's own object.</summary>
    public Template? template;

    /// <summary>The pooled copy's object.</summary>
    internal GameObject? obj;

    /// <summary>Carried for content; not used by the generator.</summary>
    internal float delay;

    /// <summary>Lateral offset: the lot stands (distance + 0.9) road half-widths from the centre line.</summary>
    public float distance;

    /// <summary>The road must not turn while this lot stands.</summary>
    public bool borderStraight;

    /// <summary>Laid as a run: the next lot on this side starts at this one's end point.</summary>
    public bool newAtEnd;

    /// <summary>Length along the road in world units.</summary>
    public float length;

    /// <summary>Where the lot ends, in its own local space.</summary>
    public Vector3 endPoint;

    /// <summary>A fence may run in front of this lot.</summary>
    public bool hasFence;

    /// <summary>The road edge in front of this lot comes from the special edge pools.</summary>
    public bool edgeSpecial;

    /// <summary>A private copy of the record for one pooled item.</summary>
    public Obstacle CopyFor(GameObject instance)
    {
        var copy = (Obstacle)MemberwiseClone();
        copy.obj = instance;
        return copy;
    }
}
