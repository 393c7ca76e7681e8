namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A plucked string: a bright sawtooth whose low-pass closes as the note dies, like a guitar or harp.</summary>
public sealed class PluckSynth(float decay = 0.3f) : Instrument
{
    protected override float Tail => decay * 2f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var filter = Biquad.LowPass(6000f, 0.7f);
        var increment = Wave.Increment(frequency);
        var closing = new Decay(decay * 0.35f);
        var level = new Decay(decay);
        var damping = new Decay(0.05f);
        var held = SoundFormat.Samples(seconds);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            var open = closing.Next();
            if ((i & 31) == 0)
                filter.SetLowPass(frequency * 1.5f + 5000f * open, 0.7f);
            phase += increment;
            // Once the note is let go the string is damped, far faster than it dies on its own.
            var release = i > held ? damping.Next() : 1f;
            output[i] += velocity * filter.Process(Wave.Saw(phase, increment)) * level.Next() * Envelope.Attack(t, 0.002f) * release;
        }
    }
}
