using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// The end of a run: a brassy "wah wah wah waaah" sliding down by semitones, each note opening
/// and closing like a muted trumpet, the last one long with a sad vibrato over a low chord.
/// </summary>
public static class GameOverJingle
{
    /// <summary>Renders the clip.</summary>
    public static float[] Render(int seed)
    {
        var mix = new float[SoundFormat.Samples(2.8f)];
        ReadOnlySpan<int> notes = [67, 66, 65, 64];
        ReadOnlySpan<float> starts = [0f, 0.38f, 0.76f, 1.14f];
        for (var i = 0; i < notes.Length; i++)
        {
            var seconds = i == notes.Length - 1 ? 1.2f : 0.32f;
            Muted(mix, starts[i], seconds, Wave.NoteFrequency(notes[i]), vibrato: i == notes.Length - 1);
        }
        var pad = new PadSynth(700f, 0.05f);
        ReadOnlySpan<int> chord = [40, 47, 52];
        foreach (var note in chord)
            pad.Play(mix, 1.14f, 1.1f, Wave.NoteFrequency(note), 0.25f);
        new KickDrum(seed).Play(mix, 1.14f, 0.1f, 0f, 0.35f);
        return Pcm.Normalize(Pcm.FadeEdges(mix, 0.002f, 0.1f));
    }

    private static void Muted(float[] mix, float startSeconds, float seconds, float frequency, bool vibrato)
    {
        var start = SoundFormat.Samples(startSeconds);
        var count = Math.Min(SoundFormat.Samples(seconds + 0.08f), mix.Length - start);
        var mute = Biquad.LowPass(400f, 2.5f);
        double phase = 0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SoundFormat.SampleRate;
            var wobble = vibrato ? 1f + 0.012f * MathF.Min(1f, t * 2f) * MathF.Sin(2f * MathF.PI * 5f * t) : 1f;
            var f = frequency * wobble;
            phase += f / SoundFormat.SampleRate;
            if ((i & 31) == 0)
                mute.SetLowPass(350f + 2000f * Envelope.Swell(t, MathF.Min(0.12f, seconds * 0.4f), seconds + 0.05f), 2.5f);
            var tone = mute.Process(Wave.Saw(phase, Wave.Increment(f)));
            mix[start + i] += tone * Envelope.Adsr(t, 0.02f, 0.1f, 0.85f, 0.08f, seconds);
        }
    }
}
