using Velota.Host.Audio;

namespace Velota.Desktop.Audio;

/// <summary>
/// What the game sounds like on the way out: every voice summed by the <see cref="VoiceMixer"/>,
/// then kept under full scale by the <see cref="PeakLimiter"/>. The sound device and the recorder
/// both play through it, so a recording is what a player hears.
/// </summary>
internal sealed class OutputMix(int outputRate)
{
    /// <summary>
    /// The level the sum is played at: music, engine, skid and an effect at full volume add up past
    /// full scale, so the whole mix sits 2 dB down and the limiter only catches the pile-ups.
    /// </summary>
    public const float Headroom = 0.8f;

    /// <summary>The voices' sum; follow starts, stops and moves here.</summary>
    public VoiceMixer Voices { get; } = new(outputRate);

    /// <summary>The limiter, with its tally of how often it turned the sound down.</summary>
    public PeakLimiter Limiter { get; } = new(outputRate);

    /// <summary>Frames per second of the output.</summary>
    public int OutputRate => Voices.OutputRate;

    /// <summary>Overwrites <paramref name="stereo"/> (left, right, …) with the next stretch of the game's sound.</summary>
    public void Render(IReadOnlyList<AudioVoice> voices, Span<float> stereo)
    {
        Voices.Mix(voices, stereo);
        foreach (ref var sample in stereo)
            sample *= Headroom;
        Limiter.Process(stereo);
    }
}
