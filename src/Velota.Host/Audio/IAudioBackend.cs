using Velota.Host.Timing;

namespace Velota.Host.Audio;

/// <summary>
/// Where the audio model's voices become sound: a sound device on the desktop, a recorder when
/// headless. The <see cref="AudioSystem"/> owns the voices and their play positions; a backend
/// chooses how much playback a frame covers and follows the voices it is told about.
/// </summary>
/// <remarks>
/// A voice is recycled after <see cref="VoiceStopped"/>: a backend that keeps state per voice keys
/// it by <see cref="AudioVoice.Id"/>, never by the object. Volume, pitch, looping and pausing may
/// change from frame to frame; <see cref="Update"/> sees the frame's final values.
/// </remarks>
public interface IAudioBackend
{
    /// <summary>Seconds of playback at pitch 1 that this frame covers (game seconds headless, so tests can rely on them).</summary>
    float PlaybackSeconds(GameTime time);

    /// <summary>A voice began to sound, at <see cref="AudioVoice.PositionSamples"/>.</summary>
    void VoiceStarted(AudioVoice voice);

    /// <summary>A voice ended: stopped, finished, or its source was disabled, deactivated or destroyed.</summary>
    void VoiceStopped(AudioVoice voice);

    /// <summary>Content moved a sounding voice's play position.</summary>
    void VoiceMoved(AudioVoice voice);

    /// <summary>Once a frame, after the late updates: every voice, started or still waiting on its delay.</summary>
    void Update(IReadOnlyList<AudioVoice> voices);
}
