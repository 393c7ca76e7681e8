using Velota.Game.Content.Sound.Effects;
using Velota.Game.Content.Sound.Engine;
using Velota.Game.Content.Sound.Music;

namespace Velota.Game.Content.Sound;

/// <summary>
/// Every sound of the game, synthesized from one seed. Clips are rendered in parallel because
/// each has its own seeded noise and shares nothing, so the result is the same whatever the
/// machine's core count.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, SynthClip> byName;

    private SoundBank(SynthClip[] clips)
    {
        All = clips;
        byName = new Dictionary<string, SynthClip>(clips.Length, StringComparer.Ordinal);
        foreach (var clip in clips)
            byName.Add(clip.Name, clip);
    }

    /// <summary>Every clip, in a fixed order.</summary>
    public IReadOnlyList<SynthClip> All { get; }

    /// <summary>The clip called <paramref name="name"/>; an unknown name is a programming error and throws.</summary>
    public SynthClip this[string name] => byName[name];

    /// <summary>The variants whose names start with <paramref name="prefix"/> followed by a number, in order.</summary>
    public SynthClip[] Variants(string prefix) => NumberedVariants.Collect(byName, prefix);

    /// <summary>Renders every clip from <paramref name="seed"/>.</summary>
    public static SoundBank Generate(int seed)
    {
        var recipes = Recipes(seed);
        var clips = new SynthClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => clips[i] = recipes[i].Build());
        return new SoundBank(clips);
    }

    /// <summary>How each clip of the bank made from <paramref name="seed"/> is rendered, in bank order.</summary>
    public static List<SoundRecipe> Recipes(int seed)
    {
        // The long music pieces go first so they start on their own cores at once. The engine
        // layers' firing rates times the engine's pitch factors (0.9, 0.65, 0.7) all come to
        // about 60 Hz, so the layers sound as one engine while they cross-fade.
        var recipes = new List<SoundRecipe>
        {
            new(SoundNames.MenuMusic, true, () => MenuThemeMusic.Render(seed + 100)),
            new(SoundNames.Music1, true, () => RelaxedTierMusic.Render(seed + 110)),
            new(SoundNames.Music2, true, () => DrivingTierMusic.Render(seed + 120)),
            new(SoundNames.Music3, true, () => UrgentTierMusic.Render(seed + 130)),
            new(SoundNames.EngineLow, true, () => EngineLayerSound.Render(seed + 200, EngineLayerSound.Low, 66)),
            new(SoundNames.EngineMedium, true, () => EngineLayerSound.Render(seed + 210, EngineLayerSound.Medium, 92)),
            new(SoundNames.EngineHigh, true, () => EngineLayerSound.Render(seed + 220, EngineLayerSound.High, 86)),
            new(SoundNames.EngineFuel, true, LowFuelWarning.Render),
            new(SoundNames.EngineDown, false, () => EngineCutOut.Render(seed + 230)),
            new(SoundNames.EngineOutOfFuel, false, () => EngineStall.Render(seed + 240)),
            new(SoundNames.Skid, true, () => SkidLoop.Render(seed + 300)),
            new(SoundNames.Level, false, LevelUpSting.Render),
            new(SoundNames.Gas, false, () => RefuelGurgle.Render(seed + 310)),
            new(SoundNames.Crash, false, () => CrashSound.Render(seed + 320)),
            new(SoundNames.Bump, false, () => BumpSound.Render(seed + 330)),
            new(SoundNames.Rocket, false, () => RocketWhoosh.Render(seed + 340)),
            new(SoundNames.Hit, false, () => HitSound.Render(seed + 350)),
            new(SoundNames.Coins, false, () => CoinShower.Render(seed + 360)),
            new(SoundNames.GameOver, false, () => GameOverJingle.Render(seed + 370)),
            new(SoundNames.Horn, false, HornSound.Render),
            new(SoundNames.Explosion, false, () => ExplosionSound.Render(seed + 380)),
        };
        for (var v = 0; v < CoinChime.Variants; v++)
        {
            var variant = v;
            recipes.Add(new(SoundNames.Coin + variant, false, () => CoinChime.Render(variant)));
        }
        for (var v = 0; v < StampThud.Variants; v++)
        {
            var variant = v;
            recipes.Add(new(SoundNames.Stamp + variant, false, () => StampThud.Render(seed + 400, variant)));
        }
        return recipes;
    }
}
