using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Host.Audio;

/// <summary>
/// Plays clips: one main clip (play, stop, pause, loop, seek) and any number of one-shots that
/// never cut each other or the main clip. All sound is 2-D. A source that is disabled, or whose
/// object is deactivated or destroyed, falls silent: its voices stop, and it ignores requests to
/// play until it is live again.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private AudioVoice? main;
    private double startFrame;
    private float volume = 1f;
    private float pitch = 1f;

    /// <summary>The main clip; changing it stops the main clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            if (main is not null)
                Audio.Stop(main);
            clip = value;
            startFrame = 0d;
        }
    }

    /// <summary>Whether the main clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Which of the mixer's volumes this source follows besides the master volume.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Loudness 0–1, for the main clip and the one-shots alike.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? MathX.Clamp01(value) : 0f;
    }

    /// <summary>Playback-rate factor: 2 plays twice as fast and an octave up. Negative values count as 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Silences the source while its voices play on.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays the main clip each time the source becomes enabled and active.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True while the main clip plays or waits on its delay; false while paused or stopped.</summary>
    public bool IsPlaying => main is { IsPaused: false };

    /// <summary>
    /// Play position of the main clip in seconds; 0 when stopped. Set while stopped, it is where the
    /// next <see cref="Play"/> begins.
    /// </summary>
    public float Time
    {
        get => clip is null ? 0f : (float)(Frame / clip.SampleRate);
        set
        {
            if (clip is not null)
                Frame = float.IsFinite(value) ? (double)value * clip.SampleRate : 0d;
        }
    }

    /// <summary>Play position of the main clip in frames.</summary>
    public int TimeSamples
    {
        get => (int)Frame;
        set => Frame = value;
    }

    private double Frame
    {
        get => main?.PositionSamples ?? startFrame;
        set
        {
            if (clip is null)
                return;
            var frame = Math.Clamp(value, 0d, clip.Samples - 1d);
            if (main is not null)
                Audio.Move(main, frame);
            else
                startFrame = frame;
        }
    }

    private AudioSystem Audio => Host.Audio;

    /// <summary>Plays the main clip: from the start if it was playing or paused, else from <see cref="Time"/>.</summary>
    public void Play() => PlayMain(0f);

    /// <summary>Plays the main clip after <paramref name="delay"/> seconds of playback time.</summary>
    public void PlayDelayed(float delay) => PlayMain(float.IsFinite(delay) ? delay : 0f);

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null)
        {
            Host.Log.Error($"{this} was asked to play a one-shot with no clip.");
            return;
        }
        if (IsActiveAndEnabled)
            Audio.Play(this, clip, oneShot: true, float.IsFinite(volumeScale) && volumeScale > 0f ? volumeScale : 0f, 0d, 0f);
    }

    /// <summary>Stops the main clip and the one-shots; the play position goes back to 0.</summary>
    public void Stop()
    {
        startFrame = 0d;
        if (Awoken)
            Audio.StopAll(this);
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (Awoken)
            Audio.SetPaused(this, true);
    }

    /// <summary>Lets paused voices play on from where they were held.</summary>
    public void UnPause()
    {
        if (Awoken)
            Audio.SetPaused(this, false);
    }

    /// <inheritdoc />
    // Sources mostly wake while a scene builds; asking for the system then registers it before any
    // frame runs, rather than from inside another frame system's callback.
    protected override void Awake() => _ = Audio;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    internal void VoiceEnded(AudioVoice voice)
    {
        if (voice != main)
            return;
        main = null;
        startFrame = 0d;
    }

    private void PlayMain(float delay)
    {
        if (clip is null)
        {
            Host.Log.Error($"{this} was asked to play with no clip.");
            return;
        }
        if (!IsActiveAndEnabled)
            return;
        var from = startFrame;
        if (main is not null)
        {
            // A restart also frees the one-shots held by a pause; they play on.
            Audio.SetPaused(this, false);
            Audio.Stop(main);
            from = 0d;
        }
        startFrame = 0d;
        main = Audio.Play(this, clip, oneShot: false, 1f, from, delay);
    }
}
