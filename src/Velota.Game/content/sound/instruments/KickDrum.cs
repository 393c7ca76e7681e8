namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A punchy electronic kick: a sine that drops fast in pitch, with a short click on top.</summary>
public sealed class KickDrum(int seed) : Instrument
{
    protected override float Tail => 0.35f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var noise = NoteNoise(seed, noteSeed);
        var sweep = new Decay(0.03f);
        var body = new Decay(0.12f);
        var click = new Decay(0.002f);
        double phase = 0;
        for (var i = 0; i < output.Length; i++)
        {
            phase += (48f + 120f * sweep.Next()) / SoundFormat.SampleRate;
            output[i] += velocity * (Wave.Sine(phase) * body.Next() + noise.Next() * click.Next() * 0.35f) * Onset(i);
        }
    }
}
