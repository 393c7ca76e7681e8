using System.Numerics;

namespace Velota.Host.Tweening;

/// <summary>
/// One piece of a Catmull-Rom curve between its two middle points, evaluated with the
/// Barry–Goldman pyramid so uneven knot spacing (the centripetal kind) needs no special case.
/// </summary>
internal readonly struct CatmullRomSegment
{
    private readonly Vector3 p0, p1, p2, p3;
    private readonly float t0, t1, t2, t3;

    public CatmullRomSegment(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float alpha)
    {
        this.p0 = p0;
        this.p1 = p1;
        this.p2 = p2;
        this.p3 = p3;
        t0 = 0f;
        t1 = t0 + KnotStep(p0, p1, alpha);
        t2 = t1 + KnotStep(p1, p2, alpha);
        t3 = t2 + KnotStep(p2, p3, alpha);
    }

    /// <summary>The point at <paramref name="u"/> in [0, 1]: p1 at 0, p2 at 1.</summary>
    public Vector3 At(float u)
    {
        var t = t1 + (t2 - t1) * u;
        var a1 = Mix(p0, p1, t0, t1, t);
        var a2 = Mix(p1, p2, t1, t2, t);
        var a3 = Mix(p2, p3, t2, t3, t);
        var b1 = Mix(a1, a2, t0, t2, t);
        var b2 = Mix(a2, a3, t1, t3, t);
        return Mix(b1, b2, t1, t2, t);
    }

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        a * ((tb - t) / (tb - ta)) + b * ((t - ta) / (tb - ta));

    // Neighbouring points are never equal (the path drops repeats), so every step is above zero.
    private static float KnotStep(Vector3 a, Vector3 b, float alpha) =>
        alpha == 0f ? 1f : MathF.Pow(Vector3.Distance(a, b), alpha);
}
