using Velota.Game.Menu;
using System.Globalization;
using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// The local service's leaderboard screen: one board or all of them side by side, each with its
/// best runs (place, player, car, score, day); the player's own best on each board is lit.
/// Close or Escape hides it.
/// </summary>
public sealed class LeaderboardScreen : Behaviour
{
    /// <summary>Says which boards are shown.</summary>
    public Text title = null!;

    /// <summary>Closes the screen (the layout points it at <see cref="Hide"/>).</summary>
    public Button closeButton = null!;

    /// <summary>One column per board that can be shown at once.</summary>
    public LeaderboardColumn[] columns = [];

    /// <summary>Background of an ordinary row.</summary>
    public Color rowColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>Background of the player's own best.</summary>
    public Color ownBestColor = Color.FromHex("#F4C542");

    /// <summary>Text on an ordinary row.</summary>
    public Color rowTextColor = Color.White;

    /// <summary>Text on the player's own best.</summary>
    public Color ownBestTextColor = Color.FromHex("#2B2F45");

    /// <summary>Where on each board the player's own best was lit at the last show; −1 where it is not on the board.</summary>
    public int[] HighlightedRows { get; private set; } = [];

    /// <summary>Fills the screen with <paramref name="boards"/> and opens it.</summary>
    public void Show(IReadOnlyList<LeaderboardView> boards, string playerName)
    {
        title.Content = boards.Count == 1 ? $"Leaderboard · {boards[0].Title}" : "Leaderboards";
        var shown = Math.Min(boards.Count, columns.Length);
        HighlightedRows = new int[shown];
        for (var i = 0; i < columns.Length; i++)
        {
            var column = columns[i];
            column.frame.GameObject.SetActive(i < shown);
            if (i >= shown)
                continue;
            column.frame.AnchorMin = new Vector2((float)i / shown, 0f);
            column.frame.AnchorMax = new Vector2((float)(i + 1) / shown, 1f);
            HighlightedRows[i] = Fill(column, boards[i], playerName);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Closes the screen.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void Update()
    {
        // Only in front, and only once: the same Escape must not also back out of the screen behind.
        if (Host.Input.GetPlainKeyDown(Key.Escape) && FrontPanel.IsInFront(GameObject))
        {
            Host.Input.Claim(Key.Escape);
            Hide();
        }
    }

    private int Fill(LeaderboardColumn column, LeaderboardView board, string playerName)
    {
        column.heading.Content = board.Title;
        column.emptyNote.GameObject.SetActive(board.Rows.Count == 0);
        var zone = Host.Clock.LocalTimeZone;
        var ownBest = -1;
        for (var i = 0; i < column.rows.Length; i++)
        {
            var row = column.rows[i];
            row.background.GameObject.SetActive(i < board.Rows.Count);
            if (i >= board.Rows.Count)
                continue;
            var entry = board.Rows[i];
            var own = ownBest < 0 && playerName.Length > 0 && string.Equals(entry.Player, playerName, StringComparison.Ordinal);
            if (own)
                ownBest = i;
            row.background.Color = own ? ownBestColor : rowColor;
            var textColor = own ? ownBestTextColor : rowTextColor;
            Set(row.rank, (i + 1).ToString(CultureInfo.InvariantCulture), textColor);
            // Names are the players' own typing: shown as typed, never read as markup.
            row.player.RichText = false;
            Set(row.player, entry.Player, textColor);
            Set(row.car, entry.Car, textColor);
            Set(row.score, ServiceTexts.Score(entry.Score), textColor);
            Set(row.date, ServiceTexts.Day(entry.TimeUtc, zone), textColor);
        }
        return ownBest;
    }

    private static void Set(Text text, string content, Color color)
    {
        text.Content = content;
        text.Color = color;
    }
}
