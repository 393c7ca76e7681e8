using Velota.Host.Audio;

namespace Velota.Game.Content.Sound;

/// <summary>
/// The synthesized sounds as host clips, made once per process the first time a scene asks, so
/// reloading a scene never renders them again.
/// </summary>
public sealed class GameSoundClips
{
    /// <summary>The seed every run of the game hears: the sounds are part of the game, not of a run.</summary>
    public const int Seed = 1;

    private static readonly Lazy<GameSoundClips> SharedClips = new(() => new GameSoundClips(SoundBank.Generate(Seed)));

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);

    /// <summary>Makes host clips of every clip in <paramref name="bank"/>.</summary>
    public GameSoundClips(SoundBank bank)
    {
        foreach (var clip in bank.All)
            clips.Add(clip.Name, new AudioClip(clip.Name, clip.Samples, 1, SoundFormat.SampleRate));
    }

    /// <summary>The process's clips, rendered on first use.</summary>
    public static GameSoundClips Shared => SharedClips.Value;

    /// <summary>The clip called <paramref name="name"/> (see <see cref="SoundNames"/>).</summary>
    public AudioClip this[string name] => clips[name];

    /// <summary>The numbered variants "prefix0", "prefix1", … in order.</summary>
    public AudioClip[] Variants(string prefix) => NumberedVariants.Collect(clips, prefix);
}
