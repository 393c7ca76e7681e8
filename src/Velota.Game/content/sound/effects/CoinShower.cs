using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Effects;

/// <summary>A handful of coins at once (a smashed prop paying out): chimes tumbling down a pentatonic scale.</summary>
public static class CoinShower
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var noise = new Noise(seed);
        ReadOnlySpan<int> scale = [96, 93, 91, 88, 86, 84, 81, 79];
        var mix = new float[SoundFormat.Samples(0.9f)];
        var bell = new BellSynth(ratio: 3f, brightness: 1f, decay: 0.14f);
        for (var i = 0; i < scale.Length; i++)
        {
            var start = i * 0.055f + noise.Range(0f, 0.015f);
            bell.Play(mix, start, 0.1f, Wave.NoteFrequency(scale[i]), 1f - i * 0.07f);
        }
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }
}
