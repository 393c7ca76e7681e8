/*
 * Averages the two sawtooths before a single low-pass, then adds the enveloped result onto
 * whatever the span already holds.
 */
namespace Velota.Game.Content.Sound.Instruments;

/// <summary>An edgy lead for tense music: two sawtooths a few cents apart, beating against each other.</summary>
public sealed class SawLead : Instrument
{
    protected override float Tail => 0.06f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var filter = Biquad.LowPass(5200f, 1.2f);
        // The gap between the two is 0.92% of the pitch, so higher notes beat faster: at 440 Hz,
        // 442.02 against 437.98 beats about four times a second.
        var up = frequency * 1.0046f;
        var down = frequency * 0.9954f;
        double phaseUp = 0, phaseDown = 0.37;
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            phaseUp += up / SoundFormat.SampleRate;
            phaseDown += down / SoundFormat.SampleRate;
            var tone = 0.5f * (Wave.Saw(phaseUp, Wave.Increment(up)) + Wave.Saw(phaseDown, Wave.Increment(down)));
            output[i] += velocity * filter.Process(tone) * Envelope.Adsr(t, 0.003f, 0.06f, 0.65f, 0.05f, seconds);
        }
    }
}
