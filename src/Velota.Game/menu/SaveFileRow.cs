using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>What a row of the save page is for.</summary>
public enum SaveFileRowKind
{
    /// <summary>The folder field: typing changes it, using it lists the saves in it.</summary>
    Folder,

    /// <summary>Writes a copy of the save into the folder.</summary>
    Export,

    /// <summary>Imports the save file listed in the row's slot.</summary>
    Import,

    /// <summary>Goes back to the settings.</summary>
    Back,
}

/// <summary>One row of the save page: its title and the value it shows; the mouse over it gives it the focus.</summary>
public sealed class SaveFileRow : Behaviour, IPointerEnterHandler
{
    /// <summary>The page the row is on.</summary>
    public SaveFilePage? page;

    /// <summary>What the row does.</summary>
    public SaveFileRowKind kind;

    /// <summary>Which listed save an import row stands for.</summary>
    public int slot;

    /// <summary>The row's value: the folder, or a save file's name.</summary>
    public Text? valueText;

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData pointer)
    {
        if (!pointer.IsTouch && Host.Input.MouseDelta != Vector2.Zero)
            page?.Hover(this);
    }

    /// <summary>Shows <paramref name="value"/>.</summary>
    public void ShowValue(string value)
    {
        if (valueText is not null)
            valueText.Content = value;
    }
}
