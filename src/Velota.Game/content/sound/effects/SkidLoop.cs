namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// Tyres scrubbing across asphalt, as a loop: noise in two squealing bands with a fast, uneven
/// chatter where the rubber grips and lets go. Noise, not a tone, so pitching it up and down with
/// the car's speed sounds like more or less scrubbing rather than a note.
/// </summary>
public static class SkidLoop
{
    private const float LoopSeconds = 2f;
    private const float SeamSeconds = 0.1f;

    /// <summary>Renders the loop.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var rendered = new float[SoundFormat.Samples(LoopSeconds + SeamSeconds)];
        var squeal = Biquad.BandPass(2100f, 2.2f);
        var scrub = Biquad.BandPass(3600f, 3f);
        var grit = Biquad.BandPass(900f, 0.8f);
        var chatter = Biquad.LowPass(18f);
        for (var i = 0; i < rendered.Length; i++)
        {
            var n = noise.Next();
            var grip = 0.75f + 2.5f * chatter.Process(noise.Next());
            rendered[i] = (squeal.Process(n) * 1.2f + scrub.Process(n) * 0.8f + grit.Process(n) * 0.25f) * grip;
        }
        return Pcm.Normalize(Pcm.CrossfadeLoop(rendered, SoundFormat.Samples(SeamSeconds)));
    }
}
