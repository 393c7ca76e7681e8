using Velota.Game.Content.Sound.Instruments;

namespace Velota.Game.Content.Sound.Music;

/// <summary>
/// Writes a looping piece bar by bar. A bar is the four-second block the game changes music on:
/// two measures of 4/4 at 120 beats a minute, 32 sixteenth-note steps. Patterns are written one
/// character per step (spaces and '|' only help the eye) and repeat for every bar; melodies run
/// through the whole loop. A piece must fill whole bars so that every loop is the same length and
/// a bar boundary in one is a bar boundary in all.
/// </summary>
/// <remarks>
/// Parts are checked when written and rendered when the piece is built, bar by bar in
/// parallel: each bar's notes go into a buffer of their own, and the buffers are summed in bar
/// order, so the result does not depend on which bar finished first.
/// </remarks>
public sealed class MusicBuilder
{
    /// <summary>The length of one bar in seconds.</summary>
    public const float BarSeconds = 4f;

    /// <summary>Sixteenth-note steps in a bar.</summary>
    public const int StepsPerBar = 32;

    /// <summary>The length of one step in seconds.</summary>
    public const float StepSeconds = BarSeconds / StepsPerBar;

    private const float TailSeconds = 2f;

    // A bar's notes start inside it and may ring a bar and a tail beyond.
    private const float BarBufferSeconds = 2f * BarSeconds + TailSeconds;

    private readonly Chord[] progression;
    private readonly List<List<NoteEvent>> parts = [];

    /// <summary>Starts an empty loop of one bar per chord of <paramref name="progression"/>.</summary>
    public MusicBuilder(string progression) => this.progression = Chord.ParseProgression(progression);

    /// <summary>Bars in the loop.</summary>
    public int Bars => progression.Length;

    private int LoopSteps => Bars * StepsPerBar;

