namespace Velota.Game.Content.Sound.Instruments;

/// <summary>A closed hi-hat: a very short tick of high noise; <c>open</c> lets it ring longer.</summary>
public sealed class HiHat(int seed, bool open = false) : Instrument
{
    protected override float Tail => open ? 0.35f : 0.08f;

    protected override void Render(Span<float> output, float seconds, float frequency, float velocity, int noteSeed)
    {
        var noise = NoteNoise(seed, noteSeed);
        var filter = Biquad.HighPass(7500f, 0.9f);
        var decay = new Decay(open ? 0.12f : 0.022f);
        for (var i = 0; i < output.Length; i++)
            output[i] += velocity * filter.Process(noise.Next()) * decay.Next() * 0.8f * Onset(i);
    }
}
