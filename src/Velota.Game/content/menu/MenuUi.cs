using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>Small builders for the menu's interface: placed elements, panels, labels, icons and buttons.</summary>
internal static class MenuUi
{
    /// <summary>An element of <paramref name="size"/> anchored at <paramref name="anchor"/> of its parent, its pivot there too, moved by <paramref name="offset"/>.</summary>
    public static GameObject Place(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = offset;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return element;
    }

    /// <summary>The outline that marks the keyboard's focus; it moves onto the focused button.</summary>
    public static FocusRing FocusRing(GameObject canvas)
    {
        var ring = Place(canvas, "Focus Ring", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).AddComponent(new FocusRing { Color = MenuPalette.Caps });
        ring.GameObject.SetActive(false);
        return ring;
    }

    /// <summary>A rounded panel.</summary>
    public static RoundedPanel Panel(GameObject element, Color color, float radius = 16f)
    {
        var panel = element.AddComponent(new RoundedPanel { radius = radius });
        panel.Color = color;
        return panel;
    }

    /// <summary>A label filling <paramref name="element"/>.</summary>
    public static Text Label(GameObject element, string content, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = element.AddComponent(new Text { Content = content, FontSize = size, Alignment = alignment, Bold = bold });
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label placed inside <paramref name="parent"/>.</summary>
    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string content, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false) =>
        Label(Place(parent, name, anchor, offset, size), content, fontSize, color, alignment, bold);

    /// <summary>A picture placed inside <paramref name="parent"/>.</summary>
    public static Image Icon(GameObject parent, string name, Vector2 anchor, Vector2 offset, float size, Texture texture)
    {
        var image = Place(parent, name, anchor, offset, new Vector2(size)).AddComponent(new Image { Texture = texture });
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A rounded button with a centred caption.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, string caption, Color color, Action onClick,
        int fontSize = 26)
    {
        var element = Place(parent, name, anchor, offset, size);
        Panel(element, color, MathF.Min(18f, size.Y * 0.35f));
        var button = element.AddComponent(new Button());
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0)
            Label(Fill(element, "Caption"), caption, fontSize, MenuPalette.Text, TextAnchor.MiddleCenter, bold: true);
        return button;
    }

    /// <summary>A balance: the currency's icon and its figures, in the currency's colour.</summary>
    public static Text Balance(GameObject parent, string name, Vector2 anchor, Vector2 offset, Texture icon, Color color, float width = 170f)
    {
        var chip = Place(parent, name, anchor, offset, new Vector2(width, 54f));
        Panel(chip, MenuPalette.Panel, 27f);
        Icon(chip, "Icon", new Vector2(0f, 0.5f), new Vector2(8f, 0f), 42f, icon);
        var figures = Place(chip, "Amount", new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(width - 64f, 54f));
        var amount = Label(figures, "0", 30, color, TextAnchor.MiddleLeft, bold: true);
        // A balance can reach ten digits; it shrinks into its chip rather than run out of it.
        amount.Fit = TextFit.Shrink;
        return amount;
    }
}
