namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// A rubber stamp hitting a postcard on a desk: a low woody knock with the slap of paper on top.
/// Variants differ in pitch and in whether the stamp rocks once after landing.
/// </summary>
public static class StampThud
{
    /// <summary>How many variants there are.</summary>
    public const int Variants = 3;

    /// <summary>Renders variant <paramref name="variant"/>.</summary>
    public static float[] Render(int seed, int variant)
    {
        var noise = new Noise(seed + variant);
        var mix = new float[SoundFormat.Samples(0.35f)];
        var pitch = 1f + 0.12f * (variant - 1);
        Hit(mix, 0, noise, pitch, 1f);
        if (variant == 2)
            Hit(mix, SoundFormat.Samples(0.07f), noise, pitch * 1.1f, 0.3f);
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }

    private static void Hit(float[] mix, int start, Noise noise, float pitch, float level)
    {
        var wood = Biquad.BandPass(480f * pitch, 2.5f);
        var paper = Biquad.BandPass(2600f * pitch, 0.9f);
        var sweep = new Decay(0.012f);
        var body = new Decay(0.06f);
        var knock = new Decay(0.03f);
        var slap = new Decay(0.012f);
        double phase = 0;
        for (var i = start; i < mix.Length; i++)
        {
            phase += (60f + 50f * sweep.Next()) * pitch / SoundFormat.SampleRate;
            var n = noise.Next();
            var wooden = wood.Process(n) * knock.Next() * 2.5f;
            var papery = paper.Process(n) * slap.Next() * 1.4f;
            mix[i] += level * (Wave.Sine(phase) * body.Next() + wooden + papery);
        }
    }
}
