using Velota.Host.Timing;

namespace Velota.Host.Audio;

/// <summary>
/// The backend with no sound device: playback follows game time, so music that waits for a bar
/// boundary behaves in tests and headless runs as it does on the desktop, and every start is
/// recorded for tests to read.
/// </summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    private readonly List<AudioStart> starts = new(64);

    /// <summary>Starts kept in <see cref="Starts"/>; later ones are only counted, so a long run's memory stays flat.</summary>
    public int RecordLimit { get; init; } = 10_000;

    /// <summary>The starts seen so far, oldest first, up to <see cref="RecordLimit"/>.</summary>
    public IReadOnlyList<AudioStart> Starts => starts;

    /// <summary>Every start seen, recorded or not.</summary>
    public int StartCount { get; private set; }

    /// <summary>Every voice end seen.</summary>
    public int StopCount { get; private set; }

    /// <summary>Forgets the recorded starts; the counts go on.</summary>
    public void ClearStarts() => starts.Clear();

    /// <inheritdoc />
    public float PlaybackSeconds(GameTime time) => time.FrameDeltaTime;

    /// <inheritdoc />
    public void VoiceStarted(AudioVoice voice)
    {
        StartCount++;
        if (starts.Count < RecordLimit)
            starts.Add(new AudioStart(voice.Clip.Name, voice.StartTime, voice.Time, voice.Volume, voice.Pitch, voice.Source.Name, voice.IsOneShot));
    }

    /// <inheritdoc />
    public void VoiceStopped(AudioVoice voice) => StopCount++;

    /// <inheritdoc />
    public void VoiceMoved(AudioVoice voice) { }

    /// <inheritdoc />
    public void Update(IReadOnlyList<AudioVoice> voices) { }
}
