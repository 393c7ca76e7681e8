using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The settings screen's save page, in the same card as its other pages: the folder, export, the
/// save files found there, back, and a few lines under them for what happened.
/// </summary>
internal static class SaveFilePageBuilder
{
    // How many rows' height the lines under the list take.
    private const int MessageRows = 3;

    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the hidden page on <paramref name="card"/> for <paramref name="screen"/>.</summary>
    public static SaveFilePage Build(GameObject card, SettingsScreen screen)
    {
        var page = MenuUi.Fill(card, "Save Page");
        MenuUi.Label(page, "Title", Top, new Vector2(0f, -16f), new Vector2(600f, 48f), "SAVE FILE", 34, MenuPalette.Text, bold: true);
        var focus = SettingsScreenBuilder.FocusMark(page);
        var saves = new SaveFilePage { screen = screen };
        var rows = new List<SaveFileRow>
        {
            Row(page, saves, 0, "FOLDER", SaveFileRowKind.Folder),
            Row(page, saves, 1, "EXPORT SAVE", SaveFileRowKind.Export),
        };
        for (var slot = 0; slot < SaveFilePage.ImportSlots; slot++)
            rows.Add(Row(page, saves, rows.Count, "IMPORT SAVE", SaveFileRowKind.Import, slot));
        rows[1].ShowValue("A COPY INTO THE FOLDER");
        // The lines fill the room between the list and BACK, which stays at the foot of the card
        // however many saves the folder holds.
        var message = MenuUi.Label(page, "Message", Top, new Vector2(0f, SettingsScreenBuilder.BelowRows(rows.Count) + 8f),
            new Vector2(800f, MessageRows * 44f), "", 21, MenuPalette.Caps, TextAnchor.UpperLeft);
        rows.Add(Row(page, saves, rows.Count + MessageRows, "BACK", SaveFileRowKind.Back));
        MenuUi.Label(page, "Typing", Top, new Vector2(0f, SettingsScreenBuilder.BelowRows(rows.Count + MessageRows) + 8f), new Vector2(800f, 30f),
            "Type a folder: BACKSPACE takes a letter back, DELETE empties it, ENTER lists its save files.", 18, MenuPalette.Text, TextAnchor.UpperLeft);
        message.LineSpacing = 1.25f;
        saves.rows = [.. rows];
        saves.focusMark = RectTransform.Of(focus);
        saves.message = message;
        page.AddComponent(saves);
        page.AddComponent(new FrontPanel { ownKeys = true });
        page.SetActive(false);
        return saves;
    }

    private static SaveFileRow Row(GameObject page, SaveFilePage saves, int index, string title, SaveFileRowKind kind, int slot = 0)
    {
        SaveFileRow? clicked = null;
        var value = SettingsScreenBuilder.RowWithValue(page, index, title, () => saves.Click(clicked!), out var element);
        clicked = element.AddComponent(new SaveFileRow { page = saves, kind = kind, slot = slot, valueText = value });
        return clicked;
    }
}
