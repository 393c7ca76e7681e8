/*
 * Mixes a snare hit into the output by summing a decaying sine, whose pitch drops quickly, and
 * band-limited noise with a longer decay; the note's frequency is ignored, and its length only
 * affects how many samples there are to fill.
 */
namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A snare: a short tuned body under a burst of bright noise for the wires.</summary>
public sealed class SnareDrum(int seed) : Instrument
{
    protected override float Tail => 0.25f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var noise = NoteNoise(seed, noteSeed);
        var wires = Biquad.BandPass(3200f, 0.6f);
        var lowCut = Biquad.HighPass(900f);
        var sweep = new Decay(0.01f);
        var body = new Decay(0.045f);
        var rattle = new Decay(0.09f);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            // Phase accumulates in cycles, so the sine stays continuous while its frequency glides
            // down towards 180 Hz.
            phase += (180f + 40f * sweep.Next()) / SoundFormat.SampleRate;
            var tone = Wave.Sine(phase) * body.Next() * 0.55f;
            var hiss = lowCut.Process(wires.Process(noise.Next())) * rattle.Next() * 1.6f;
            output[i] += velocity * (tone + hiss) * Onset(i);
        }
    }
}
