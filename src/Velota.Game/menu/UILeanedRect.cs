using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>
/// A rectangle whose left and right edges lean by <see cref="angle"/> degrees from the vertical:
/// the top edge is shifted right and the bottom edge left, each keeping length w − e. The paint
/// swatches and stat bars are drawn with it.
/// </summary>
public sealed class UILeanedRect : Graphic
{
    private float lean;

    /// <summary>The lean of the side edges in degrees; positive leans right.</summary>
    public float angle
    {
        get => lean;
        set { lean = value; SetVerticesDirty(); }
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) =>
        LeanedQuad.Add(builder, builder.Rect, MathF.Tan(lean * 0.017453292f) * builder.Rect.Height, UiColors.To8Bit(Color));
}
