using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Effects;

/// <summary>
/// The single-coin pickup: a quick grace note leaping up a fourth or fifth to a ringing chime.
/// Each variant sits on a different pair so a row of coins sparkles instead of repeating.
/// </summary>
public static class CoinChime
{
    // Grace note and main note of each variant, as MIDI numbers.
    private static readonly (int Grace, int Main)[] Pairs = [(83, 88), (84, 91), (86, 93), (88, 95)];

    /// <summary>How many variants there are.</summary>
    public static int Variants => Pairs.Length;

    /// <summary>Renders variant <paramref name="variant"/> (0 up to <see cref="Variants"/> − 1).</summary>
    public static float[] Render(int variant)
    {
        var (grace, main) = Pairs[variant];
        var mix = new float[SoundFormat.Samples(0.6f)];
        var bell = new BellSynth(ratio: 3f, brightness: 1.1f, decay: 0.16f);
        bell.Play(mix, 0f, 0.07f, Wave.NoteFrequency(grace), 0.6f);
        bell.Play(mix, 0.07f, 0.3f, Wave.NoteFrequency(main), 1f);
        // An octave of pure sine on the main note makes it glint without getting harsher.
        new BellSynth(ratio: 1f, brightness: 0f, decay: 0.12f).Play(mix, 0.07f, 0.2f, Wave.NoteFrequency(main + 12), 0.25f);
        return Pcm.Normalize(Pcm.FadeEdges(mix));
    }
}
