using Velota.Host.Audio;

namespace Velota.Game.Content.Sound;

/// <summary>
/// The synthesized sounds as host clips, made once per process the first time a scene asks, so
/// reloading a scene never renders them again. Every clip renders on the thread pool at once, in
/// the bank's order (the long music first), and asking for one waits for that one alone: the menu
/// waits for its theme, not for the tracks' music and the engine. Each clip has its own seeded
/// noise and shares nothing, so when and where it renders changes nothing a player hears.
/// </summary>
public sealed class GameSoundClips
{
    /// <summary>The seed every run of the game hears: the sounds are part of the game, not of a run.</summary>
    public const int Seed = 1;

    private static readonly Lazy<GameSoundClips> SharedClips = new(() => new GameSoundClips(SoundBank.Recipes(Seed)));

    private readonly Dictionary<string, Task<AudioClip>> clips = new(StringComparer.Ordinal);

    /// <summary>Starts rendering host clips of every recipe in <paramref name="recipes"/>.</summary>
    public GameSoundClips(IReadOnlyList<SoundRecipe> recipes)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        foreach (var recipe in recipes)
            clips.Add(recipe.Name, Task.Run(() => AudioClip.Owning(recipe.Name, recipe.Render(), 1, SoundFormat.SampleRate)));
    }

    /// <summary>The process's clips, started on first use.</summary>
    public static GameSoundClips Shared => SharedClips.Value;

    /// <summary>The clip called <paramref name="name"/> (see <see cref="SoundNames"/>), once it is rendered.</summary>
    public AudioClip this[string name] => clips[name].GetAwaiter().GetResult();

    /// <summary>The numbered variants "prefix0", "prefix1", … in order, once they are rendered.</summary>
    public AudioClip[] Variants(string prefix)
    {
        var rendering = NumberedVariants.Collect(clips, prefix);
        var variants = new AudioClip[rendering.Length];
        for (var i = 0; i < rendering.Length; i++)
            variants[i] = rendering[i].GetAwaiter().GetResult();
        return variants;
    }
}
