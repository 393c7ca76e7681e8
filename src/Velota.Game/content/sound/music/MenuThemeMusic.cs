using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Music;

/// <summary>The main menu's theme: a sunny C major tune on a bell over a harp-like arpeggio, eight bars long.</summary>
public static class MenuThemeMusic
{
    /// <summary>Renders the 32-second loop.</summary>
    public static float[] Render(int seed) => new MusicBuilder("C Am F G C Am F G")
        .Rhythm(new KickDrum(seed), "x.......x....... x.......x..x....", 0.7f)
        .Rhythm(new SnareDrum(seed + 1), "....x.......x... ....x.......x...", 0.35f)
        .Rhythm(new HiHat(seed + 2), "x.o.x.o.x.o.x.o.", 0.16f)
        .ChordTones(new BassSynth(700f), "R---R---5---R--- R---O---5---3---", 0.5f, 2)
        .Arpeggio(new PluckSynth(0.35f), "A.A.A.A.A.A.A.A.", 0.22f, 4)
        .Chords(new PadSynth(1000f, 0.5f), "C--------------- C---------------", 0.3f, 3)
        .Melody(new BellSynth(3.5f, 1.6f, 0.45f), """
            E5/4 G5/4 C6/4 G5/4 | A5/4 G5/4 E5/8
            C5/4 E5/4 A5/4 E5/4 | G5/4 E5/4 C5/8
            A4/4 C5/4 F5/4 A5/4 | G5/4 F5/4 E5/4 D5/4
            D5/4 G5/4 B5/4 D6/4 | C6/4 B5/4 G5/8
            G5/2 A5/2 G5/4 E5/4 C5/4 | D5/4 E5/4 G5/8
            A5/2 B5/2 A5/4 E5/4 C5/4 | D5/4 E5/4 A4/8
            F5/4 E5/4 D5/4 C5/4 | A4/4 C5/4 F5/8
            G5/4 F5/4 D5/4 B4/4 | C5/2 D5/2 E5/2 F5/2 G5/8
            """, 0.5f)
        .Build(1.4f);
}
