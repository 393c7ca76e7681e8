using System.Numerics;

namespace Velota.Desktop.Rendering;

/// <summary>The frame's sun, ambient and fog, as the scene shader wants them.</summary>
/// <param name="SunDirection">The direction the sunlight travels (unit length).</param>
/// <param name="SunColor">The sun's colour times its intensity.</param>
/// <param name="Ambient">The ambient light.</param>
/// <param name="FogColor">The colour far surfaces fade into.</param>
/// <param name="FogRange">Fog start and end distances; far beyond the far clip when fog is off.</param>
internal readonly record struct FrameLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange);
