using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// Something drawn on a canvas: a colour, whether it catches the pointer, and geometry it builds
/// itself. The geometry is rebuilt when the element's size, pivot or colour changes, or when
/// <see cref="SetVerticesDirty"/> asks for it — never every frame for nothing.
/// </summary>
public abstract class Graphic : Behaviour
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    private readonly UiMeshBuilder geometry = new();
    private RectTransform? rectTransform;
    private Color color = Color.White;
    private bool geometryDirty = true;
    private Rect builtRect;
    private Color builtColor;

    /// <summary>The tint; vertex colours carry it.</summary>
    public Color Color
    {
        get => color;
        set
        {
            if (color == value)
                return;
            color = value;
            geometryDirty = true;
        }
    }

    /// <summary>Whether the pointer stops at this graphic (and reaches the buttons and handlers above it).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set { raycastTarget = value; TouchLayout(); }
    }

    private bool raycastTarget = true;

    /// <summary>The element's rect transform (added with the graphic if the object had none).</summary>
    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <summary>The nearest canvas at or above this element, or null.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The texture the geometry's texture coordinates refer to; null draws plain colour.</summary>
    public virtual Texture? MainTexture => null;

    /// <summary>
    /// A rectangle in the element's own space (as <see cref="Geometry"/> was last built) that the
    /// geometry fills wholly in opaque colour, or null when there is none to vouch for. A renderer
    /// may leave out whatever is drawn before this graphic and lies entirely behind that rectangle.
    /// </summary>
    public virtual Rect? OpaqueArea => null;

    /// <summary>The geometry as last built, in the element's own space.</summary>
    public UiMeshBuilder Geometry => geometry;

    /// <summary>Asks for the geometry to be rebuilt before it is next drawn.</summary>
    public void SetVerticesDirty() => geometryDirty = true;

    /// <summary>
    /// Fills <paramref name="builder"/> (already cleared) with this graphic's geometry for the
    /// rectangle <see cref="UiMeshBuilder.Rect"/>. The default is the rectangle in <see cref="Color"/>.
    /// </summary>
    protected virtual void OnPopulateMesh(UiMeshBuilder builder) => builder.AddQuad(builder.Rect, Color, FullUv);

    /// <summary>True when something only the graphic knows about (an authored mesh) changed.</summary>
    /// <summary>
    /// True for a graphic whose geometry depends only on its own settings: it is built once when it
    /// is added to an element, so the arrays it needs are made while the scene is built, not the
    /// first time it shows in the middle of a run (a graphic built hidden wakes only then).
    /// </summary>
    protected virtual bool BuildsWhenAdded => false;

    private protected virtual bool SourceChanged => false;

    internal Button? TintSource { get; set; }

    internal override void HandleAwake()
    {
        _ = RectTransform;
        // A button added before its graphic takes the graphic as its target now.
        if (GetComponent<Button>() is { TargetGraphic: null } button)
            button.TargetGraphic = this;
        base.HandleAwake();
    }

    internal override void HandleAdded()
    {
        if (!BuildsWhenAdded || GetComponent<RectTransform>() is not { } element)
            return;
        RefreshGeometry(element.Rect);
        // Laid out for real with the frame's layout, like any other.
        geometryDirty = true;
    }

    internal void RefreshGeometry(in Rect rect)
    {
        if (!geometryDirty && rect == builtRect && color == builtColor && !SourceChanged)
            return;
        geometryDirty = false;
        builtRect = rect;
        builtColor = color;
        geometry.Begin(rect);
        try { OnPopulateMesh(geometry); }
        catch (Exception e)
        {
            geometry.Clear();
            Host.ReportException(this, nameof(OnPopulateMesh), e);
        }
        geometry.Finish();
    }
}
