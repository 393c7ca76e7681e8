using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>A plain rectangle built from its own four vertices, the same way as the leaned one with no lean.</summary>
public sealed class SimpleImage : Graphic
{
    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => LeanedQuad.Add(builder, builder.Rect, 0f, UiColors.To8Bit(Color));
}
