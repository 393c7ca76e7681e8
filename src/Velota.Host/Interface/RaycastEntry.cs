using System.Numerics;

namespace Velota.Host.Interface;

/// <summary>A graphic the pointer can stop at, as laid out by the last pass.</summary>
internal readonly record struct RaycastEntry(Graphic Graphic, Matrix3x2 ScreenToLocal, Rect Rect);
