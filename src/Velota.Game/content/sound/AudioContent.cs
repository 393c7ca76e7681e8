using Velota.Game.Audio;
using Velota.Game.Content.Sound.Engine;
using Velota.Game.Core;
using Velota.Host.Audio;

namespace Velota.Game.Content.Sound;

/// <summary>
/// The audio components with their clips and settings filled in, ready for a scene builder to
/// attach: what a scene editor would have set on them.
/// </summary>
public static class AudioContent
{
    /// <summary>Full volume of the menu theme.</summary>
    public const float MenuMusicVolume = 0.4f;

    /// <summary>The run's music, effects and skid.</summary>
    public static AudioManager NewAudioManager(GameSoundClips clips) => new()
    {
        music1AC = clips[SoundNames.Music1],
        music2AC = clips[SoundNames.Music2],
        music3AC = clips[SoundNames.Music3],
        acSkid = clips[SoundNames.Skid],
        levelSound = clips[SoundNames.Level],
        gasSound = clips[SoundNames.Gas],
        crashSound = clips[SoundNames.Crash],
        bumpSound = clips[SoundNames.Bump],
        rocketSound = clips[SoundNames.Rocket],
        hitSound = clips[SoundNames.Hit],
        coinsSound = clips[SoundNames.Coins],
        gameOverSound = clips[SoundNames.GameOver],
        hornSound = clips[SoundNames.Horn],
        explosionSound = clips[SoundNames.Explosion],
        coinSound = clips.Variants(SoundNames.Coin),
        stampsSound = clips.Variants(SoundNames.Stamp),
    };

    /// <summary>The player car's engine, geared to <paramref name="car"/>'s speeds.</summary>
    public static CarSoundManager NewCarSoundManager(GameSoundClips clips, CarSetup car) => new()
    {
        engineLowLoop = clips[SoundNames.EngineLow],
        engineMedLoop = clips[SoundNames.EngineMedium],
        engineHighLoop = clips[SoundNames.EngineHigh],
        engineFuel = clips[SoundNames.EngineFuel],
        engineDown = clips[SoundNames.EngineDown],
        engineOOF = clips[SoundNames.EngineOutOfFuel],
        lowVolCurve = EngineTuning.LowVolume(),
        medVolCurve = EngineTuning.MediumVolume(),
        highVolCurve = EngineTuning.HighVolume(),
        lowPitchCurve = EngineTuning.GearedPitch(),
        medPitchCurve = EngineTuning.GearedPitch(),
        highPitchCurve = EngineTuning.GearedPitch(),
        gearSpeeds = EngineTuning.GearSpeedsFor(car),
        volumeMultiplier = EngineTuning.VolumeMultiplier,
    };

    /// <summary>The menu theme's source: it starts whenever it is enabled, so turning music back on restarts it.</summary>
    public static AudioSource NewMenuMusic(GameSoundClips clips) => new()
    {
        Clip = clips[SoundNames.MenuMusic],
        Loop = true,
        PlayOnEnable = true,
        Volume = MenuMusicVolume,
        Group = AudioGroup.Music,
    };

    /// <summary>The switches and the menu music, for a scene that has <paramref name="menuMusic"/>.</summary>
    public static AudioGlobal NewAudioGlobal(AudioSource menuMusic) => new() { menuMusic = menuMusic };
}
