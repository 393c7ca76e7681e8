/*
 * Exports and imports real SQLite saves and checks that a good file replaces the save while a bad
 * one leaves it alone. Each test plays through the static managers of a SavedGame, writes files to
 * a temporary folder and imports one of them. The managers are process-wide, so one SavedGame is
 * disposed before the next is created. After a successful import they are reloaded or the game
 * restarted before their values are checked.
 */
using Microsoft.Data.Sqlite;
using Velota.Game.Progress;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Progress;

/// <summary>Export of a real save to a file, and import of that file into another data folder, through the game's managers.</summary>
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// This track has index 0 in the managers, which is why the checks below read it back with
    /// GetRecord(0) and GetTrackPosts(0).
    /// </summary>
    private const string Desert = "desert_01";

    /// <summary>
    /// xUnit builds a new instance for each test case, so cases do not see each other's exports.
    /// </summary>
    private readonly DirectoryInfo exports = Directory.CreateTempSubdirectory("velota-exports-");

    /// <summary>
    /// The first text selects a branch in ForeignFile; the second is a part of the refusal reason
    /// that the import must give.
    /// </summary>
    public static TheoryData<string, string> ForeignFiles => new()
    {
        { "sqlite without the game's tables", "not a Velota save" },
        { "text", "not a database at all" },
        { "empty", "the file is empty" },
        { "truncated save", "damaged or cut short" },
        { "balances edited", "do not match their digest" },
    };

    [Fact]
    public void An_exported_save_brings_balances_records_and_cars_into_a_fresh_folder_and_keeps_the_old_save()
    {
        string exported;
        // The block ends the first game before the second starts, since disposing it also clears
        // the static managers.
        using (var played = new SavedGame())
        {
            SavedGame.Scores.AddMoney(1234);
            SavedGame.Scores.AddPostcards(7, Desert);
            SavedGame.Scores.SaveScore(845, "car3", Desert, 61f);
            SavedGame.Cars.UnlockCar(3);
            SavedGame.Tracks.UnlockTrack(1);

            var first = played.Transfer.Export(exports.FullName);
            // A second export on the same day must not overwrite the first: it gets the suffix
            // "-2".
            var second = played.Transfer.Export(exports.FullName);
            Assert.True(first.Succeeded, first.Reason);
            Assert.True(second.Succeeded, second.Reason);
            Assert.Equal(Path.Combine(exports.FullName, $"velota-save-{DateTime.Now:yyyy-MM-dd}.db"), first.Path);
            Assert.NotEqual(first.Path, second.Path);
            exported = first.Path!;
        }

        using var fresh = new SavedGame();
        // Five caps mark the save about to be replaced, so that its backup can be recognised
        // afterwards.
        SavedGame.Scores.AddMoney(5);
        // Both sides are sorted because the order of the listing is not what is checked here.
        Assert.Equal(new[] { exported, Path.Combine(exports.FullName, $"velota-save-{DateTime.Now:yyyy-MM-dd}-2.db") }.Order(),
            fresh.Transfer.SavesIn(exports.FullName, 5).Order());

        var imported = fresh.Transfer.Import(exported);
        Assert.True(imported.Succeeded, imported.Reason);
        ImportedSave.Reload();
        // Only car 3 was unlocked above; the other of the two cars is one a new save already owns.
        Assert.Equal("1234 caps, 7 postcards, 2 of 20 cars, best distance 845", ImportedSave.Summary());
        Assert.True(SavedGame.Tracks.TrackUnlocked(1));
        Assert.Equal(7, SavedGame.Scores.GetTrackPosts(0));
        Assert.Equal(845, Assert.Single(fresh.Runs.ReadRuns()).Run.Score);

        // The replaced save is a backup that still holds its own 5 caps.
        Assert.NotNull(imported.KeptAs);
        // Read-only mode keeps the check from changing the backup. Without pooling, closing the
        // connection releases the file, so the temporary folder can be deleted.
        using (var kept = new SqliteConnection($"Data Source={imported.KeptAs};Mode=ReadOnly;Pooling=False"))
        {
            kept.Open();
            using var caps = kept.CreateCommand();
            caps.CommandText = $"SELECT int_value FROM key_values WHERE key = '{ScoresManager.moneyKey}'";
            // SQLite integers come back from ExecuteScalar as long, so an int 5 would not be
            // equal.
            Assert.Equal(5L, caps.ExecuteScalar());
        }

        // What was imported is the save now: a new start reads it and its digests still pass.
        fresh.Restart();
        Assert.Equal((1234, 7, 845, true), (SavedGame.Scores.GetMoney(), SavedGame.Scores.GetPostcards(), SavedGame.Scores.GetRecord(0), SavedGame.Cars.CarUnlocked(3)));
        Assert.DoesNotContain(fresh.Log.Errors, line => line.Contains("digest", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_file_that_is_not_a_sound_save_is_refused_with_its_reason_and_the_save_is_unchanged(string kind, string reason)
    {
        // Built before the game opens, because two of the kinds run a SavedGame of their own, and
        // disposing that would clear this game's static managers.
        var file = ForeignFile(kind);
        using var game = new SavedGame();
        SavedGame.Scores.AddMoney(40);
        SavedGame.Scores.SaveScore(300, "car0", Desert, 20f);

        var result = game.Transfer.Import(file);

        Assert.False(result.Succeeded);
        Assert.Contains(reason, result.Reason, StringComparison.Ordinal);
        // Read straight from the store, then again through new managers after the restart, to
        // cover both the open session and what is on disk.
        Assert.Equal(40, game.Store.GetInt(ScoresManager.moneyKey));
        // A refused import must not leave its working copy beside the database.
        Assert.False(File.Exists(game.Database.Path + ".import"));
        game.Restart();
        Assert.Equal((40, 300), (SavedGame.Scores.GetMoney(), SavedGame.Scores.GetRecord(0)));
        Assert.Single(game.Runs.ReadRuns());
    }

    [Fact]
    public void Export_refuses_a_folder_that_is_missing_or_a_file_and_fills_the_documents_folder_by_default()
    {
        using var game = new SavedGame();
        SavedGame.Scores.AddMoney(3);
        var missing = game.Transfer.Export(Path.Combine(exports.FullName, "no such folder"));
        File.WriteAllText(Path.Combine(exports.FullName, "a file"), "x");
        var onFile = game.Transfer.Export(Path.Combine(exports.FullName, "a file"));
        var byDefault = game.Transfer.Export("");

        Assert.Equal((false, "there is no such folder"), (missing.Succeeded, missing.Reason));
        Assert.Equal((false, "that is a file, not a folder"), (onFile.Succeeded, onFile.Reason));
        Assert.True(byDefault.Succeeded, byDefault.Reason);
        Assert.Equal(game.DocumentsFolder, Path.GetDirectoryName(byDefault.Path));
        // A mistyped folder is refused rather than created, whereas the default documents folder
        // is made by the export itself.
        Assert.False(Directory.Exists(Path.Combine(exports.FullName, "no such folder")));
    }

    [Fact]
    public void A_sound_save_written_with_another_page_size_is_rewritten_to_fit_and_imported()
    {
        var other = GoodSave(money: 321);
        using (var tool = new SqliteConnection($"Data Source={other};Pooling=False"))
        {
            tool.Open();
            using var vacuum = tool.CreateCommand();
            // SQLite applies a new page size to an existing database only when VACUUM rebuilds it,
            // so the two statements belong together in this order.
            vacuum.CommandText = "PRAGMA page_size = 1024; VACUUM";
            vacuum.ExecuteNonQuery();
            vacuum.CommandText = "PRAGMA page_size";
            // Confirms that the rebuild took effect; VACUUM keeps the old size in some modes, such
            // as write-ahead logging, and the test would then prove nothing.
            Assert.Equal(1024L, vacuum.ExecuteScalar());
        }
        using var game = new SavedGame();

        var result = game.Transfer.Import(other);

        Assert.True(result.Succeeded, result.Reason);
        game.Restart();
        Assert.Equal(321, SavedGame.Scores.GetMoney());
    }

    [Fact]
    public void A_save_from_before_caps_were_kept_imports_with_its_runs_not_counted_and_takes_new_runs_with_caps()
    {
        var older = GoodSave(money: 55);
        using (var tool = new SqliteConnection($"Data Source={older};Pooling=False"))
        {
            tool.Open();
            using var drop = tool.CreateCommand();
            // Removing the column gives the file the older table layout while its balances and
            // digest stay valid.
            drop.CommandText = "ALTER TABLE run_history DROP COLUMN caps";
            drop.ExecuteNonQuery();
        }
        using var game = new SavedGame();

        var result = game.Transfer.Import(older);
        Assert.True(result.Succeeded, result.Reason);
        ImportedSave.Reload();
        // This run can keep its 64 caps only if the imported table has the column again.
        SavedGame.Scores.SaveScore(700, "car0", Desert, 50f, caps: 64);

        var runs = game.Runs.ReadRuns();
        // GoodSave recorded 40 runs and the one above makes 41.
        Assert.Equal(41, runs.Count);
        // Null means that caps were not counted, which differs from a run that earned 0.
        Assert.All(runs.Take(40), r => Assert.Null(r.Run.Caps));
        Assert.Equal((700, 64), (runs[^1].Run.Score, runs[^1].Run.Caps));
        Assert.DoesNotContain(game.Log.Errors, line => line.Contains("not recorded", StringComparison.Ordinal));
    }

    public void Dispose() => exports.Delete(recursive: true);

    private string ForeignFile(string kind)
    {
        var path = Path.Combine(exports.FullName, kind.Replace(' ', '-') + ".db");
        switch (kind)
        {
            case "sqlite without the game's tables":
                using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    other.Open();
                    using var create = other.CreateCommand();
                    create.CommandText = "CREATE TABLE notes (body TEXT); INSERT INTO notes VALUES ('hello')";
                    create.ExecuteNonQuery();
                }
                break;
            case "text":
                // The padding gives the file a database-like size, so that its content is the
                // reason for refusal.
                File.WriteAllText(path, "caps=99999\npostcards=500\n".PadRight(8192, '#'));
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "truncated save":
                var whole = File.ReadAllBytes(GoodSave(money: 900));
                // The first half keeps a valid SQLite header but lacks the later pages, so
                // checking the header alone would not catch it.
                File.WriteAllBytes(path, whole[..(whole.Length / 2)]);
                break;
            case "balances edited":
                var good = GoodSave(money: 900);
                using (var edited = new SqliteConnection($"Data Source={good};Pooling=False"))
                {
                    edited.Open();
                    using var raise = edited.CreateCommand();
                    // The caps change and the digest does not, which leaves a well-formed database
                    // that only the digest check can refuse.
                    raise.CommandText = $"UPDATE key_values SET int_value = 99999 WHERE key = '{ScoresManager.moneyKey}'";
                    raise.ExecuteNonQuery();
                }
                File.Move(good, path);
                break;
        }
        return path;
    }

    // A real export with a few runs in it, so it spans several pages.
    private string GoodSave(int money)
    {
        using var source = new SavedGame();
        SavedGame.Scores.AddMoney(money);
        // Scores run from 100 to 139, and each call adds a history row whether or not it is a
        // record.
        for (var run = 0; run < 40; run++)
            SavedGame.Scores.SaveScore(100 + run, "car0", Desert, 30f);
        var result = source.Transfer.Export(Path.Combine(exports.FullName));
        Assert.True(result.Succeeded, result.Reason);
        // Export names its files by date, so the result moves to a unique name and cannot be
        // confused with the exports a test makes itself.
        var moved = Path.Combine(exports.FullName, "good-" + Guid.NewGuid().ToString("N") + ".db");
        File.Move(result.Path!, moved);
        return moved;
    }
}
