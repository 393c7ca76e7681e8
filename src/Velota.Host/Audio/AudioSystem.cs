using Velota.Host.Mathematics;
using Velota.Host.Runtime;

namespace Velota.Host.Audio;

/// <summary>
/// The audio model: every sounding voice, its play position and the master volume. Positions
/// advance at the start of each frame by the backend's playback seconds times each voice's
/// pitch; a clip that does not loop ends at its last frame, a looping one wraps. Reached as
/// <see cref="GameHost.Audio"/>; headless until the desktop sets a sound-device <see cref="Backend"/>.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly GameHost host;
    private readonly List<AudioVoice> voices = new(32);
    private readonly Stack<AudioVoice> spare = new(32);
    private IAudioBackend backend = new HeadlessAudioBackend();
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private int lastId;

    internal AudioSystem(GameHost host) => this.host = host;

    /// <summary>Loudness applied to every voice, 0–1 (0 silences the game).</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Volume01(value);
    }

    /// <summary>Loudness of the music group, 0–1, under the master volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Volume01(value);
    }

    /// <summary>Loudness of the effects group (everything that is not music), 0–1, under the master volume.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Volume01(value);
    }

    /// <summary>The volume of <paramref name="group"/>.</summary>
    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? musicVolume : effectsVolume;

    /// <summary>Where the voices become sound; voices already playing move over to a new backend.</summary>
    public IAudioBackend Backend
    {
        get => backend;
        set
        {
            if (ReferenceEquals(value, backend))
                return;
            foreach (var voice in voices)
            {
                if (!voice.IsDelayed)
                    backend.VoiceStopped(voice);
            }
            backend = value;
            foreach (var voice in voices)
            {
                if (!voice.IsDelayed)
                    backend.VoiceStarted(voice);
            }
        }
    }

    /// <summary>Every voice, sounding, paused or waiting on a delay, in the order they were played.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <inheritdoc />
    public void OnFrameStart(GameHost host)
    {
        var seconds = backend.PlaybackSeconds(host.Time);
        for (var i = 0; i < voices.Count;)
        {
            if (Advance(voices[i], seconds))
                i++;
            else
                End(i);
        }
    }

    /// <inheritdoc />
    public void OnFrameLate(GameHost host) => backend.Update(voices);

    internal AudioVoice Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, double startFrame, float delay)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new AudioVoice(this);
        voice.Id = ++lastId;
        voice.Source = source;
        voice.Clip = clip;
        voice.IsOneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.PositionSamples = startFrame;
        voice.IsPaused = false;
        voice.DelayRemaining = delay > 0f ? delay : 0f;
        voices.Add(voice);
        if (!voice.IsDelayed)
            Begin(voice, 0f);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        var index = voices.IndexOf(voice);
        if (index >= 0)
            End(index);
    }

    /// <summary>Ends every voice of <paramref name="source"/>, its main clip and its one-shots.</summary>
    internal void StopAll(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Source == source)
                End(i);
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var voice in voices)
        {
            if (voice.Source == source)
                voice.IsPaused = paused;
        }
    }

    internal void Move(AudioVoice voice, double frame)
    {
        voice.PositionSamples = frame;
        if (!voice.IsDelayed)
            backend.VoiceMoved(voice);
    }

    /// <summary>Moves one voice on by <paramref name="seconds"/>; false when it has played out.</summary>
    private bool Advance(AudioVoice voice, float seconds)
    {
        if (voice.IsPaused)
            return true;
        if (voice.IsDelayed)
        {
            voice.DelayRemaining -= seconds;
            if (voice.DelayRemaining > 0f)
                return true;
            // The delay ended part-way through the frame: the rest of the frame is already playback.
            seconds = -voice.DelayRemaining;
            voice.DelayRemaining = 0f;
            Begin(voice, seconds);
        }
        var clip = voice.Clip;
        var position = voice.PositionSamples + (double)seconds * voice.Pitch * clip.SampleRate;
        if (position >= clip.Samples)
        {
            if (!voice.Loop)
                return false;
            position %= clip.Samples;
        }
        voice.PositionSamples = position;
        return true;
    }

    private void Begin(AudioVoice voice, float secondsAgo)
    {
        voice.StartTime = host.Time.GameSeconds - secondsAgo;
        backend.VoiceStarted(voice);
    }

    private void End(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        if (!voice.IsDelayed)
            backend.VoiceStopped(voice);
        voice.Source.VoiceEnded(voice);
        voice.Source = null!;
        voice.Clip = null!;
        spare.Push(voice);
    }

    private static float Volume01(float value) => float.IsFinite(value) ? MathX.Clamp01(value) : 0f;
}
