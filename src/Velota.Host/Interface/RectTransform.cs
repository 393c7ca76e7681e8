using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Places an interface element inside its parent element's rectangle: anchors (fractions of the
/// parent's rectangle), a pivot (a fraction of the element's own rectangle), the pivot's offset
/// from the anchors and the size beyond the anchors' span. The object's <see cref="Transform"/>
/// holds the result: its local x and y are the pivot's position in the parent's space, and its
/// local scale and rotation about z scale and turn the element. Moving the transform moves the
/// anchored position with it, so either may be used. Units are canvas units; the canvas scales
/// them to screen pixels (origin at the lower-left corner, as touches).
/// </summary>
/// <remarks>
/// Reparent elements with <c>SetParent(parent, false)</c>: keeping the world position means
/// nothing for an interface element. Until the element first wakes its anchored position is the
/// truth, and the transform follows it then.
/// </remarks>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    // The transform's local x, y as last written from the anchored position; a difference is a move made through the transform.
    private Vector2 syncedLocal;
    private bool synced;

    /// <summary>The lower-left anchor, as fractions of the parent's rectangle (0, 0 is its lower-left corner).</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = value; Sync(); }
    }

    /// <summary>The upper-right anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = value; Sync(); }
    }

    /// <summary>The point the element is placed and turned by, as fractions of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = value; Sync(); }
    }

    /// <summary>The pivot's offset from the point the anchors give it.</summary>
    public Vector2 AnchoredPosition
    {
        get => synced ? anchoredPosition + (LocalXY - syncedLocal) : anchoredPosition;
        set
        {
            anchoredPosition = value;
            synced = false;
            Sync();
        }
    }

    /// <summary>How much larger than the anchors' span the element is (its size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = value; Sync(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var max = OffsetMax;
            sizeDelta = max - value;
            AnchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = OffsetMin;
            sizeDelta = value - min;
            AnchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>The element's rectangle in its own space, relative to the pivot, in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            ComputeFrame(out var rect, out _);
            return rect;
        }
    }

    /// <summary>The matrix from the element's own space to screen pixels (row vectors: screen = local × matrix).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            ComputeFrame(out _, out var toScreen);
            return toScreen;
        }
    }

    /// <summary>The screen-pixel box around the element (its exact outline when it is not turned).</summary>
    public Rect ScreenRect
    {
        get
        {
            ComputeFrame(out var rect, out var toScreen);
            return rect.TransformBounds(toScreen);
        }
    }

    /// <summary>The rectangle's corners in screen pixels: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        ComputeFrame(out var rect, out var toScreen);
        rect.GetCorners(toScreen, corners);
    }

    /// <summary>Whether a screen point lies on the element's rectangle, turned and scaled as drawn.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        ComputeFrame(out var rect, out var toScreen);
        return Matrix3x2.Invert(toScreen, out var toLocal) && rect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>The object's rect transform, added if it has none.</summary>
    public static RectTransform Of(GameObject target) => target.GetComponent<RectTransform>() ?? target.AddComponent(new RectTransform());

    internal override void HandleAwake()
    {
        base.HandleAwake();
        Sync();
    }

    /// <summary>The pivot's place in the parent's space and the element's own rectangle, for a parent rectangle.</summary>
    internal Vector2 PlaceIn(Rect parent, out Rect rect)
    {
        var size = parent.Size * (anchorMax - anchorMin) + sizeDelta;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        return parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot) + AnchoredPosition;
    }

    /// <summary>The matrix from the element's space to its parent's, for the pivot at <paramref name="local"/>.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 local)
    {
        var transform = Transform;
        var scale = transform.LocalScale;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = transform.LocalRotation;
        if (rotation != Quaternion.Identity)
        {
            var turnedRight = Vector3.Transform(Vector3.UnitX, rotation);
            matrix *= Matrix3x2.CreateRotation(MathF.Atan2(turnedRight.Y, turnedRight.X));
        }
        matrix.Translation = local;
        return matrix;
    }

    /// <summary>Moves the transform to the pivot's computed place, keeping the anchored position.</summary>
    internal void WriteBack(Vector2 local)
    {
        anchoredPosition = AnchoredPosition;
        var position = Transform.LocalPosition;
        if (position.X != local.X || position.Y != local.Y)
            Transform.LocalPosition = new Vector3(local, position.Z);
        syncedLocal = local;
        synced = true;
    }

    /// <summary>The canvas this element is the top of, or null.</summary>
    internal Canvas? RootCanvas => GetComponent<Canvas>() is { IsRoot: true } canvas ? canvas : null;

    internal void ComputeFrame(out Rect rect, out Matrix3x2 toScreen)
    {
        if (RootCanvas is { } canvas)
        {
            canvas.RootFrame(out rect, out toScreen);
            return;
        }
        ParentFrame(out var parentRect, out var parentToScreen);
        var local = PlaceIn(parentRect, out rect);
        toScreen = LocalMatrix(local) * parentToScreen;
    }

    private Vector2 LocalXY
    {
        get
        {
            var position = Transform.LocalPosition;
            return new Vector2(position.X, position.Y);
        }
    }

    private void ParentFrame(out Rect rect, out Matrix3x2 toScreen)
    {
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<RectTransform>() is { } parent)
            {
                parent.ComputeFrame(out rect, out toScreen);
                return;
            }
        }
        // An element outside any canvas is placed against the whole screen, one unit a pixel.
        var screen = Host.Screen;
        rect = new Rect(0f, 0f, screen.Width, screen.Height);
        toScreen = Matrix3x2.Identity;
    }

    private void Sync()
    {
        TouchLayout();
        if (!Awoken || IsDestroyed || RootCanvas is not null)
            return;
        ParentFrame(out var parentRect, out _);
        WriteBack(PlaceIn(parentRect, out _));
    }
}
