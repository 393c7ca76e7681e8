namespace Velota.Game.Content.Sound.Effects;

/// <summary>Smashing through a roadside prop: a sharp crack, a solid thump and a short metallic ring.</summary>
public static class HitSound
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        var mix = new float[SoundFormat.Samples(0.45f)];
        Thump.Add(mix, 0, 160f, 70f, 0.06f, 1f);
        NoiseBurst.Add(mix, 0, noise, 6000f, 900f, 0.045f, 1.2f);
        MetalRing.Add(mix, SoundFormat.Samples(0.004f), 430f, 0.08f, 0.45f);
        return Pcm.Normalize(Pcm.FadeEdges(mix, 0.0005f, 0.03f));
    }
}
