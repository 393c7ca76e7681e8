namespace Velota.Game.Content.Sound;

/// <summary>The names the clips are known by (and their WAV files are called).</summary>
public static class SoundNames
{
    public const string MenuMusic = "menu_music";
    public const string Music1 = "music_tier1";
    public const string Music2 = "music_tier2";
    public const string Music3 = "music_tier3";
    public const string EngineLow = "engine_low";
    public const string EngineMedium = "engine_medium";
    public const string EngineHigh = "engine_high";
    public const string EngineFuel = "engine_low_fuel";
    public const string EngineDown = "engine_down";
    public const string EngineOutOfFuel = "engine_out_of_fuel";
    public const string Skid = "skid";
    public const string Level = "level_up";
    public const string Gas = "refuel";
    public const string Crash = "crash";
    public const string Bump = "bump";
    public const string Rocket = "rocket";
    public const string Hit = "hit";
    public const string Coins = "coins";
    public const string GameOver = "game_over";
    public const string Horn = "horn";
    public const string Explosion = "explosion";

    /// <summary>Prefix of the single-coin chime variants: "coin0", "coin1", …</summary>
    public const string Coin = "coin";

    /// <summary>Prefix of the stamp variants: "stamp0", "stamp1", …</summary>
    public const string Stamp = "stamp";
}
