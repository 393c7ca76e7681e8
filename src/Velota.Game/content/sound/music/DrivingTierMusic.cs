using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Music;

/// <summary>Tier 2: four on the floor, a pumping eighth-note bass, off-beat stabs and a bright pulse lead.</summary>
public static class DrivingTierMusic
{
    /// <summary>Renders the 16-second loop.</summary>
    public static float[] Render(int seed) => new MusicBuilder(RelaxedTierMusic.Progression)
        .Rhythm(new KickDrum(seed), "x...x...x...x... x...x...x...x.x.", 0.85f)
        .Rhythm(new SnareDrum(seed + 1), "....X.......X... ....X.......X.oo", 0.55f)
        .Rhythm(new HiHat(seed + 2), "o.x.o.x.o.x.o.x. o.x.o.x.o.x.o.x.", 0.25f)
        .Rhythm(new HiHat(seed + 4, open: true), "..x...x...x...x. ..x...x...x...x.", 0.08f)
        .ChordTones(new BassSynth(1600f), "R.R.O.R.R.R.O.R. R.R.O.R.5.5.O.5.", 0.5f, 2)
        .Chords(new PluckSynth(0.18f), "..C...C...C...C. ..C...C...C...C.", 0.45f, 4)
        .Chords(new PadSynth(900f, 0.3f), "C--------------- C---------------", 0.25f, 3)
        .Melody(new PulseLead(), """
            A4/2 C5/2 E5/2 A5/2 G5/2 E5/2 C5/2 E5/2 | A5/3 G5/3 E5/2 D5/4 C5/4
            F4/2 A4/2 C5/2 F5/2 E5/2 C5/2 A4/2 C5/2 | F5/3 E5/3 C5/2 A4/8
            C5/2 E5/2 G5/2 C6/2 B5/2 G5/2 E5/2 G5/2 | C6/3 B5/3 G5/2 E5/4 G5/4
            G4/2 B4/2 D5/2 G5/2 F5/2 D5/2 B4/2 D5/2 | G5/6 A5/2 B5/8
            """, 0.3f)
        .Build(1.6f);
}
