using System.Numerics;

namespace Velota.Desktop.Rendering;

/// <summary>The frame's sun, ambient and fog, as the scene shader wants them.</summary>
/// <param name="SunDirection">The direction the sunlight travels (unit length).</param>
/// <param name="SunColor">The sun's colour times its intensity.</param>
/// <param name="Ambient">The ambient light.</param>
/// <param name="FogColor">The colour far surfaces fade into.</param>
/// <param name="FogRange">Fog start and end distances; far beyond the far clip when fog is off.</param>
internal readonly record struct FrameLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange)
{
    /// <summary>
    /// The fog amount as a line in distance, amount = distance × X + Y (0 at the start, 1 at the
    /// end), so each pixel does a multiply-add where it would divide.
    /// </summary>
    public Vector2 FogLine
    {
        get
        {
            var scale = 1f / MathF.Max(FogRange.Y - FogRange.X, 0.0001f);
            return new Vector2(scale, -FogRange.X * scale);
        }
    }
}
