namespace Velota.Host.Audio;

/// <summary>
/// One clip sounding on one source: the source's main clip or a one-shot. What a backend reads
/// to make the sound; the values follow the source and the master volume as they change.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSystem system) => System = system;

    /// <summary>A number no other voice of this system has had, for backends that keep state per voice.</summary>
    public int Id { get; internal set; }

    /// <summary>The source that plays it.</summary>
    public AudioSource Source { get; internal set; } = null!;

    /// <summary>The clip it plays.</summary>
    public AudioClip Clip { get; internal set; } = null!;

    /// <summary>True for a <see cref="AudioSource.PlayOneShot"/> voice, false for the source's main clip.</summary>
    public bool IsOneShot { get; internal set; }

    /// <summary>Play position in frames of the clip, with the fraction pitch leaves.</summary>
    public double PositionSamples { get; internal set; }

    /// <summary>Play position in seconds.</summary>
    public float Time => (float)(PositionSamples / Clip.SampleRate);

    /// <summary>True while waiting out a <see cref="AudioSource.PlayDelayed"/> delay: no sound yet.</summary>
    public bool IsDelayed => DelayRemaining > 0f;

    /// <summary>True while its source is paused.</summary>
    public bool IsPaused { get; internal set; }

    /// <summary>Game seconds at which it began to sound.</summary>
    public double StartTime { get; internal set; }

    /// <summary>The loudness to play at: the source's volume times the one-shot scale, its group's volume and the master volume; 0 when muted.</summary>
    public float Volume => Source.Mute ? 0f : Source.Volume * VolumeScale * System.GroupVolume(Source.Group) * System.MasterVolume;

    /// <summary>The playback-rate factor.</summary>
    public float Pitch => Source.Pitch;

    /// <summary>Whether it wraps at the clip's end; one-shots never loop.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    internal AudioSystem System { get; }

    internal float VolumeScale { get; set; }

    internal float DelayRemaining { get; set; }
}
