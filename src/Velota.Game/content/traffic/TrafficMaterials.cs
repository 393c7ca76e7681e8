using Velota.Host.Rendering;

namespace Velota.Game.Content.Traffic;

/// <summary>The three materials every traffic model shares: lit bodies, unlit lamps and see-through shadows.</summary>
internal sealed class TrafficMaterials
{
    /// <summary>Vertex-coloured, lit by the sun.</summary>
    public Material Body { get; } = new("traffic body");

    /// <summary>Vertex-coloured at full brightness: lamps and siren lights.</summary>
    public Material Lamp { get; } = new("traffic lamp", MaterialShader.Unlit);

    /// <summary>Blended over the ground: shadows and smoke.</summary>
    public Material Shade { get; } = new("traffic shade", MaterialShader.Transparent);
}
