namespace Velota.Game.Road;

/// <summary>The subtitles' welcome line, shown when a town sign goes up.</summary>
public interface IWelcomeSubtitles
{
    /// <summary>Greets the player to <paramref name="townName"/>.</summary>
    void ShowWelcome(string townName);
}
