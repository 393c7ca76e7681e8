using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>A rectangle in a colour, optionally showing a texture, optionally filled only in part (a gauge).</summary>
public sealed class Image : Graphic
{
    private ImageFillMethod fillMethod;
    private float fillAmount = 1f;
    private bool fillFromEnd;

    /// <summary>The picture; null shows plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <inheritdoc />
    public override Texture? MainTexture => Texture;

    /// <inheritdoc />
    /// <remarks>A plain, whole, opaque rectangle; a picture may have clear parts, so an image showing one vouches for nothing.</remarks>
    public override Rect? OpaqueArea => Texture is null && fillMethod == ImageFillMethod.None && Color.A >= 1f ? Geometry.Rect : null;

    /// <summary>Whether only part of the image shows.</summary>
    public ImageFillMethod FillMethod
    {
        get => fillMethod;
        set { fillMethod = value; SetVerticesDirty(); }
    }

    /// <summary>The part shown with a fill method, 0–1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; SetVerticesDirty(); }
    }

    /// <summary>Fill from the right (horizontal) or top (vertical) instead of the left or bottom.</summary>
    public bool FillFromEnd
    {
        get => fillFromEnd;
        set { fillFromEnd = value; SetVerticesDirty(); }
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var area = builder.Rect;
        var uv = new Rect(0f, 0f, 1f, 1f);
        if (fillMethod != ImageFillMethod.None)
        {
            if (fillAmount <= 0f)
                return;
            var axis = fillMethod == ImageFillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY;
            area = Cut(area, axis, fillAmount, fillFromEnd);
            uv = Cut(uv, axis, fillAmount, fillFromEnd);
        }
        builder.AddQuad(area, Color, uv);
    }

    private static Rect Cut(Rect whole, Vector2 axis, float amount, bool fromEnd)
    {
        var kept = whole.Size * (Vector2.One - axis) + whole.Size * axis * amount;
        var start = fromEnd ? whole.Max - kept : whole.Min;
        return new Rect(start.X, start.Y, kept.X, kept.Y);
    }
}
