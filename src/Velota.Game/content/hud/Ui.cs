/*
 * Creates interface elements as children of a given parent and sets their rectangles and graphics.
 * Element and Stretch make the bare rectangles, and the Panel, Label, Icon and Button helpers add
 * components on top of them. The class keeps no state beyond its constant anchor points, so each
 * call stands alone, and callers adjust the returned component afterwards if they need more.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>Places the interface's elements as a layout editor would: anchor, offset, size.</summary>
internal static class Ui
{
    /// <summary>
    /// Anchors are shares of the parent's size with y pointing up, so (0.5, 1) is the middle of the
    /// top edge. Offsets from a top anchor are therefore negative to move down into the parent.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>An element anchored at one point of its parent, its pivot there unless told otherwise.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        // With the pivot on the anchor, the offset runs from the parent's point to the same point
        // of the element: anchored at Bottom with y 40, its lower edge sits 40 units above the
        // parent's.
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return element;
    }

    /// <summary>An element covering its parent.</summary>
    public static GameObject Stretch(GameObject parent, string name)
    {
        var element = parent.CreateChild(name);
        var rect = RectTransform.Of(element);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // With the anchors on opposite corners SizeDelta is an addition to the parent's size, so
        // zero means an exact fit that follows the parent when it resizes.
        rect.SizeDelta = Vector2.Zero;
        return element;
    }

    /// <summary>
    /// Adds the panel to an existing element. It ignores the pointer unless asked, so a backing
    /// does not take input meant for something else.
    /// </summary>
    public static RoundedPanel Panel(GameObject element, Color color, float radius, bool catchesPointer = false) =>
        element.AddComponent(new RoundedPanel { Color = color, Radius = radius, RaycastTarget = catchesPointer });

    public static RoundedPanel Panel(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, Vector2? pivot = null) =>
        Panel(Element(parent, name, anchor, position, size, pivot), color, radius);

    /// <summary>
    /// Adds text to an existing element. Wrapping starts off, so a caller with long lines sets Wrap
    /// on the result.
    /// </summary>
    public static Text Label(GameObject element, string content, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true) =>
        element.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Bold = bold,
            Wrap = false,
            RaycastTarget = false,
        });

    /// <summary>
    /// Creates the element as well as the text. The fit is set afterwards because the shorter
    /// overload does not take one.
    /// </summary>
    public static Text Label(GameObject parent, string name, string content, int fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true, Vector2? pivot = null, TextFit fit = TextFit.Overflow)
    {
        var label = Label(Element(parent, name, anchor, position, size, pivot), content, fontSize, color, alignment, bold);
        label.Fit = fit;
        return label;
    }

    /// <summary>A label with a soft drop shadow that keeps it readable over a bright sky.</summary>
    public static Text ShadowedLabel(GameObject parent, string name, string content, int fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? pivot = null, TextFit fit = TextFit.Overflow)
    {
        // The shadow drops by 5% of the font size but at least 2 units: size 46 gives 2.3, while
        // size 30 would give 1.5 and so gets 2.
        var offset = new Vector2(0f, -MathF.Max(2f, fontSize * 0.05f));
        // Created before the label, so that it is the earlier sibling and lies underneath. Both
        // get the same size, alignment, pivot and fit, or their glyphs would not line up.
        var shadow = Label(parent, name + " shadow", content, fontSize, HudPalette.Shadow, anchor, position + offset, size, alignment, pivot: pivot, fit: fit);
        var label = Label(parent, name, content, fontSize, color, anchor, position, size, alignment, pivot: pivot, fit: fit);
        // Ties the pair together, so callers get only the label back and can change its words
        // without knowing about the shadow.
        label.GameObject.AddComponent(new TextShadow { source = label, shadow = shadow });
        return label;
    }

    public static IconGraphic Icon(GameObject parent, string name, HudIcon icon, Vector2 anchor, Vector2 position, float size, Vector2? pivot = null) =>
        Element(parent, name, anchor, position, new Vector2(size), pivot).AddComponent(new IconGraphic { Icon = icon, RaycastTarget = false });

    /// <summary>A rounded button with a label; clicking runs <paramref name="onClick"/>.</summary>
    public static Button Button(GameObject parent, string name, string label, Vector2 position, Vector2 size, Color color, Action onClick, int fontSize = 30)
    {
        var element = Element(parent, name, Center, position, size);
        // Half the height as radius gives fully round ends: a button 60 high gets 30.
        // RaycastTarget keeps its default here, and the label stretched over the panel has its own
        // off, so it does not cover the button for the pointer.
        element.AddComponent(new RoundedPanel { Color = color, Radius = size.Y * 0.5f });
        var button = element.AddComponent(new Button());
        button.OnClick.AddListener(onClick);
        Label(Stretch(element, "label"), label, fontSize, HudPalette.Text);
        return button;
    }
}
