/*
 * Checks the generated sound bank for levels, missing clips, loop lengths and seams, and
 * repeatability, then compares it with clips rendered one by one from the same recipes. Most tests
 * read the one bank the fixture renders, so none may alter its samples; a test that needs a second
 * rendering or another seed generates its own.
 */
using Velota.Game.Content.Sound;
using Velota.Game.Content.Sound.Music;

namespace Velota.Game.Tests.Content.Sound;

public sealed class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test but hands them all the same fixture,
    /// so the bank is rendered once.
    /// </summary>
    private SoundBank Bank => fixture.Bank;

    [Fact]
    public void Every_clip_is_finite_loud_and_never_clips()
    {
        foreach (var clip in Bank.All)
        {
            Assert.True(clip.Samples.Length > SoundFormat.SampleRate / 10, $"{clip.Name} is shorter than 0.1 s");
            // Finiteness comes before the levels because comparisons with NaN are false, so a peak
            // search could pass over such a sample.
            Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s), $"{clip.Name} holds a non-finite sample"));
            var peak = Pcm.Peak(clip.Samples);
            Assert.InRange(peak, 0.85f, 0.95f);
            // Peak alone would accept a lone spike: one sample of 0.9 among 4410 otherwise silent
            // ones has an RMS of only about 0.014.
            Assert.True(Pcm.Rms(clip.Samples) > 0.05f, $"{clip.Name} is too quiet to hear over the music");
        }
    }

    [Fact]
    public void Every_clip_the_game_plays_is_there()
    {
        // Coin and Stamp are left out because they are looked up as sets of variants, checked by
        // count below.
        string[] names =
        [
            SoundNames.MenuMusic, SoundNames.Music1, SoundNames.Music2, SoundNames.Music3,
            SoundNames.EngineLow, SoundNames.EngineMedium, SoundNames.EngineHigh, SoundNames.EngineFuel,
            SoundNames.EngineDown, SoundNames.EngineOutOfFuel, SoundNames.Skid, SoundNames.Level, SoundNames.Gas,
            SoundNames.Crash, SoundNames.Bump, SoundNames.Rocket, SoundNames.Hit, SoundNames.Coins,
            SoundNames.GameOver, SoundNames.Horn, SoundNames.Explosion,
        ];
        foreach (var name in names)
            Assert.NotNull(Bank[name]);
        Assert.True(Bank.Variants(SoundNames.Coin).Length >= 3, "a row of coins needs several chimes");
        Assert.True(Bank.Variants(SoundNames.Stamp).Length >= 2, "the route map needs several stamps");
    }

    [Fact]
    public void Music_loops_are_whole_bars_of_one_length()
    {
        var bar = SoundFormat.Samples(MusicBuilder.BarSeconds);
        var tier = Bank[SoundNames.Music1].Samples.Length;
        // Only the first tier is measured against the bar; the other two are whole bars by having
        // its length. The menu loop may be longer or shorter, so it gets its own check.
        Assert.Equal(0, tier % bar);
        Assert.Equal(tier, Bank[SoundNames.Music2].Samples.Length);
        Assert.Equal(tier, Bank[SoundNames.Music3].Samples.Length);
        Assert.Equal(0, Bank[SoundNames.MenuMusic].Samples.Length % bar);
    }

    [Theory]
    [InlineData(GameSoundClips.Seed)]
    [InlineData(SoundBankFixture.Seed)]
    public void Loops_join_without_a_click(int seed)
    {
        // The jump from the last sample back to the first may be no rougher than the sound itself:
        // at most the step between neighbours that only one in a hundred inside the loop passes.
        // A wrap on a firing or a drum hit that starts with a jump fails this, as a click would.
        var bank = seed == SoundBankFixture.Seed ? Bank : SoundBank.Generate(seed);
        foreach (var clip in bank.All)
        {
            if (!clip.Loops)
                continue;
            var samples = clip.Samples;
            // n samples have n - 1 inner steps. The wrap from last to first is kept out, so a
            // click cannot raise the limit it is held to.
            var steps = new float[samples.Length - 1];
            for (var i = 1; i < samples.Length; i++)
                steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
            Array.Sort(steps);
            // Sorted upward, 1000 steps give index 990, which leaves nine larger ones above it; a
            // few hard drum hits therefore do not set the limit.
            var typical = steps[(int)(steps.Length * 0.99)];
            var seam = MathF.Abs(samples[0] - samples[^1]);
            Assert.True(seam <= typical, $"{clip.Name} jumps {seam} at its loop point, against {typical} for one step in a hundred inside it");
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sound_and_another_seed_another()
    {
        var again = SoundBank.Generate(SoundBankFixture.Seed);
        foreach (var clip in Bank.All)
            Assert.True(clip.Samples.AsSpan().SequenceEqual(again[clip.Name].Samples), $"{clip.Name} differs between two renderings");

        // Only the skid is compared across seeds, so another clip could ignore the seed without
        // failing here.
        var other = SoundBank.Generate(SoundBankFixture.Seed + 1);
        Assert.False(Bank[SoundNames.Skid].Samples.AsSpan().SequenceEqual(other[SoundNames.Skid].Samples), "the skid noise ignores the seed");
    }

    [Fact]
    public void The_game_clips_rendered_one_by_one_hold_the_banks_samples_under_their_own_names()
    {
        // The recipes must use the fixture's seed, since the samples are compared exactly, with no
        // tolerance.
        var clips = new GameSoundClips(SoundBank.Recipes(SoundBankFixture.Seed));

        foreach (var clip in Bank.All)
        {
            var played = clips[clip.Name];
            Assert.Equal(clip.Name, played.Name);
            Assert.True(played.Data.SequenceEqual(clip.Samples), $"{clip.Name} differs from the bank's");
        }
        var chimes = clips.Variants(SoundNames.Coin);
        Assert.Equal(Bank.Variants(SoundNames.Coin).Length, chimes.Length);
        // Variants are named by the base name plus an index from 0 and must come back in that
        // order, so the third chime ends in 2.
        for (var i = 0; i < chimes.Length; i++)
            Assert.Equal(SoundNames.Coin + i, chimes[i].Name);
    }
}
