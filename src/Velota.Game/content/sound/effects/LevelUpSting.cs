using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Effects;

/// <summary>The reward sting: a fast rising C major arpeggio landing on a bright held chord with a bell on top.</summary>
public static class LevelUpSting
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render()
    {
        var mix = new float[SoundFormat.Samples(1.6f)];
        var lead = new PulseLead(0.25f);
        ReadOnlySpan<int> run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
            lead.Play(mix, i * 0.075f, 0.07f, Wave.NoteFrequency(run[i]), 0.5f);
        var pad = new PadSynth(3000f, 0.02f);
        ReadOnlySpan<int> chord = [72, 76, 79, 84];
        foreach (var note in chord)
            pad.Play(mix, 0.3f, 0.55f, Wave.NoteFrequency(note), 0.3f);
        lead.Play(mix, 0.3f, 0.5f, Wave.NoteFrequency(88), 0.45f);
        new BellSynth(ratio: 3f, brightness: 1.4f, decay: 0.35f).Play(mix, 0.3f, 0.5f, Wave.NoteFrequency(96), 0.35f);
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }
}
