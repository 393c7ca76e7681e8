using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// Judges a save file from outside before it may replace the player's: it must be a sound SQLite
/// database, hold the game's tables and some progress, and its balances must pass the game's own
/// check. Each refusal is a sentence the player reads after "The save was not imported: ".
/// </summary>
internal static class SaveFileCheck
{
    /// <summary>Why <paramref name="connection"/> may not be imported, or null when it may; its values land in <paramref name="values"/>.</summary>
    public static string? Refusal(SqliteConnection connection, Func<IKeyValueStore, bool> worthKeeping, MemoryKeyValueStore values)
    {
        try
        {
            DatabaseFile.IntegrityCheck(connection);
            if (!DatabaseSchema.HasGameTables(connection))
                return "it is a database, but not a Velota save";
            if (!SaveFingerprint.HoldsProgress(connection))
                return "it holds no progress";
            KeyValueTable.LoadInto(connection, values);
        }
        catch (DatabaseDamagedException)
        {
            return "it is damaged or cut short";
        }
        catch (SqliteException failure) when (SaveTrouble.IsDamage(failure))
        {
            return Unreadable(failure);
        }
        if (!worthKeeping(values))
            return "its caps and postcards do not match their digest";
        return null;
    }

    /// <summary>Why a file SQLite could not read is refused.</summary>
    public static string Unreadable(SqliteException failure) =>
        SaveTrouble.IsNotADatabase(failure)
            ? "it is not a Velota save (not a database at all)"
            : "it is damaged or cut short";
}
