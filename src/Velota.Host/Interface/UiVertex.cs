using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Host.Interface;

/// <summary>One corner of an interface triangle.</summary>
/// <param name="Position">In the element's own space, relative to its pivot, in canvas units.</param>
/// <param name="Color">The vertex colour; the renderer multiplies it by the draw's tint.</param>
/// <param name="Uv">Texture coordinates, (0, 0) the texture's lower-left corner.</param>
public readonly record struct UiVertex(Vector2 Position, Color Color, Vector2 Uv);
