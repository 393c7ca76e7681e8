using Velota.Host.Interface;

namespace Velota.Game.Services;

/// <summary>The interface pieces of one board on the leaderboard screen.</summary>
public sealed class LeaderboardColumn
{
    /// <summary>The column's frame; its anchors share the screen's width among the boards shown.</summary>
    public required RectTransform frame;

    /// <summary>The board's name.</summary>
    public required Text heading;

    /// <summary>Shown in place of rows on an empty board.</summary>
    public required Text emptyNote;

    /// <summary>The rows, best first.</summary>
    public required LeaderboardRow[] rows;
}
