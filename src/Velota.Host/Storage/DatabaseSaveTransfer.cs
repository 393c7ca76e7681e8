using System.Globalization;
using Microsoft.Data.Sqlite;
using Velota.Host.Platform;

namespace Velota.Host.Storage;

/// <summary>
/// Export and import of the live game database. An export is SQLite's online backup of the save,
/// taken on the writer's thread after everything queued so the copy holds every change made so
/// far, and checked once written. An import never touches the save until the file has passed:
/// it is first copied beside the save (so what is checked is what is restored, whatever happens
/// to the player's file meanwhile), checked there, then the current save is backed up, and the
/// copy replaces the save's content in one SQLite transaction on the writer's connection. A crash
/// at any point leaves either the old save or the new one, never none; the store then reads its
/// values again.
/// </summary>
public sealed class DatabaseSaveTransfer : ISaveTransfer
{
    private const string ExportPrefix = "velota-save-";
    private const string Extension = ".db";
    // More same-day exports than anyone makes; past it the player is asked to tidy the folder.
    private const int MostSameDayNames = 99;

    private readonly GameDatabase database;
    private readonly SqliteKeyValueStore store;
    private readonly ILog log;
    private readonly string home;
    private readonly TimeProvider time;

    /// <summary>Transfers the save of <paramref name="database"/>, whose values <paramref name="store"/> serves.</summary>
    public DatabaseSaveTransfer(GameDatabase database, SqliteKeyValueStore store, ILog log, string defaultFolder, string home)
        : this(database, store, log, defaultFolder, home, TimeProvider.System)
    {
    }

    /// <summary>Transfers the save, naming exports and dating backups by <paramref name="time"/>.</summary>
    public DatabaseSaveTransfer(GameDatabase database, SqliteKeyValueStore store, ILog log, string defaultFolder, string home, TimeProvider time)
    {
        ArgumentNullException.ThrowIfNull(database);
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(defaultFolder);
        ArgumentNullException.ThrowIfNull(home);
        ArgumentNullException.ThrowIfNull(time);
        this.database = database;
        this.store = store;
        this.log = log;
        this.home = home;
        this.time = time;
        DefaultFolder = defaultFolder;
    }

    /// <inheritdoc />
    public string DefaultFolder { get; }

    /// <inheritdoc />
    public IReadOnlyList<string> SavesIn(string folder, int most)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (SaveFolders.Resolve(folder, DefaultFolder, home) is not { } path)
            return [];
        if (File.Exists(path))
            return [path];
        try
        {
            if (!Directory.Exists(path))
                return [];
            var found = new DirectoryInfo(path).GetFiles("*" + Extension);
            Array.Sort(found, static (a, b) => b.LastWriteTimeUtc.CompareTo(a.LastWriteTimeUtc));
            var saves = new List<string>();
            foreach (var file in found)
            {
                if (saves.Count == most)
                    break;
                if (!IsTheSave(file.FullName))
                    saves.Add(file.FullName);
            }
            return saves;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <inheritdoc />
    public SaveTransferResult Export(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        if (SaveFolders.Resolve(folder, DefaultFolder, home) is not { } path)
            return SaveTransferResult.Refused(null, $"\"{folder}\" is not a folder name this system takes");
        try
        {
            // The documents folder is the game's own suggestion and may not exist yet; a folder the
            // player named must already be there, so a typo never scatters folders about.
            if (path == Path.GetFullPath(DefaultFolder))
                Directory.CreateDirectory(path);
            if (!Directory.Exists(path))
                return SaveTransferResult.Refused(path, File.Exists(path) ? "that is a file, not a folder" : "there is no such folder");
            return WriteCopy(path);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"The save could not be exported to {path}: {refused.Message}");
            return SaveTransferResult.Refused(path, "the folder may not be written (" + refused.Message + ")");
        }
    }

    /// <inheritdoc />
    public SaveTransferResult Import(string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (SaveFolders.Resolve(file, DefaultFolder, home) is not { } path)
            return SaveTransferResult.Refused(null, $"\"{file}\" is not a file name this system takes");
        if (Directory.Exists(path))
            return SaveTransferResult.Refused(path, "that is a folder; pick a save file in it");
        if (!File.Exists(path))
            return SaveTransferResult.Refused(path, "there is no such file");
        if (IsTheSave(path))
            return SaveTransferResult.Refused(path, "that is the save in use");
        if (store.InBatch)
            return SaveTransferResult.Refused(path, "the game is saving right now; try again");
        var staged = database.ImportStagingPath;
        try
        {
            return Import(path, staged);
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException or SqliteException)
        {
            // A refusal here came before the save was touched, or SQLite rolled the replacing
            // transaction back whole; either way the save is as it was.
            log.Error($"The save {path} could not be imported: {refused.Message}");
            return SaveTransferResult.Refused(path, ImportTrouble(refused));
        }
        finally
        {
            DeleteStaged(staged);
        }
    }

