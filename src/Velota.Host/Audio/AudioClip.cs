namespace Velota.Host.Audio;

/// <summary>
/// A sound held in memory as PCM: float samples in [−1, 1], interleaved when stereo. The game
/// synthesises its clips in code; the clip keeps its own copy of the samples it was given.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The rate the game's clips are made at and the output plays at.</summary>
    public const int DefaultSampleRate = 44100;

    private readonly float[] data;

    /// <summary>Makes a clip from <paramref name="samples"/>, frame after frame (left, right, left, … when stereo).</summary>
    /// <param name="name">The clip's name, for logs and the headless backend's records.</param>
    /// <param name="samples">The samples; their count must be a whole, non-zero number of frames.</param>
    /// <param name="channels">1 for mono, 2 for stereo.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public AudioClip(string name, ReadOnlySpan<float> samples, int channels = 1, int sampleRate = DefaultSampleRate)
        : this(Checked(name, samples, channels, sampleRate).ToArray(), name, channels, sampleRate)
    {
    }

    private AudioClip(float[] samples, string name, int channels, int sampleRate)
    {
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        data = samples;
        Samples = data.Length / channels;
    }

    /// <summary>
    /// A clip that keeps <paramref name="samples"/> itself instead of a copy, for sound made only to
    /// be played (a long piece of music need not be held twice); nothing may change the array afterwards.
    /// </summary>
    public static AudioClip Owning(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Checked(name, samples, channels, sampleRate);
        return new AudioClip(samples, name, channels, sampleRate);
    }

    private static ReadOnlySpan<float> Checked(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono (1) or stereo (2).");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is a positive number of frames per second.");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException($"Clip {name} needs a whole, non-zero number of {channels}-channel frames; it got {samples.Length} samples.", nameof(samples));
        return samples;
    }

    /// <summary>The clip's name.</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Length in frames: samples per channel.</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / SampleRate;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <inheritdoc />
    public override string ToString() => Name;
}
