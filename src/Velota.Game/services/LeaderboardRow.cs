using Velota.Host.Interface;

namespace Velota.Game.Services;

/// <summary>The interface pieces of one leaderboard row.</summary>
public sealed class LeaderboardRow
{
    /// <summary>The row's background, lit for the player's own best.</summary>
    public required Graphic background;

    /// <summary>Place on the board.</summary>
    public required Text rank;

    /// <summary>Who drove it (shown as typed, never as markup).</summary>
    public required Text player;

    /// <summary>The car.</summary>
    public required Text car;

    /// <summary>The score.</summary>
    public required Text score;

    /// <summary>The day it was driven.</summary>
    public required Text date;
}
