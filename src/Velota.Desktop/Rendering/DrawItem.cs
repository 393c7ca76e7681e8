using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// One mesh drawn with one of its renderer's materials through <paramref name="Shader"/>, and
/// what it sorts by: the group it is drawn in (see <see cref="DrawList.SortNearestFirst"/>), then
/// a distance — for blended draws the box centre's, for opaque ones the far side of the box's sphere.
/// </summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Material Material, SceneShader Shader, int Group, float SortDistance);
