/*
 * Renders one note per call, with the filter and phase created afresh inside Render, so notes
 * share no state.
 */
namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A bright, punchy lead: a narrow pulse through a gentle low-pass, quick to speak.</summary>
public sealed class PulseLead(float width = 0.3f) : Instrument
{
    protected override float Tail => 0.08f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var filter = Biquad.LowPass(4200f, 0.8f);
        var increment = Wave.Increment(frequency);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            // The pitch swings 0.4% either way six times a second, so a 440 Hz note moves between
            // about 438.2 and 441.8 Hz.
            phase += increment * (1f + 0.004f * MathF.Sin(2f * MathF.PI * 6f * t));
            var tone = filter.Process(Wave.Pulse(phase, width, increment));
            output[i] += velocity * tone * Envelope.Adsr(t, 0.005f, 0.08f, 0.7f, 0.08f, seconds);
        }
    }
}
