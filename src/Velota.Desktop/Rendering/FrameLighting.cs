using System.Numerics;

namespace Velota.Desktop.Rendering;

/// <summary>The frame's sun, ambient and fog, as the scene shader wants them.</summary>
/// <param name="SunDirection">The direction the sunlight travels (unit length).</param>
/// <param name="SunColor">The sun's colour times its intensity.</param>
/// <param name="Ambient">The ambient light.</param>
/// <param name="FogColor">The colour far surfaces fade into.</param>
/// <param name="FogRange">Fog start and end depths; far beyond the far clip when fog is off.</param>
internal readonly record struct FrameLighting(Vector3 SunDirection, Vector3 SunColor, Vector3 Ambient, Vector3 FogColor, Vector2 FogRange)
{
    /// <summary>
    /// The fog amount as a plane facing along <paramref name="forward"/> (the camera's unit view
    /// direction): amount = dot(offset from the camera, XYZ) + W, 0 at the start depth and 1 at
    /// the end, so each vertex does one dot product where it would divide.
    /// </summary>
    public Vector4 FogPlane(Vector3 forward)
    {
        var scale = 1f / MathF.Max(FogRange.Y - FogRange.X, 0.0001f);
        return new Vector4(forward * scale, -FogRange.X * scale);
    }
}
