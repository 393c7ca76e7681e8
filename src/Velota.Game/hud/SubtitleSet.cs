namespace Velota.Game.Hud;

/// <summary>The lines that may answer one kind of event; one is picked at random each time.</summary>
public sealed class SubtitleSet
{
    /// <summary>The lines.</summary>
    public Subtitle[] subtitles = [];
}
