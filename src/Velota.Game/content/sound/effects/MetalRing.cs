namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// The clang of struck sheet metal: a few partials at the inharmonic ratios of a plate, the
/// higher ones dying first.
/// </summary>
public static class MetalRing
{
    private static readonly float[] Ratios = [1f, 1.59f, 2.14f, 2.83f, 3.61f];

    /// <summary>Adds a ring at sample <paramref name="start"/> on <paramref name="baseFrequency"/>.</summary>
    public static void Add(float[] mix, int start, float baseFrequency, float decay, float level)
    {
        var count = Math.Min(SoundFormat.Samples(decay * 5f), mix.Length - start);
        Span<Decay> fades = stackalloc Decay[Ratios.Length];
        for (var k = 0; k < Ratios.Length; k++)
            fades[k] = new Decay(decay / (1f + k * 0.6f));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            var sum = 0f;
            for (var k = 0; k < Ratios.Length; k++)
                sum += Wave.Sine(baseFrequency * Ratios[k] * t + k * 0.17) * fades[k].Next() / (1f + k * 0.5f);
            mix[start + i] += level * sum * Envelope.Attack(t, 0.0008f);
        }
    }
}
