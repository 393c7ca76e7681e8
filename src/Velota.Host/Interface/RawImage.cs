using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>A rectangle showing a texture as it is, such as a camera's render texture, through a window of texture coordinates.</summary>
public sealed class RawImage : Graphic
{
    private Rect uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture shown; null shows plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <inheritdoc />
    public override Texture? MainTexture => Texture;

    /// <summary>The part of the texture shown, in texture coordinates.</summary>
    public Rect UvRect
    {
        get => uvRect;
        set { uvRect = value; SetVerticesDirty(); }
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => builder.AddQuad(builder.Rect, Color, uvRect);
}
