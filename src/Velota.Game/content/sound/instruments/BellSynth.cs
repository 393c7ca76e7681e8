namespace Velota.Game.Content.Sound.Instruments;

/// <summary>
/// A bell or chime by frequency modulation: a modulator at a non-integer ratio gives the
/// shimmering, slightly inharmonic partials of struck metal, and they die away before the tone.
/// </summary>
public sealed class BellSynth(float ratio = 3.5f, float brightness = 2.2f, float decay = 0.5f) : Instrument
{
    protected override float Tail => decay * 3f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var index = new Decay(decay * 0.4f);
        var level = new Decay(decay);
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            var modulator = Wave.Sine(frequency * ratio * t);
            var tone = Wave.Sine(frequency * t + brightness * index.Next() * modulator / (2f * MathF.PI));
            output[i] += velocity * tone * level.Next() * Envelope.Attack(t, 0.002f);
        }
    }
}