    /// <summary>Plays an unpitched part: 'X' accented, 'x' normal, 'o' soft, '.' silent.</summary>
    public MusicBuilder Rhythm(Instrument instrument, string pattern, float velocity)
    {
        var steps = Steps(pattern);
        var part = NewPart();
        for (var step = 0; step < LoopSteps; step++)
        {
            var strength = steps[step % steps.Length] switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.45f,
                _ => 0f,
            };
            if (strength > 0f)
                part.Add(new NoteEvent(instrument, step, 1, 0f, velocity * strength));
        }
        return this;
    }

    /// <summary>
    /// Plays a part that follows the chords one note at a time: 'R' root, '3' third, '5' fifth,
    /// 'O' octave, '-' holds the note before, '.' rests. The root sits in <paramref name="octave"/>.
    /// </summary>
    public MusicBuilder ChordTones(Instrument instrument, string pattern, float velocity, int octave)
    {
        var steps = Steps(pattern);
        var part = NewPart();
        for (var step = 0; step < LoopSteps; step++)
        {
            var degree = steps[step % steps.Length] switch
            {
                'R' => 0,
                '3' => 1,
                '5' => 2,
                'O' => 3,
                _ => -1,
            };
            if (degree >= 0)
                part.Add(new NoteEvent(instrument, step, HeldSteps(steps, step), ChordAt(step).Tone(degree, octave), velocity));
        }
        return this;
    }

    /// <summary>Plays the whole chord on every 'C' step, held through following '-' steps.</summary>
    public MusicBuilder Chords(Instrument instrument, string pattern, float velocity, int octave)
    {
        var steps = Steps(pattern);
        var part = NewPart();
        for (var step = 0; step < LoopSteps; step++)
        {
            if (steps[step % steps.Length] != 'C')
                continue;
            for (var degree = 0; degree < 3; degree++)
                part.Add(new NoteEvent(instrument, step, HeldSteps(steps, step), ChordAt(step).Tone(degree, octave), velocity / 3f));
        }
        return this;
    }

    /// <summary>Plays the next chord tone going up (root, third, fifth, octave, again) on every 'A' step.</summary>
    public MusicBuilder Arpeggio(Instrument instrument, string pattern, float velocity, int octave)
    {
        var steps = Steps(pattern);
        var part = NewPart();
        var degree = 0;
        for (var step = 0; step < LoopSteps; step++)
        {
            if (step % StepsPerBar == 0)
                degree = 0;
            if (steps[step % steps.Length] != 'A')
                continue;
            part.Add(new NoteEvent(instrument, step, HeldSteps(steps, step), ChordAt(step).Tone(degree % 4, octave), velocity));
            degree++;
        }
        return this;
    }

    /// <summary>
    /// Plays a written melody of "note/steps" tokens ("E5/4", "F#4/2", "r/8" for a rest) that
    /// must fill the loop exactly.
    /// </summary>
    public MusicBuilder Melody(Instrument instrument, string notes, float velocity, int transpose = 0)
    {
        var part = NewPart();
        var step = 0;
        foreach (var token in notes.Split((char[])[' ', '\n', '\r', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var slash = token.IndexOf('/');
            if (slash < 0)
                throw new FormatException($"Melody token '{token}' has no length.");
            var length = int.Parse(token.AsSpan(slash + 1));
            var name = token.AsSpan(0, slash);
            if (name is not "r")
                part.Add(new NoteEvent(instrument, step, length, NoteName.Parse(name) + transpose, velocity));
            step += length;
        }
        if (step != LoopSteps)
            throw new FormatException($"The melody lasts {step} steps but the loop has {LoopSteps}.");
        return this;
    }

    /// <summary>
    /// Renders and finishes the loop: the ring past its end is folded into its start (where the
    /// next pass would hear it), the peaks are rounded off by <paramref name="drive"/> and the
    /// level is normalised.
    /// </summary>
    public float[] Build(float drive = 1.6f)
    {
        var bars = new float[Bars][];
        Parallel.For(0, Bars, bar =>
        {
            var buffer = new float[SoundFormat.Samples(BarBufferSeconds)];
            foreach (var part in parts)
            {
                foreach (var note in part)
                {
                    if (note.Step / StepsPerBar == bar)
                        note.Play(buffer, bar);
                }
            }
            bars[bar] = buffer;
        });
        var mix = new float[SoundFormat.Samples(Bars * BarSeconds + TailSeconds)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var offset = SoundFormat.Samples(bar * BarSeconds);
            var count = Math.Min(bars[bar].Length, mix.Length - offset);
            for (var i = 0; i < count; i++)
                mix[offset + i] += bars[bar][i];
        }
        var loop = Pcm.FoldLoop(mix, SoundFormat.Samples(Bars * BarSeconds));
        return Pcm.Normalize(Pcm.Saturate(loop, drive));
    }

    private List<NoteEvent> NewPart()
    {
        var part = new List<NoteEvent>();
        parts.Add(part);
        return part;
    }

    private Chord ChordAt(int step) => progression[step / StepsPerBar];

    private static string Steps(string pattern)
    {
        var steps = pattern.Replace(" ", "", StringComparison.Ordinal).Replace("|", "", StringComparison.Ordinal);
        if (steps.Length == 0 || StepsPerBar % steps.Length != 0)
            throw new FormatException($"A pattern of {steps.Length} steps does not divide a bar of {StepsPerBar}.");
        return steps;
    }

    private static int HeldSteps(string steps, int step)
    {
        var held = 1;
        while (steps[(step + held) % steps.Length] == '-' && held < steps.Length)
            held++;
        return held;
    }

    // One note of a part: the instrument, where it starts and how long it lasts in steps, and its
    // MIDI note (ignored by drums).
    private readonly record struct NoteEvent(Instrument Instrument, int Step, int Steps, float Note, float Velocity)
    {
        public void Play(float[] barBuffer, int bar)
        {
            var frequency = Note > 0f ? Wave.NoteFrequency(Note) : 0f;
            var start = (Step - bar * StepsPerBar) * StepSeconds;
            Instrument.Play(barBuffer, start, Steps * StepSeconds, frequency, Velocity, noteSeed: Step);
        }
    }
}
