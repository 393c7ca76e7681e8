using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Music;

/// <summary>
/// Tier 3, the top difficulty: sixteenth-note hats and bass, a snare roll into every bar and a
/// doubled saw lead racing in sixteenths; the last bar leans on G# to pull back into A minor.
/// </summary>
public static class UrgentTierMusic
{
    /// <summary>Renders the 16-second loop.</summary>
    public static float[] Render(int seed) => new MusicBuilder(RelaxedTierMusic.Progression)
        .Rhythm(new KickDrum(seed), "x...x...x...x... x...x...x..xx.xx", 0.85f)
        .Rhythm(new SnareDrum(seed + 1), "....X..o....X... ....X..o....XoXX", 0.55f)
        .Rhythm(new HiHat(seed + 2), "xoxoXoxoxoxoXoxo xoxoXoxoxoxoXoxo", 0.24f)
        .ChordTones(new BassSynth(2200f), "RORORORORORORORO RORORORO5O5O5O5O", 0.45f, 2)
        .Chords(new SawLead(), "C.C...C.C...C.C. C.C...C.C...CCCC", 0.3f, 4)
        .Melody(new SawLead(), """
            A5/1 E5/1 A5/1 C6/1 B5/1 A5/1 E5/1 A5/1 A5/1 E5/1 A5/1 C6/1 B5/1 A5/1 E5/1 A5/1 | C6/2 B5/2 A5/2 G5/2 A5/4 E5/4
            A5/1 F5/1 A5/1 C6/1 B5/1 A5/1 F5/1 A5/1 A5/1 F5/1 A5/1 C6/1 B5/1 A5/1 F5/1 A5/1 | C6/2 D6/2 C6/2 A5/2 F5/4 A5/4
            G5/1 E5/1 G5/1 C6/1 B5/1 G5/1 E5/1 G5/1 G5/1 E5/1 G5/1 C6/1 B5/1 G5/1 E5/1 G5/1 | E6/2 D6/2 C6/2 B5/2 C6/4 G5/4
            G5/1 D5/1 G5/1 B5/1 A5/1 G5/1 D5/1 G5/1 G5/1 D5/1 G5/1 B5/1 A5/1 G5/1 D5/1 G5/1 | B5/2 C6/2 D6/4 G#5/4 B5/4
            """, 0.27f, transpose: -12)
        .Build(1.8f);
}
