using System.Text;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Menu;

/// <summary>
/// The settings screen's save page: a folder field (the documents folder at first), a row that
/// exports the save there, one row per save file found in it, and a line that says what happened.
/// Importing asks for a second press, since it replaces the player's progress (the old save is
/// kept as a backup). The arrows, the d-pad or the stick move the focus, Enter or the lower face
/// button use a row, Escape or the right face button go back; typing goes to the folder while it
/// has the focus (Backspace takes a character back, Delete empties it). Only the main menu's
/// settings have the page: a run under way would write its end into the replaced save.
/// </summary>
public sealed class SaveFilePage : Behaviour
{
    /// <summary>How many save files the page lists.</summary>
    public const int ImportSlots = 5;

    /// <summary>The page's rows, top to bottom: the folder, export, the import slots, back.</summary>
    public SaveFileRow[] rows = [];

    /// <summary>The focus highlight, moved behind the focused row.</summary>
    public RectTransform? focusMark;

    /// <summary>The line under the rows that says what just happened.</summary>
    public Text? message;

    /// <summary>The settings screen the page belongs to; back shows its settings page again.</summary>
    public SettingsScreen? screen;

    private readonly StringBuilder folder = new();
    private IReadOnlyList<string> saves = [];
    private int focused;
    private int confirming = -1;
    private float stickY;

    /// <summary>Whether a save was imported since the settings screen opened; closing it then rebuilds the menu.</summary>
    public bool Imported { get; private set; }

    /// <summary>The folder as typed.</summary>
    public string Folder => folder.ToString();

    /// <summary>The save files listed, as full paths.</summary>
    public IReadOnlyList<string> Saves => saves;

    /// <summary>What the page said last.</summary>
    public string Message => message?.Content ?? "";

    /// <summary>Whether keys type into the folder now: the page shows with the folder focused.</summary>
    public bool IsTyping => GameObject.ActiveInHierarchy && Focused is { kind: SaveFileRowKind.Folder };

    /// <summary>The focused row.</summary>
    public SaveFileRow? Focused => rows.Length > 0 ? rows[focused] : null;

    private ISaveTransfer Transfer => Host.Services.SaveTransfer;

    /// <summary>Shows the page with the documents folder and the saves in it.</summary>
    public void Open()
    {
        folder.Clear().Append(Transfer.DefaultFolder);
        GameObject.SetActive(true);
        focused = 0;
        confirming = -1;
        Say("");
        List();
    }

    /// <summary>Hides the page; what was imported stays noted for the screen.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>Clears the import note, once the menu was rebuilt around it.</summary>
    public void ForgetImport() => Imported = false;

    /// <summary>Replaces the folder, as typing it would.</summary>
    public void TypeFolder(string text)
    {
        folder.Clear().Append(text);
        ShowFolder();
    }

    /// <summary>Focuses <paramref name="row"/> and uses it, as a click does.</summary>
    public void Click(SaveFileRow row)
    {
        var index = Array.IndexOf(rows, row);
        if (index < 0 || !row.GameObject.ActiveSelf)
            return;
        Focus(index);
        Use(row);
    }

