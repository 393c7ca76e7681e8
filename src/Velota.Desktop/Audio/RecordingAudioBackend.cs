using Velota.Host.Audio;
using Velota.Host.Timing;

namespace Velota.Desktop.Audio;

/// <summary>
/// A headless run's sound, written to a WAV file through the same <see cref="OutputMix"/> the
/// sound device plays: each frame covers exactly the game time it took, so the file lasts as long
/// as the run and a bar boundary in the music falls where the game put it.
/// </summary>
internal sealed class RecordingAudioBackend : IAudioBackend, IDisposable
{
    private readonly OutputMix mix;
    private readonly WavFile file;
    private float[] chunk = new float[4096];
    private double framesOwed;
    private int framesThisFrame;

    /// <summary>The rate recordings are made at unless asked otherwise: the game's clips' own.</summary>
    public const int DefaultRate = AudioClip.DefaultSampleRate;

    public RecordingAudioBackend(string path, int rate = DefaultRate)
    {
        mix = new OutputMix(rate);
        file = new WavFile(path, rate);
    }

    /// <summary>The limiter the recording went through, with its tally.</summary>
    public PeakLimiter Limiter => mix.Limiter;

    /// <summary>Frames per second of the recording.</summary>
    public int Rate => mix.OutputRate;

    /// <summary>Frames written so far.</summary>
    public long Frames { get; private set; }

    /// <inheritdoc />
    public float PlaybackSeconds(GameTime time)
    {
        // Whole output frames only, the fraction carried to the next frame, so the play positions
        // advance by exactly what is written.
        framesOwed += time.FrameDeltaTime * (double)mix.OutputRate;
        framesThisFrame = (int)framesOwed;
        framesOwed -= framesThisFrame;
        return framesThisFrame / (float)mix.OutputRate;
    }

    /// <inheritdoc />
    public void VoiceStarted(AudioVoice voice) => mix.Voices.Start(voice);

    /// <inheritdoc />
    public void VoiceStopped(AudioVoice voice) => mix.Voices.Stop(voice);

    /// <inheritdoc />
    public void VoiceMoved(AudioVoice voice) => mix.Voices.Move(voice);

    /// <inheritdoc />
    public void Update(IReadOnlyList<AudioVoice> voices)
    {
        var length = framesThisFrame * 2;
        if (chunk.Length < length)
            chunk = new float[length];
        var stereo = chunk.AsSpan(0, length);
        mix.Render(voices, stereo);
        file.Write(stereo);
        Frames += framesThisFrame;
        framesThisFrame = 0;
    }

    public void Dispose() => file.Dispose();
}
