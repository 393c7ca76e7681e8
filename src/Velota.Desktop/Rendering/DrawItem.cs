using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// One mesh drawn with one of its renderer's materials, and the distance it sorts by: for blended
/// draws the box centre's, for opaque ones the far side of the box's sphere (see <see cref="DrawList"/>).
/// </summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Material Material, float SortDistance);
