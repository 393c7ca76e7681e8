namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// The engine switching off (the car left the road): the revs sink away with a couple of
/// stumbles and the block settles with a clunk.
/// </summary>
public static class EngineCutOut
{
    private const float Seconds = 1.5f;

    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var voice = new EngineVoice(seed, EngineLayerSound.Medium, EngineVoice.RoughLevels(seed + 1, 97, 0.3f));
        var mix = new float[SoundFormat.Samples(Seconds)];
        double phase = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            phase += (26f + 84f * MathF.Exp(-t / 0.4f)) / SoundFormat.SampleRate;
            var stumble = 1f - 0.75f * Bump(t, 0.28f, 0.035f) - 0.75f * Bump(t, 0.55f, 0.045f);
            mix[i] = voice.Sample(phase) * MathF.Exp(-t / 0.45f) * stumble * Envelope.Swell(t, 0.01f, Seconds);
        }
        Effects.Thump.Add(mix, SoundFormat.Samples(1.0f), 70f, 40f, 0.06f, 0.6f);
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }

    private static float Bump(float t, float centre, float width)
    {
        var d = (t - centre) / width;
        return MathF.Exp(-d * d);
    }
}
