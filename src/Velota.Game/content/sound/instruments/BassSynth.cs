namespace Velota.Game.Content.Sound.Instruments;

/// <summary>
/// A synth bass: a sawtooth through a low-pass whose opening snaps shut after the attack, over a
/// sine an octave down for weight. <paramref name="brightness"/> sets how far the filter opens.
/// </summary>
public sealed class BassSynth(float brightness) : Instrument
{
    protected override float Tail => 0.06f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var filter = Biquad.LowPass(400f, 1.1f);
        var increment = Wave.Increment(frequency);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            if ((i & 31) == 0)
                filter.SetLowPass(frequency * 2f + brightness * MathF.Exp(-t / 0.09f), 1.1f);
            phase += increment;
            var tone = filter.Process(Wave.Saw(phase, increment)) + 0.35f * Wave.Sine(phase * 0.5);
            output[i] += velocity * tone * Envelope.Adsr(t, 0.004f, 0.12f, 0.75f, 0.05f, seconds);
        }
    }
}
