namespace Velota.Game.Content.Sound.Effects;

/// <summary>A soft knock against a kerb or another car: a low dull thud with a little rubbery scuff.</summary>
public static class BumpSound
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(0.4f)];
        Thump.Add(mix, 0, 110f, 48f, 0.08f, 1f);
        NoiseBurst.Add(mix, 0, noise, 1400f, 250f, 0.04f, 0.8f);
        Thump.Add(mix, SoundFormat.Samples(0.05f), 90f, 50f, 0.05f, 0.3f);
        return Pcm.Normalize(Pcm.FadeEdges(mix, 0.0005f, 0.03f));
    }
}