    private SaveTransferResult WriteCopy(string folder)
    {
        var day = time.GetLocalNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        for (var n = 1; n <= MostSameDayNames; n++)
        {
            var name = ExportPrefix + day + (n == 1 ? "" : "-" + n.ToString(CultureInfo.InvariantCulture)) + Extension;
            var target = Path.Combine(folder, name);
            if (File.Exists(target))
                continue;
            try
            {
                database.Writer.Invoke(live => DatabaseBackups.CopyTo(live, target));
            }
            catch (IOException) when (File.Exists(target))
            {
                // Another program made the same name meanwhile; it is left alone.
                continue;
            }
            if (!CheckedCopy(target, out var fault))
            {
                File.Delete(target);
                return SaveTransferResult.Refused(target, "the copy did not pass its check (" + fault + ")");
            }
            log.Info($"Exported the save to {target}.");
            return new SaveTransferResult(true, target, "");
        }
        return SaveTransferResult.Refused(folder, $"it already holds {MostSameDayNames} of today's exports");
    }

    private static bool CheckedCopy(string path, out string fault)
    {
        try
        {
            using var copy = DatabaseBackups.OpenReadOnly(path);
            DatabaseFile.IntegrityCheck(copy);
            fault = DatabaseSchema.HasGameTables(copy) ? "" : "the game's tables are missing";
        }
        catch (Exception damage) when (damage is SqliteException or DatabaseDamagedException)
        {
            fault = damage.Message;
        }
        return fault.Length == 0;
    }

    private SaveTransferResult Import(string path, string staged)
    {
        DeleteStaged(staged);
        if (new FileInfo(path).Length == 0)
            return SaveTransferResult.Refused(path, "the file is empty");
        try
        {
            using var source = DatabaseBackups.OpenReadOnly(path);
            DatabaseBackups.CopyTo(source, staged);
        }
        catch (SqliteException unopened) when (SaveTrouble.IsDamage(unopened))
        {
            log.Info($"Did not import {path}: {unopened.Message}");
            return SaveTransferResult.Refused(path, SaveFileCheck.Unreadable(unopened));
        }

        using var candidate = DatabaseBackups.OpenReadWrite(staged);
        var values = new MemoryKeyValueStore();
        if (SaveFileCheck.Refusal(candidate, database.WorthKeeping, values) is { } why)
        {
            log.Info($"Did not import {path}: {why}.");
            return SaveTransferResult.Refused(path, why);
        }
        // A save from an older version takes the columns this one writes before it goes in.
        DatabaseSchema.Create(candidate);
        MatchPageSize(candidate);

        store.Flush();
        string? keptAs = null;
        database.Writer.Invoke(live =>
        {
            keptAs = KeepCurrent(live);
            // One write transaction on the save: a crash during it leaves the save as it was.
            candidate.BackupDatabase(live);
            DatabaseFile.IntegrityCheck(live);
        });
        var unreadable = store.Reload(database.Connection);
        if (unreadable > 0)
            log.Error($"{unreadable} value(s) of the imported save were unreadable and count as absent.");
        log.Info(keptAs is null
            ? $"Imported the save {path}; the save it replaced held nothing worth keeping."
            : $"Imported the save {path}; the save it replaced is kept as {keptAs}.");
        return new SaveTransferResult(true, path, "", keptAs);
    }

    // The save is in WAL mode, where SQLite cannot change the page size, so a copy made with
    // another page size is rewritten to the save's before it goes in.
    private void MatchPageSize(SqliteConnection candidate)
    {
        var wanted = PageSize(database.Connection);
        if (PageSize(candidate) == wanted)
            return;
        using var command = candidate.CreateCommand();
        command.CommandText = $"PRAGMA page_size = {wanted.ToString(CultureInfo.InvariantCulture)}; VACUUM";
        command.ExecuteNonQuery();
    }

    private static long PageSize(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA page_size";
        return Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    // The save being replaced goes into the backups first, by the same rule as a start's backup:
    // an empty save or one whose balances fail the game's check never pushes a good copy out.
    private string? KeepCurrent(SqliteConnection live)
    {
        if (!SaveFingerprint.HoldsProgress(live))
            return null;
        var current = new MemoryKeyValueStore();
        KeyValueTable.LoadInto(live, current);
        if (!database.WorthKeeping(current))
        {
            log.Info("The save an import replaced was not backed up: its progress does not pass the game's checks.");
            return null;
        }
        return database.BackupFiles.Create(live, time.GetUtcNow()) ?? database.BackupFiles.NewestFirst()[0].Path;
    }

    private bool IsTheSave(string path) =>
        string.Equals(Path.GetFullPath(path), Path.GetFullPath(database.Path), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    private static string ImportTrouble(Exception refused) => refused switch
    {
        SqliteException sqlite when SaveTrouble.IsDamage(sqlite) => SaveFileCheck.Unreadable(sqlite),
        _ => SaveTrouble.Reason(SaveTrouble.KindOf(refused)) + " (" + refused.Message + ")",
    };

    private static void DeleteStaged(string staged)
    {
        foreach (var file in new[] { staged, staged + "-journal" })
        {
            if (File.Exists(file))
                File.Delete(file);
        }
    }
}
