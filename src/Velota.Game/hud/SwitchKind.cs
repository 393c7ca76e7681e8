namespace Velota.Game.Hud;

/// <summary>The pause menu's switches.</summary>
public enum SwitchKind
{
    /// <summary>All sound.</summary>
    Sound,

    /// <summary>Music.</summary>
    Music,

    /// <summary>Captions and voices.</summary>
    Subtitles,
}
