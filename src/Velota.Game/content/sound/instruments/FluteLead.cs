namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A soft, breathy lead: a triangle with a touch of octave, a delayed vibrato and a little air.</summary>
public sealed class FluteLead(int seed) : Instrument
{
    protected override float Tail => 0.15f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var noise = NoteNoise(seed, noteSeed);
        var breath = Biquad.BandPass(frequency * 2f, 1.5f);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = TimeOf(i);
            // Vibrato comes in only once the note has sounded, as a player would do it.
            var vibrato = 1f + 0.006f * MathF.Min(1f, MathF.Max(0f, t - 0.15f) * 4f) * MathF.Sin(2f * MathF.PI * 5.2f * t);
            phase += frequency * vibrato / SoundFormat.SampleRate;
            var tone = Wave.Triangle(phase) + 0.25f * Wave.Sine(phase * 2) + 0.3f * breath.Process(noise.Next());
            output[i] += velocity * tone * Envelope.Adsr(t, 0.035f, 0.2f, 0.8f, 0.15f, seconds);
        }
    }
}
