using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>One mesh drawn with one of its renderer's materials, and how far it is from the camera.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Material Material, float DistanceSquared);
