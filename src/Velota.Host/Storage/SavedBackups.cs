using Microsoft.Data.Sqlite;

namespace Velota.Host.Storage;

/// <summary>
/// Read access to the backups beside the save, for the game's own checks: when its balances fail
/// their digest it looks for the newest backup whose balances pass, before it gives them up.
/// </summary>
public sealed class SavedBackups
{
    private readonly DatabaseBackups? backups;

    internal SavedBackups(DatabaseBackups? backups) => this.backups = backups;

    /// <summary>No backups: for saves kept in memory.</summary>
    public static SavedBackups None { get; } = new(null);

    /// <summary>The values of every backup that opens and passes its check, newest first, each read when reached.</summary>
    public IEnumerable<BackedUpState> NewestFirst()
    {
        if (backups is null)
            yield break;
        foreach (var backup in backups.NewestFirst())
        {
            var values = TryRead(backup);
            if (values is not null)
                yield return new BackedUpState(backup.MadeAt, values);
        }
    }

    internal static MemoryKeyValueStore? TryRead(DatabaseBackup backup)
    {
        try
        {
            using var connection = DatabaseBackups.OpenReadOnly(backup.Path);
            DatabaseFile.IntegrityCheck(connection);
            var values = new MemoryKeyValueStore();
            KeyValueTable.LoadInto(connection, values);
            return values;
        }
        catch (Exception unreadable) when (unreadable is SqliteException or DatabaseDamagedException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
