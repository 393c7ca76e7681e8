using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>
/// One graphic to draw, in draw order: where it is on the screen and how faded and tinted. Draw its
/// <see cref="Graphic.Geometry"/> (or, for a <see cref="Text"/>, its runs in <see cref="Rect"/>) through
/// <see cref="LocalToScreen"/>, with each vertex or run colour multiplied by <see cref="Tint"/>.
/// </summary>
public readonly struct UiDrawItem
{
    internal UiDrawItem(Graphic graphic, Canvas canvas, in Matrix3x2 localToScreen, Rect rect, float alpha, Color tint)
    {
        Graphic = graphic;
        Canvas = canvas;
        LocalToScreen = localToScreen;
        Rect = rect;
        Alpha = alpha;
        Tint = tint;
    }

    /// <summary>The graphic.</summary>
    public Graphic Graphic { get; }

    /// <summary>The top canvas it is drawn on.</summary>
    public Canvas Canvas { get; }

    /// <summary>From the element's own space (canvas units about its pivot) to screen pixels, lower-left origin.</summary>
    public Matrix3x2 LocalToScreen { get; }

    /// <summary>The element's rectangle in its own space.</summary>
    public Rect Rect { get; }

    /// <summary>The opacity the canvas groups above give it, 0–1.</summary>
    public float Alpha { get; }

    /// <summary>The state tint of a button's target graphic (white otherwise), its opacity multiplied by <see cref="Alpha"/>.</summary>
    public Color Tint { get; }

    /// <summary>Screen pixels per unit of the element's own space (for font sizes).</summary>
    public float PixelScale => new Vector2(LocalToScreen.M11, LocalToScreen.M12).Length();

    /// <summary>The screen-pixel box around the element's rectangle.</summary>
    public Rect ScreenBounds => Rect.TransformBounds(LocalToScreen);
}