    /// <summary>The mouse came over <paramref name="row"/>: it takes the focus.</summary>
    public void Hover(SaveFileRow row)
    {
        var index = Array.IndexOf(rows, row);
        if (index >= 0 && index != focused)
            Focus(index);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!FrontPanel.IsInFront(GameObject))
            return;
        var input = Host.Input;
        // Backspace, the menus' other back key, edits the folder while it has the focus.
        var typing = Focused is { kind: SaveFileRowKind.Folder };
        if ((typing ? !input.ChordHeld && input.GetKeyDown(Key.Escape) : input.BackPressed) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            input.ClaimBack();
            input.Claim(GamepadButton.East);
            Back();
            return;
        }
        var y = SettingsScreen.Edge(input.LeftStick.Y, ref stickY);
        if (input.TakeKeyDown(Key.Up) || input.TakeGamepadButtonDown(GamepadButton.DPadUp) || y > 0)
            Step(-1);
        else if (input.TakeKeyDown(Key.Down) || input.TakeGamepadButtonDown(GamepadButton.DPadDown) || y < 0)
            Step(1);
        else if (input.TakeKeyDown(Key.Enter) || input.TakeGamepadButtonDown(GamepadButton.South))
        {
            if (Focused is { } row)
                Use(row);
        }
        else if (typing)
            Type(input);
        else if (input.TakeKeyDown(Key.Space) && Focused is { } row)
            Use(row);
    }

    private void Type(InputState input)
    {
        if (input.ChordHeld)
            return;
        if (input.TakeKeyDown(Key.Delete))
            TypeFolder("");
        else if (input.TakeKeyDown(Key.Backspace) && folder.Length > 0)
        {
            folder.Length--;
            ShowFolder();
        }
        NameTyping.Read(input, this, static (page, character) => page.Append(character));
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Slash))
            Append('/');
        if (input.GetKeyDown(Key.Backslash))
            Append('\\');
        if (shift && input.GetKeyDown(Key.Semicolon))
            Append(':');
        if (shift && input.GetKeyDown(Key.Grave))
            Append('~');
    }

    private void Append(char character)
    {
        folder.Append(character);
        ShowFolder();
    }

    private void Use(SaveFileRow row)
    {
        var index = Array.IndexOf(rows, row);
        switch (row.kind)
        {
            case SaveFileRowKind.Folder:
                List();
                Say(saves.Count == 0 ? "No save files in this folder." : "Save files in this folder are listed below.");
                break;
            case SaveFileRowKind.Export:
                Export();
                break;
            case SaveFileRowKind.Import:
                Import(index, row.slot);
                break;
            case SaveFileRowKind.Back:
                Back();
                break;
        }
    }

    private void Export()
    {
        confirming = -1;
        var result = Transfer.Export(Folder);
        if (result.Succeeded)
        {
            Say("Saved a copy of your progress as " + result.Path + ".");
            List();
        }
        else
        {
            Say("The save was not exported" + Where(result.Path, " to ") + ": " + result.Reason + ".");
        }
    }

    private void Import(int index, int slot)
    {
        if (slot >= saves.Count)
            return;
        var file = saves[slot];
        var name = Path.GetFileName(file);
        if (confirming != index)
        {
            confirming = index;
            Say("Replace your progress with " + name + "? Your current save is kept as a backup. Press again to import.");
            return;
        }
        confirming = -1;
        var result = Transfer.Import(file);
        if (!result.Succeeded)
        {
            Say("Nothing was changed: " + name + " was not imported, " + result.Reason + ".");
            return;
        }
        ImportedSave.Reload();
        Imported = true;
        Say("Imported " + name + ": " + ImportedSave.Summary() + "."
            + (result.KeptAs is { } kept ? " Your previous save is kept as " + kept + "." : ""));
    }

    private void Back()
    {
        confirming = -1;
        Hide();
        screen?.ShowSettingsPage();
    }

    private void List()
    {
        saves = Transfer.SavesIn(Folder, ImportSlots);
        foreach (var row in rows)
        {
            if (row.kind != SaveFileRowKind.Import)
                continue;
            // The first slot stays, to say there is nothing to import.
            row.GameObject.SetActive(row.slot < saves.Count || row.slot == 0);
            row.ShowValue(row.slot < saves.Count ? Path.GetFileName(saves[row.slot]) : "NO SAVE FILES HERE");
        }
        ShowFolder();
        Focus(focused);
    }

    private void ShowFolder()
    {
        confirming = -1;
        foreach (var row in rows)
        {
            if (row.kind == SaveFileRowKind.Folder)
                row.ShowValue(Shortened(Folder) + (row == Focused ? "_" : ""));
        }
    }

    // The end of a long path is the part that tells folders apart.
    private static string Shortened(string path) => path.Length <= 44 ? path : "…" + path[^43..];

    private static string Where(string? path, string joint) => path is null ? "" : joint + path;

    private void Step(int direction)
    {
        var index = focused;
        do
            index += direction;
        while (index >= 0 && index < rows.Length && !rows[index].GameObject.ActiveSelf);
        if (index >= 0 && index < rows.Length)
            Focus(index);
    }

    private void Focus(int index)
    {
        if (rows.Length == 0)
            return;
        var was = focused;
        focused = Math.Clamp(index, 0, rows.Length - 1);
        if (was != focused)
            confirming = -1;
        if (focusMark is not null)
        {
            var rect = RectTransform.Of(rows[focused].GameObject);
            focusMark.AnchoredPosition = new System.Numerics.Vector2(focusMark.AnchoredPosition.X, rect.AnchoredPosition.Y);
        }
        if (was != focused && (rows[was].kind == SaveFileRowKind.Folder || rows[focused].kind == SaveFileRowKind.Folder))
            ShowFolder();
    }

    private void Say(string line)
    {
        if (message is not null)
            message.Content = line;
    }
}
