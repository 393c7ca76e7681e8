/*
 * Adds one pad note to the span Play hands it: per sample, three sawtooths are averaged, sent
 * through one shared low-pass and shaped by the envelope.
 */
namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A warm pad note: three detuned sawtooths, darkened, fading in and out slowly.</summary>
public sealed class PadSynth(float cutoff = 1400f, float attack = 0.25f) : Instrument
{
    protected override float Tail => 0.5f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var filter = Biquad.LowPass(cutoff, 0.6f);
        Span<float> detune = [0.994f, 1f, 1.006f];
        // The three waves start at different points of their cycle so their jumps do not coincide
        // at the note's first samples.
        Span<double> phases = [0.0, 0.31, 0.67];
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            var tone = 0f;
            for (var v = 0; v < 3; v++)
            {
                var f = frequency * detune[v];
                phases[v] += f / SoundFormat.SampleRate;
                tone += Wave.Saw(phases[v], Wave.Increment(f));
            }
            output[i] += velocity * filter.Process(tone / 3f) * Envelope.Adsr(t, attack, 0.3f, 0.85f, 0.5f, seconds);
        }
    }
}
