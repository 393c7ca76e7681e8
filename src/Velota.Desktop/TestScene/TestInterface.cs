/*
 * Makes interface objects in code and keeps no state of its own. A caller makes a canvas first and
 * passes it as the parent; panels, labels and buttons all go through Element for their placement,
 * and a button is itself an image with a label as its child.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.TestScene;

/// <summary>Interface pieces for the test scenes: a canvas, panels, labels and buttons.</summary>
internal static class TestInterface
{
    public static GameObject Canvas(GameHost host, string name)
    {
        var canvas = host.CreateObject(name);
        // Positions and sizes are in units of a 1280 by 720 screen; 0.5 weighs width and height
        // equally when scaling to another shape.
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1280f, 720f), MatchWidthOrHeight = 0.5f });
        return canvas;
    }

    /// <summary>An element anchored at <paramref name="anchor"/> of its parent, placed by its pivot there.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        // Equal anchors keep the element from stretching with its parent, so SizeDelta is its
        // actual size. With the pivot there too, anchor (1, 1) and position (−20, −20) leave a gap
        // of 20 to the top and right edges.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color) =>
        Element(parent, name, anchor, position, size).AddComponent(new Image { Color = color });

    public static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string content, int fontSize, TextAnchor alignment) =>
        Element(parent, name, anchor, position, size).AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Alignment = alignment,
            Color = Color.White,
            RaycastTarget = false,
        });

    /// <summary>A button with a coloured face and a centred label; it darkens under the pointer and when pressed.</summary>
    public static Button Button(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, Color face)
    {
        var element = Element(parent, name, anchor, position, size);
        var image = element.AddComponent(new Image { Color = face });
        var button = element.AddComponent(new Button
        {
            TargetGraphic = image,
            Colors = new ColorBlock(Color.White, new Color(0.85f, 0.85f, 0.85f), new Color(0.6f, 0.6f, 0.6f), new Color(0.5f, 0.5f, 0.5f, 0.5f)),
        });
        // The label covers the whole face, with text at 45% of its height, rounded down: a height
        // of 64 gives size 28. Label turns RaycastTarget off, so the text does not take the
        // pointer from the face.
        var text = Label(element, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, size, label, (int)(size.Y * 0.45f), TextAnchor.MiddleCenter);
        text.Color = Color.FromHex("#2B2F45");
        text.Bold = true;
        return button;
    }
}
