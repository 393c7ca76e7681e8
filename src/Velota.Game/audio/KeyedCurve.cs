namespace Velota.Game.Audio;

/// <summary>
/// A curve through authored keys, smooth between them without overshooting (monotone cubic
/// interpolation), and level beyond the first and last key. Overshoot matters for the engine:
/// a gear change is two keys close together, and a curve that swung past them would make the
/// revs flutter on every shift.
/// </summary>
public sealed class KeyedCurve
{
    private readonly CurveKey[] keys;
    private readonly float[] tangents;

    /// <summary>Makes a curve through <paramref name="keys"/>, which must be in rising time order.</summary>
    public KeyedCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
                throw new ArgumentException($"Curve key {i} at {keys[i].Time} does not come after key {i - 1} at {keys[i - 1].Time}.", nameof(keys));
        }
        this.keys = keys;
        tangents = MonotoneTangents(keys);
    }

    /// <summary>A curve that is <paramref name="value"/> everywhere.</summary>
    public static KeyedCurve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>The keys, in time order.</summary>
    public ReadOnlySpan<CurveKey> Keys => keys;

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        if (!float.IsFinite(time) || time <= keys[0].Time)
            return float.IsPositiveInfinity(time) ? keys[^1].Value : keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var i = 0;
        while (time >= keys[i + 1].Time)
            i++;
        var a = keys[i];
        var b = keys[i + 1];
        var width = b.Time - a.Time;
        var s = (time - a.Time) / width;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * width * tangents[i]
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * width * tangents[i + 1];
    }

    // Fritsch–Carlson: slopes from the neighbouring secants, flattened at peaks and limited so
    // no segment can leave the range of its two keys.
    private static float[] MonotoneTangents(CurveKey[] keys)
    {
        var n = keys.Length;
        var result = new float[n];
        if (n < 2)
            return result;
        var secants = new float[n - 1];
        for (var i = 0; i < n - 1; i++)
            secants[i] = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
        result[0] = secants[0];
        result[n - 1] = secants[n - 2];
        for (var i = 1; i < n - 1; i++)
            result[i] = secants[i - 1] * secants[i] <= 0f ? 0f : (secants[i - 1] + secants[i]) / 2f;
        for (var i = 0; i < n - 1; i++)
        {
            if (secants[i] == 0f)
            {
                result[i] = 0f;
                result[i + 1] = 0f;
                continue;
            }
            var alpha = result[i] / secants[i];
            var beta = result[i + 1] / secants[i];
            var length = alpha * alpha + beta * beta;
            if (length > 9f)
            {
                var scale = 3f / MathF.Sqrt(length);
                result[i] = scale * alpha * secants[i];
                result[i + 1] = scale * beta * secants[i];
            }
        }
        return result;
    }
}
