using Raylib_cs;
using Velota.Host.Audio;
using Velota.Host.Platform;
using Velota.Host.Timing;

namespace Velota.Desktop.Audio;

/// <summary>
/// Plays the audio model through the sound device: one raylib stream of float stereo that the
/// game feeds once a frame with the mix of every voice. The model's play positions advance by
/// exactly what was handed to the device, so music that waits for a bar boundary stays in step
/// with what is heard.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>The output rate; the game's clips are made at the same rate.</summary>
    public const int SampleRate = AudioClip.DefaultSampleRate;

    // Frames per half of raylib's double buffer: about 46 ms, enough to ride out a slow frame.
    private const int ChunkFrames = 2048;

    // Both halves of the double buffer at the most: a device that takes sound faster than it plays
    // it (a null sink, a driver that drops what it is given) would otherwise keep the frame feeding
    // forever.
    private const int MostChunksPerFrame = 2;

    private readonly OutputMix mix = new(SampleRate);
    private readonly float[] chunk = new float[ChunkFrames * 2];
    private readonly AudioStream stream;
    private int framesSinceLastFrame;
    private bool disposed;

    private RaylibAudioBackend(AudioStream stream) => this.stream = stream;

    /// <summary>Opens the sound device, or returns null (after one log line) when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(ILog log)
    {
        AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No sound device could be opened; the game runs silent.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(stream))
        {
            log.Info("The sound device refused the game's output stream; the game runs silent.");
            Raylib.CloseAudioDevice();
            return null;
        }
        var backend = new RaylibAudioBackend(stream);
        // Prime both halves with silence so playback starts without a gap.
        backend.FeedWhileWanted([]);
        backend.framesSinceLastFrame = 0;
        Raylib.PlayAudioStream(stream);
        return backend;
    }

    /// <inheritdoc />
    public float PlaybackSeconds(GameTime time)
    {
        var seconds = framesSinceLastFrame / (float)SampleRate;
        framesSinceLastFrame = 0;
        return seconds;
    }

    /// <inheritdoc />
    public void VoiceStarted(AudioVoice voice) => mix.Voices.Start(voice);

    /// <inheritdoc />
    public void VoiceStopped(AudioVoice voice) => mix.Voices.Stop(voice);

    /// <inheritdoc />
    public void VoiceMoved(AudioVoice voice) => mix.Voices.Move(voice);

    /// <inheritdoc />
    public void Update(IReadOnlyList<AudioVoice> voices) => FeedWhileWanted(voices);

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private void FeedWhileWanted(IReadOnlyList<AudioVoice> voices)
    {
        for (var fed = 0; fed < MostChunksPerFrame && Raylib.IsAudioStreamProcessed(stream); fed++)
        {
            mix.Render(voices, chunk);
            fixed (float* data = chunk)
                Raylib.UpdateAudioStream(stream, data, ChunkFrames);
            framesSinceLastFrame += ChunkFrames;
        }
    }
}
