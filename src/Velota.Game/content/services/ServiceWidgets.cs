using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Services;

/// <summary>The panels, labels and buttons the service screens are made of, in the menu's colours.</summary>
internal static class ServiceWidgets
{
    /// <summary>An element anchored and pivoted at <paramref name="anchor"/> of its parent.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>An element spanning <paramref name="anchorMin"/>–<paramref name="anchorMax"/> of its parent, inset by the offsets.</summary>
    public static GameObject Stretch(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return element;
    }

    /// <summary>An element filling its parent.</summary>
    public static GameObject Fill(GameObject parent, string name) => Stretch(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A screen's root: fills the canvas with a dim backdrop that keeps clicks off what lies under it; starts hidden.</summary>
    public static GameObject Screen(GameObject canvas, string name)
    {
        var screen = Fill(canvas, name);
        screen.AddComponent(new Image { Color = ServiceColors.Backdrop });
        screen.SetActive(false);
        return screen;
    }

    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Element(parent, name, anchor, position, size).AddComponent(new Image { Color = color });

    public static Text Label(GameObject element, string content, int fontSize, TextAnchor alignment, Color color, bool bold = false) =>
        element.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Alignment = alignment,
            Color = color,
            Bold = bold,
            Wrap = false,
            RaycastTarget = false,
        });

    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, int fontSize, TextAnchor alignment, Color color, bool bold = false) =>
        Label(Element(parent, name, anchor, position, size), content, fontSize, alignment, color, bold);

    /// <summary>A button with a coloured face and a centred dark label; it darkens under the pointer and when pressed.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face)
    {
        var element = Element(parent, name, anchor, position, size);
        var image = element.AddComponent(new Image { Color = face });
        var button = element.AddComponent(new Button
        {
            TargetGraphic = image,
            Colors = new ColorBlock(Color.White, new Color(0.88f, 0.88f, 0.88f), new Color(0.65f, 0.65f, 0.65f), new Color(0.5f, 0.5f, 0.5f, 0.5f)),
        });
        Label(Fill(element, "Label"), label, (int)(size.Y * 0.42f), TextAnchor.MiddleCenter, ServiceColors.Ink, bold: true);
        return button;
    }
}
