namespace Velota.Game.Audio;

/// <summary>The saved-state keys of the two sound switches; each holds 1 for on and reads as on only when 1.</summary>
public static class SoundSettingKeys
{
    /// <summary>All sound on.</summary>
    public const string SoundOn = "isSoundOn";

    /// <summary>Music on.</summary>
    public const string MusicOn = "isMusicOn";
}
