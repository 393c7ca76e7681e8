namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// Running out of fuel: the engine coughs, firings drop out more and more often as it slows,
/// and it dies after a last splutter.
/// </summary>
public static class EngineStall
{
    private const float Seconds = 2.2f;

    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(Seconds)];
        var levels = new float[120];
        for (var c = 0; c < levels.Length; c++)
        {
            // Misfires grow from rare to almost every firing.
            var misfireChance = 0.12f + 0.8f * c / levels.Length;
            levels[c] = noise.Range(0f, 1f) < misfireChance ? 0.08f : noise.Range(0.8f, 1.3f);
        }
        var voice = new EngineVoice(seed + 1, EngineLayerSound.Low, levels);
        double phase = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            phase += FiringRate(t) / SoundFormat.SampleRate;
            var fade = MathF.Max(0f, 1f - t / (Seconds - 0.2f));
            mix[i] = voice.Sample(phase) * fade;
        }
        Effects.NoiseBurst.Add(mix, SoundFormat.Samples(1.55f), noise, 1500f, 200f, 0.05f, 0.6f);
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }

    // Firing rate: a tired idle that sags toward a standstill.
    private static float FiringRate(float t) => 30f + 45f * MathF.Exp(-t / 0.9f);
}
