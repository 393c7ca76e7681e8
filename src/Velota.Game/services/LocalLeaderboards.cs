using System.Globalization;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Services;

/// <summary>
/// The local service's leaderboards, kept in the saved state: the best <see cref="MaxEntries"/>
/// runs of each board, highest first. A row edited into something this class never writes (a
/// name that breaks the rules, a score that is not a number) is left out of every read.
/// </summary>
public sealed class LocalLeaderboards(IKeyValueStore store, ILog log)
{
    /// <summary>Rows kept per board.</summary>
    public const int MaxEntries = 10;

    /// <summary>Prefix of the saved key of each board.</summary>
    internal const string KeyPrefix = "localLeaderboard.";

    private const char RowSeparator = '\n';
    private const char FieldSeparator = '\t';

    /// <summary>Puts a run on board <paramref name="leaderboardId"/> if it is among the board's best.</summary>
    public void Record(string leaderboardId, LeaderboardEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        // The separators are control characters, which names never hold; a car name is checked as well.
        if (!PlayerName.IsKept(entry.Player) || !PlayerName.IsKept(entry.Car))
        {
            log.Error($"A score of {entry.Score} was not put on {leaderboardId}: its player or car name cannot be shown.");
            return;
        }
        var rows = Read(leaderboardId);
        var place = rows.Count;
        while (place > 0 && Ranks(entry, rows[place - 1]))
            place--;
        if (place >= MaxEntries)
            return;
        rows.Insert(place, entry);
        if (rows.Count > MaxEntries)
            rows.RemoveAt(rows.Count - 1);
        store.SetString(KeyPrefix + leaderboardId, Write(rows));
    }

    /// <summary>The board's rows, best first; of equal scores the earlier run holds the place.</summary>
    public List<LeaderboardEntry> Read(string leaderboardId)
    {
        var rows = new List<LeaderboardEntry>(MaxEntries + 1);
        var text = store.GetString(KeyPrefix + leaderboardId);
        if (text.Length == 0)
            return rows;
        var skipped = 0;
        foreach (var line in text.Split(RowSeparator))
        {
            if (TryParse(line, out var entry))
                rows.Add(entry);
            else
                skipped++;
        }
        if (skipped > 0)
            log.Error($"{skipped} unreadable rows of {leaderboardId} were left out.");
        rows.Sort(static (a, b) => Ranks(a, b) ? -1 : Ranks(b, a) ? 1 : 0);
        if (rows.Count > MaxEntries)
            rows.RemoveRange(MaxEntries, rows.Count - MaxEntries);
        return rows;
    }

    // Whether a stands above b: a higher score, or the same score set earlier.
    private static bool Ranks(LeaderboardEntry a, LeaderboardEntry b) =>
        a.Score > b.Score || (a.Score == b.Score && a.TimeUtc < b.TimeUtc);

    private static string Write(List<LeaderboardEntry> rows)
    {
        var lines = new string[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            lines[i] = string.Join(FieldSeparator,
                row.Score.ToString(CultureInfo.InvariantCulture),
                row.TimeUtc.UtcTicks.ToString(CultureInfo.InvariantCulture),
                row.Car,
                row.Player);
        }
        return string.Join(RowSeparator, lines);
    }

    private static bool TryParse(string line, out LeaderboardEntry entry)
    {
        entry = null!;
        var fields = line.Split(FieldSeparator);
        if (fields.Length != 4
            || !long.TryParse(fields[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
            || !long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            || ticks > DateTimeOffset.MaxValue.UtcTicks
            || !PlayerName.IsKept(fields[2])
            || !PlayerName.IsKept(fields[3]))
            return false;
        entry = new LeaderboardEntry(fields[3], fields[2], score, new DateTimeOffset(ticks, TimeSpan.Zero));
        return true;
    }
}
