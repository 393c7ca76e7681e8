using System.Numerics;

namespace Velota.Host.Tweening;

/// <summary>
/// A smooth path through authored control points (a Catmull-Rom curve), addressed by the fraction
/// of its length: equal steps of fraction are equal distances along it, however unevenly the
/// points are spaced. Points are in world space; the path is immutable once made.
/// </summary>
public sealed class SplinePath
{
    private const float CentripetalAlpha = 0.5f;

    private readonly Vector3[] points;
    private readonly CatmullRomSegment[] segments;
    // Distance along the path at evenly spaced curve parameters, the table arc-length lookups invert.
    private readonly float[] distances;
    private readonly int samplesPerSegment;

    /// <summary>Makes a path through <paramref name="controlPoints"/>; repeated neighbouring points count once.</summary>
    /// <param name="controlPoints">At least one point; the path passes through every one, first to last.</param>
    /// <param name="kind">How the curve spaces its knots.</param>
    /// <param name="samplesPerSegment">Chords per segment in the length table; more makes fractions more even.</param>
    public SplinePath(ReadOnlySpan<Vector3> controlPoints, SplineKind kind = SplineKind.Centripetal, int samplesPerSegment = 32)
    {
        if (controlPoints.IsEmpty)
            throw new ArgumentException("A path needs at least one point.", nameof(controlPoints));
        ArgumentOutOfRangeException.ThrowIfLessThan(samplesPerSegment, 1);
        Kind = kind;
        this.samplesPerSegment = samplesPerSegment;
        points = WithoutRepeats(controlPoints);
        segments = BuildSegments(points, kind == SplineKind.Centripetal ? CentripetalAlpha : 0f);
        distances = BuildDistances(segments, samplesPerSegment);
        Length = distances[^1];
    }

    /// <summary>The control points the path passes through, repeats removed.</summary>
    public IReadOnlyList<Vector3> ControlPoints => points;

    /// <summary>How the curve spaces its knots.</summary>
    public SplineKind Kind { get; }

    /// <summary>The path's length in world units (0 for a single point).</summary>
    public float Length { get; }

    /// <summary>The point <paramref name="fraction"/> of the way along the path by distance; the fraction is clamped to [0, 1].</summary>
    public Vector3 PointAt(float fraction)
    {
        if (segments.Length == 0)
            return points[0];
        var target = Math.Clamp(fraction, 0f, 1f) * Length;
        var sample = LastSampleAtOrBefore(target);
        var span = distances[sample + 1] - distances[sample];
        var within = span > 0f ? (target - distances[sample]) / span : 0f;
        var segment = Math.Min(sample / samplesPerSegment, segments.Length - 1);
        var u = (sample - segment * samplesPerSegment + within) / samplesPerSegment;
        return segments[segment].At(u);
    }

    /// <summary>The unit direction of travel at <paramref name="fraction"/>; +z on a path with no length.</summary>
    public Vector3 DirectionAt(float fraction)
    {
        const float Step = 1e-3f;
        var from = Math.Clamp(fraction - Step, 0f, 1f - 2f * Step);
        var delta = PointAt(from + 2f * Step) - PointAt(from);
        var length = delta.Length();
        return length > 1e-6f ? delta / length : Vector3.UnitZ;
    }

    private int LastSampleAtOrBefore(float distance)
    {
        int low = 0, high = distances.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (distances[middle] <= distance)
                low = middle;
            else
                high = middle - 1;
        }
        return low;
    }

    private static Vector3[] WithoutRepeats(ReadOnlySpan<Vector3> controlPoints)
    {
        var kept = new List<Vector3>(controlPoints.Length) { controlPoints[0] };
        foreach (var point in controlPoints[1..])
        {
            if (point != kept[^1])
                kept.Add(point);
        }
        return kept.ToArray();
    }

    private static CatmullRomSegment[] BuildSegments(Vector3[] points, float alpha)
    {
        var count = points.Length - 1;
        var built = new CatmullRomSegment[count];
        for (var i = 0; i < count; i++)
        {
            // Past either end the curve leans on a point mirrored through the end, so it leaves straight.
            var before = i > 0 ? points[i - 1] : 2f * points[0] - points[1];
            var after = i + 2 < points.Length ? points[i + 2] : 2f * points[i + 1] - points[i];
            built[i] = new CatmullRomSegment(before, points[i], points[i + 1], after, alpha);
        }
        return built;
    }

    private static float[] BuildDistances(CatmullRomSegment[] segments, int samplesPerSegment)
    {
        var table = new float[segments.Length * samplesPerSegment + 1];
        if (segments.Length == 0)
            return table;
        var previous = segments[0].At(0f);
        var total = 0f;
        for (var s = 0; s < segments.Length; s++)
        {
            for (var k = 1; k <= samplesPerSegment; k++)
            {
                var point = segments[s].At((float)k / samplesPerSegment);
                total += Vector3.Distance(previous, point);
                table[s * samplesPerSegment + k] = total;
                previous = point;
            }
        }
        return table;
    }
}
