namespace Velota.Game.Content.Sound;

/// <summary>
/// A second-order filter (the usual audio cookbook forms). Its coefficients may be changed
/// between samples, which is how sweeps are made; the state carries over so a sweep stays smooth.
/// </summary>
public struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    /// <summary>A low-pass at <paramref name="cutoff"/> Hz with resonance <paramref name="q"/>.</summary>
    public static Biquad LowPass(float cutoff, float q = 0.707f)
    {
        var filter = new Biquad();
        filter.SetLowPass(cutoff, q);
        return filter;
    }

    /// <summary>A high-pass at <paramref name="cutoff"/> Hz.</summary>
    public static Biquad HighPass(float cutoff, float q = 0.707f)
    {
        var filter = new Biquad();
        filter.SetHighPass(cutoff, q);
        return filter;
    }

    /// <summary>A band-pass around <paramref name="centre"/> Hz with unit gain at the centre.</summary>
    public static Biquad BandPass(float centre, float q)
    {
        var filter = new Biquad();
        filter.SetBandPass(centre, q);
        return filter;
    }

    /// <summary>Retunes as a low-pass, keeping the state.</summary>
    public void SetLowPass(float cutoff, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Retunes as a high-pass, keeping the state.</summary>
    public void SetHighPass(float cutoff, float q = 0.707f)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Retunes as a band-pass, keeping the state.</summary>
    public void SetBandPass(float centre, float q)
    {
        var (cos, alpha) = Prepare(centre, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (float Cos, float Alpha) Prepare(float frequency, float q)
    {
        // Kept clear of 0 and Nyquist, where the formulas blow up.
        var f = Math.Clamp(frequency, 10f, SoundFormat.SampleRate * 0.45f);
        var w = 2f * MathF.PI * f / SoundFormat.SampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * MathF.Max(q, 0.05f)));
    }

    private void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }
}
