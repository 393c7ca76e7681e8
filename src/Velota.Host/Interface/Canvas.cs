using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// The top of a tree of interface elements, covering the whole screen. Its units are scaled to
/// pixels so that a layout made for <see cref="ReferenceResolution"/> fits any window: matched by
/// width (0), height (1) or a blend between, on a logarithmic scale as usual hosts do. Canvases draw
/// in <see cref="SortOrder"/>, lowest first (ties in the order they woke); a canvas below another
/// canvas is an ordinary element of it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float match;
    private CanvasScaleMode scaleMode = CanvasScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = new(800f, 600f);
    private float constantScaleFactor = 1f;
    private int sortOrder;

    /// <summary>How units become pixels.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => scaleMode;
        set { scaleMode = value; TouchLayout(); }
    }

    /// <summary>The screen size the layout was made for, in units.</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { referenceResolution = value; TouchLayout(); }
    }

    /// <summary>0 scales by width, 1 by height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); TouchLayout(); }
    }

    /// <summary>Pixels per unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set { constantScaleFactor = value; TouchLayout(); }
    }

    /// <summary>Draw order among canvases: higher draws later, on top, and is hit first.</summary>
    public int SortOrder
    {
        get => sortOrder;
        set { sortOrder = value; TouchLayout(); }
    }

    /// <summary>Pixels per canvas unit on the current screen.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Host.Screen;
            if (ScaleMode == CanvasScaleMode.ConstantPixelSize)
                return ConstantScaleFactor > 0f && float.IsFinite(ConstantScaleFactor) ? ConstantScaleFactor : 1f;
            var reference = ReferenceResolution;
            if (!(reference.X > 0f && reference.Y > 0f))
                return 1f;
            var byWidth = MathF.Log2(screen.Width / reference.X);
            var byHeight = MathF.Log2(screen.Height / reference.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * match);
        }
    }

    /// <summary>The canvas's size in units: the screen divided by <see cref="ScaleFactor"/>.</summary>
    public Vector2 Size => Host.Screen.Size / ScaleFactor;

    /// <summary>The canvas's rect transform, driven by the screen.</summary>
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot
    {
        get
        {
            for (var node = Transform.Parent; node is not null; node = node.Parent)
            {
                if (node.GameObject.GetComponent<Canvas>() is not null)
                    return false;
            }
            return true;
        }
    }

    internal int WakeOrder { get; set; }

    internal override void HandleAwake()
    {
        RectTransform.Of(GameObject);
        base.HandleAwake();
        Host.Interface.Register(this);
    }

    internal override void HandleDestroy()
    {
        base.HandleDestroy();
        if (Awoken)
            Host.Interface.Unregister(this);
    }

    /// <summary>The canvas rectangle, centred on its pivot, and the matrix that puts it on the screen.</summary>
    internal void RootFrame(out Rect rect, out Matrix3x2 toScreen)
    {
        var scale = ScaleFactor;
        var screen = Host.Screen.Size;
        var size = screen / scale;
        rect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
        toScreen = Matrix3x2.CreateScale(scale);
        toScreen.Translation = screen * 0.5f;
    }
}
