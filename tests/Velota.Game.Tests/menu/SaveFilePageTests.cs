/*
 * Runs the save page through export, import and refusal, using real files in a temporary folder.
 * MenuGame builds the game and clears the way to the main screen, OpenSavePage walks to the page,
 * and Focus picks a save's import row. Input goes through the shared script, which MenuGame
 * attaches to the host, so Press has an effect only on a game made there. Results are read from
 * the page's message, its list of saves and the balance in SavedGame.Scores.
 */
using Velota.Game.Content.Menu;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Game.Tests.Progress;
using Velota.Host.Audio;
using Velota.Host.Input;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Menu;

/// <summary>The settings screen's save page in the real menu over a real save, driven by keys as a player does.</summary>
public sealed class SaveFilePageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, which Dispose deletes
    /// with its contents.
    /// </summary>
    private readonly DirectoryInfo exports = Directory.CreateTempSubdirectory("velota-page-");
    private readonly ScriptedInput script = new();

    [Fact]
    public void Keys_export_into_a_typed_folder_then_import_asks_twice_and_closing_rebuilds_the_menu_with_the_imported_caps()
    {
        var folder = Directory.CreateDirectory(Path.Combine(exports.FullName, "sub")).FullName;
        string exported;
        // This first game exists only to produce an export holding 1234 caps. Scores is reached
        // through the type and not through an instance, so this game is disposed before the next
        // one starts.
        using (var played = new SavedGame())
        {
            SavedGame.Scores.AddMoney(1234);
            exported = played.Transfer.Export(folder).Path!;
        }

        using var game = MenuGame();
        // A balance of 5 differs from the exported 1234, so it shows whether an import has taken
        // place.
        SavedGame.Scores.AddMoney(5);
        var page = OpenSavePage(game);
        Assert.Equal(game.DocumentsFolder, page.Folder);

        // Typing goes to the focused folder: Delete empties it, Backspace takes one back.
        Press(game, Key.Delete);
        Assert.Equal("", page.Folder);
        page.TypeFolder(exports.FullName);
        // The keys add "/subx" and Backspace drops the x, leaving the path of the sub folder made
        // above.
        foreach (var key in new[] { Key.Slash, Key.S, Key.U, Key.B, Key.X, Key.Backspace })
            Press(game, key);
        Assert.Equal(folder, page.Folder);
        Press(game, Key.Enter);
        Assert.Equal([exported], page.Saves);

        // Down leaves the folder for the export row, and the copy made there joins the list as a
        // second save.
        Press(game, Key.Down);
        Press(game, Key.Enter);
        Assert.StartsWith("Saved a copy of your progress as " + folder, page.Message, StringComparison.Ordinal);
        Assert.Equal(2, page.Saves.Count);

        Focus(game, page, exported);
        // The first Enter only asks, so the balance must still be 5. The second one imports.
        Press(game, Key.Enter);
        Assert.Contains("Press again to import", page.Message, StringComparison.Ordinal);
        Assert.Equal(5, SavedGame.Scores.GetMoney());
        Press(game, Key.Enter);
        Assert.StartsWith($"Imported {Path.GetFileName(exported)}: 1234 caps, 0 postcards, 1 of 20 cars", page.Message, StringComparison.Ordinal);
        Assert.Contains("Your previous save is kept as " + game.BackupFolder, page.Message, StringComparison.Ordinal);

        var before = MenuAnimController.Instance;
        Press(game, Key.Escape);
        Press(game, Key.Escape);
        Run(game, 0.5f);
        // A different controller instance shows that the menu was built again, not just
        // relabelled.
        Assert.NotSame(before, MenuAnimController.Instance);
        // Assert.All passes on an empty collection, so the labels must first be shown to exist.
        Assert.NotEmpty(MenuAnimController.Instance!.moneyText);
        Assert.All(MenuAnimController.Instance.moneyText, label => Assert.Equal("1234", label.Content));
    }

    [Fact]
    public void A_refused_file_says_why_and_moving_the_focus_away_cancels_a_pending_import()
    {
        // The .db name gets this text file listed as a save, though its content cannot be
        // imported.
        File.WriteAllText(Path.Combine(exports.FullName, "notes.db"), "not a save");
        using var game = MenuGame();
        SavedGame.Scores.AddMoney(5);
        var page = OpenSavePage(game);
        // P is the screenshot key everywhere else; in the folder it is a letter.
        page.TypeFolder(exports.FullName + "/");
        Press(game, Key.P);
        Assert.Equal(exports.FullName + "/p", page.Folder);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("screenshot", StringComparison.OrdinalIgnoreCase));
        page.TypeFolder(exports.FullName);
        Press(game, Key.Enter);

        Focus(game, page, page.Saves[0]);
        Press(game, Key.Enter);
        // Up and Down leave the row and come back to it. The next Enter must ask again, since the
        // earlier question no longer stands.
        Press(game, Key.Up);
        Press(game, Key.Down);
        Press(game, Key.Enter);
        Assert.Contains("Press again to import", page.Message, StringComparison.Ordinal);
        // Now two Enters have followed each other on the same row, so the import is tried and
        // refused, with the balance left at 5.
        Press(game, Key.Enter);

        Assert.Equal("Nothing was changed: notes.db was not imported, it is not a Velota save (not a database at all).", page.Message);
        Assert.Equal(5, SavedGame.Scores.GetMoney());
    }

    public void Dispose() => exports.Delete(recursive: true);

    private SavedGame MenuGame()
    {
        var silence = new AudioClip("menu_music", new float[AudioClip.DefaultSampleRate]);
        // This flag is static and could carry a value over from another test, so it is set before
        // the scene is built.
        MenuAnimController.firstShot = true;
        var game = new SavedGame(host => MenuScene.Build(host, silence), store =>
        {
            SavedFlags.PrivacyConsent.Set(store, true);
            store.SetInt(UpdatesInfo.VersionKey, int.MaxValue);
        });
        game.Host.Input.Source = script;
        // The name prompt may be open by now. It is cancelled so that the keys which follow reach
        // the settings and not the prompt.
        Run(game, 0.6f);
        if (game.Host.FindObjectOfType<ServiceScreens>() is { namePrompt.IsOpen: true } screens)
            screens.namePrompt.Cancel();
        Run(game, 0.05f);
        return game;
    }

    private SaveFilePage OpenSavePage(SavedGame game)
    {
        Assert.True(game.Host.Interface.InvokeButton("Settings"));
        Run(game, 0.05f);
        var screen = game.Host.FindObjectOfType<SettingsScreen>()!;
        // The row count bounds the walk, so a missing save row ends in a failed check and not in
        // an endless loop.
        for (var i = 0; i < screen.rows.Length && screen.Focused!.kind != SettingKind.SaveFile; i++)
            Press(game, Key.Down);
        Press(game, Key.Enter);
        var page = game.Host.FindObjectOfType<SaveFilePage>()!;
        Assert.True(page.GameObject.ActiveInHierarchy);
        return page;
    }

    private void Focus(SavedGame game, SaveFilePage page, string save)
    {
        // The kind is tested before the slot, because a slot is used as an index into Saves for
        // import rows alone. The label check below catches a walk that ended on the wrong row.
        for (var i = 0; i < page.rows.Length && !(page.Focused!.kind == SaveFileRowKind.Import && page.Saves[page.Focused.slot] == save); i++)
            Press(game, Key.Down);
        Assert.Equal(Path.GetFileName(save), page.Focused!.valueText!.Content);
    }

    private void Press(SavedGame game, Key key)
    {
        // Down and up fall in separate frames, so the same key can be pressed again straight after
        // and count as a new press.
        script.Next.KeyDown(key);
        game.Host.Frame(1f / 60f);
        script.Next.KeyUp(key);
        game.Host.Frame(1f / 60f);
    }

    private static void Run(SavedGame game, float seconds)
    {
        // Runs whole frames until the time is reached, so it may overshoot by part of a frame.
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1f / 60f)
            game.Host.Frame(1f / 60f);
    }
}
