using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The ground a roadside piece covers, as a box in its own space on one physics layer; the side
/// rays of <see cref="FootprintRays"/> test it while the piece is active.
/// </summary>
public sealed class BoxFootprint : Behaviour
{
    /// <summary>Centre of the box in the object's space.</summary>
    public Vector3 center;

    /// <summary>Full size of the box in the object's space.</summary>
    public Vector3 size = Vector3.One;

    /// <summary>Physics layer, 0–31.</summary>
    public int layer;

    /// <summary>The rays this footprint is tested by.</summary>
    public FootprintRays? rays;

    protected override void OnEnable() => (rays ?? FootprintRays.Instance)?.Add(this);

    protected override void OnDisable() => (rays ?? FootprintRays.Instance)?.Remove(this);

    /// <summary>True when the ray enters the box within <paramref name="length"/>; a ray starting inside does not hit.</summary>
    public bool Hits(Vector3 origin, Vector3 direction, float length)
    {
        var toLocal = Transform.WorldToLocal;
        var o = Vector3.Transform(origin, toLocal) - center;
        var d = Vector3.TransformNormal(direction * length, toLocal);
        var half = size / 2;
        var enter = 0f;
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = o[axis];
            var step = d[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < -half[axis] || start > half[axis])
                    return false;
                continue;
            }
            var t0 = (-half[axis] - start) / step;
            var t1 = (half[axis] - start) / step;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit)
                return false;
        }
        return enter > 0f;
    }
}
