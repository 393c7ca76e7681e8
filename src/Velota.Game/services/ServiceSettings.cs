namespace Velota.Game.Services;

/// <summary>Settings of the game's online presence that the services put in front of the player.</summary>
public static class ServiceSettings
{
    /// <summary>The game's short web link, at the end of every shared message.</summary>
    public const string ShortLink = "https://velota.app/go";
}
