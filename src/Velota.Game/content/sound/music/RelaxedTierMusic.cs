using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Music;

/// <summary>
/// Tier 1, the first stretch of a run: laid-back drums, a walking bass, a warm pad and a breathy
/// lead. All three tiers share tempo, key and chords so a cross-fade between them never clashes.
/// </summary>
public static class RelaxedTierMusic
{
    /// <summary>The chords of every tier, one per bar.</summary>
    public const string Progression = "Am F C G";

    /// <summary>Renders the 16-second loop.</summary>
    public static float[] Render(int seed) => new MusicBuilder(Progression)
        .Rhythm(new KickDrum(seed), "x.......x.x..... x.......x.......", 0.75f)
        .Rhythm(new SnareDrum(seed + 1), "....x.......x... ....x.......x..o", 0.45f)
        .Rhythm(new HiHat(seed + 2), "x.o.x.o.x.o.x.o. x.o.x.o.x.o.x.oo", 0.22f)
        .ChordTones(new BassSynth(900f), "R-------5---R--- R-------3---5---", 0.5f, 2)
        .Chords(new PadSynth(1200f, 0.4f), "C--------------- C---------------", 0.5f, 4)
        .Melody(new FluteLead(seed + 3), """
            E5/6 D5/2 C5/4 A4/4 | C5/4 D5/4 E5/8
            F5/6 E5/2 C5/4 A4/4 | C5/8 r/8
            G5/6 E5/2 C5/4 E5/4 | G5/4 A5/4 G5/8
            D5/6 B4/2 G4/4 B4/4 | D5/8 r/8
            """, 0.42f)
        .Build(1.4f);
}
