using System.Numerics;
using Velota.Game.Content.Menu;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Services;

/// <summary>The service screens' pieces: the menu's rounded panels, labels and buttons, plus stretched elements and screen roots.</summary>
internal static class ServiceWidgets
{
    /// <summary>An element spanning <paramref name="anchorMin"/>–<paramref name="anchorMax"/> of its parent, inset by the offsets.</summary>
    public static GameObject Stretch(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var element = MenuUi.Fill(parent, name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return element;
    }

    /// <summary>A screen's root: fills the canvas with a dim backdrop that keeps clicks off what lies under it; starts hidden.</summary>
    public static GameObject Screen(GameObject canvas, string name)
    {
        var screen = MenuUi.Fill(canvas, name);
        screen.AddComponent(new Image { Color = ServiceColors.Backdrop });
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A rounded panel that lets clicks through to what it holds.</summary>
    public static RoundedPanel Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 16f)
    {
        var panel = MenuUi.Panel(MenuUi.Place(parent, name, anchor, position, size), color, radius);
        panel.RaycastTarget = false;
        return panel;
    }

    /// <summary>A one-line label filling <paramref name="element"/>.</summary>
    public static Text Label(GameObject element, string content, int fontSize, TextAnchor alignment, Color color, bool bold = false) =>
        NoWrap(MenuUi.Label(element, content, fontSize, color, alignment, bold));

    /// <summary>A one-line label placed in <paramref name="parent"/>.</summary>
    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, int fontSize, TextAnchor alignment, Color color, bool bold = false) =>
        NoWrap(MenuUi.Label(parent, name, anchor, position, size, content, fontSize, color, alignment, bold));

    /// <summary>A button in the menu's style.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face, Action onClick) =>
        MenuUi.Button(parent, name, anchor, position, size, label, face, onClick, (int)(size.Y * 0.42f));

    private static Text NoWrap(Text text)
    {
        text.Wrap = false;
        return text;
    }
}
