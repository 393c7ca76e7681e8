namespace Velota.Game.Menu;

/// <summary>What a row of the settings screen changes or does.</summary>
public enum SettingKind
{
    /// <summary>The music volume slider.</summary>
    MusicVolume,

    /// <summary>The effects volume slider.</summary>
    EffectsVolume,

    /// <summary>Fullscreen or a window.</summary>
    Fullscreen,

    /// <summary>Vertical sync on or off.</summary>
    VSync,

    /// <summary>The 3D picture's size as a share of the window's.</summary>
    RenderScale,

    /// <summary>The key of one action (the row's <see cref="SettingsRow.action"/>).</summary>
    Key,

    /// <summary>Puts every key back as it came.</summary>
    ResetKeys,

    /// <summary>Opens the controls page.</summary>
    Controls,

    /// <summary>Opens the save page: export and import of the save.</summary>
    SaveFile,

    /// <summary>Closes the screen.</summary>
    Done,
}
