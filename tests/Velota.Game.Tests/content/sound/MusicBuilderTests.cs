/*
 * Checks the text notation for music and the timing of what is rendered from it. The note and
 * chord tests pin the parsers to MIDI numbers, while the builder tests expect a FormatException
 * for lengths that do not fit and then look for one kick in the rendered samples.
 */
using Velota.Game.Content.Sound.Instruments;
using Velota.Game.Content.Sound.Music;

namespace Velota.Game.Tests.Content.Sound;

public sealed class MusicBuilderTests
{
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("F#4", 66)]
    [InlineData("Bb3", 58)]
    [InlineData("G#5", 80)]
    public void Note_names_read_as_midi_numbers(string name, int midi) => Assert.Equal(midi, NoteName.Parse(name));

    /// <summary>
    /// Degrees past the last chord tone continue an octave up: Am from octave 3 gives 57, 60, 64
    /// and then 69, which is 57 + 12.
    /// </summary>
    [Theory]
    [InlineData("Am", 0, 57)]
    [InlineData("Am", 1, 60)]
    [InlineData("Am", 2, 64)]
    [InlineData("Am", 3, 69)]
    [InlineData("F", 1, 57)]
    [InlineData("Bb", 2, 65)]
    public void Chord_tones_climb_from_the_root(string chord, int degree, int midi) =>
        Assert.Equal(midi, Chord.Parse(chord).Tone(degree, 3));

    [Fact]
    public void A_melody_must_fill_the_loop_exactly()
    {
        var builder = new MusicBuilder("C");
        // The step lengths add up to 16 + 8 = 24, and the message must name that sum.
        var error = Assert.Throws<FormatException>(() => builder.Melody(new PulseLead(), "C5/16 E5/8", 1f));
        Assert.Contains("24 steps", error.Message);
    }

    [Fact]
    public void A_pattern_must_divide_the_bar()
    {
        var builder = new MusicBuilder("C");
        Assert.Throws<FormatException>(() => builder.Rhythm(new HiHat(1), "x.x", 1f));
    }

    [Fact]
    public void Notes_land_on_their_steps()
    {
        // One kick on the second beat of a one-bar loop: silence before it, sound from it on.
        var loop = new MusicBuilder("C").Rhythm(new KickDrum(1), "....x...........................", 1f).Build();
        var hit = (int)(4 * MusicBuilder.StepSeconds * 44100);
        Assert.Equal(0f, loop[hit - 10]);
        // The check looks 200 samples in, about 4.5 ms, because a wave can still be near zero at
        // its very start.
        Assert.True(MathF.Abs(loop[hit + 200]) > 0.1f, "the kick did not sound on its step");
    }
}
