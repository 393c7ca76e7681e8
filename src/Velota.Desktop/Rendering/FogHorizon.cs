using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;

namespace Velota.Desktop.Rendering;

/// <summary>
/// How far a camera can see through the fog. Past the fog's end every surface is exactly the fog
/// colour; when the camera clears to that same colour, whatever lies wholly beyond it changes no
/// pixel, so it need not be drawn.
/// </summary>
internal static class FogHorizon
{
    /// <summary>The depth beyond which nothing shows, or infinity when the fog hides nothing.</summary>
    public static float Distance(RenderSettings settings, Camera camera)
    {
        if (!settings.FogEnabled || !camera.ClearsBackground || !SameBytes(settings.FogColor, camera.BackgroundColor))
            return float.PositiveInfinity;
        // An end before the start makes the fog full from the start on, as the shader has it.
        return MathF.Max(settings.FogStart, settings.FogEnd);
    }

    /// <summary>
    /// True when all of <paramref name="box"/> lies deeper than <paramref name="horizon"/> along
    /// <paramref name="forward"/> (unit length) from <paramref name="eye"/>. The fog goes by depth,
    /// so a box off to the side can be far away and still show.
    /// </summary>
    public static bool Hides(float horizon, in Bounds box, Vector3 eye, Vector3 forward)
    {
        if (float.IsPositiveInfinity(horizon))
            return false;
        var nearest = Vector3.Dot(box.Center - eye, forward) - Vector3.Dot(box.Extents, Vector3.Abs(forward));
        return nearest > horizon;
    }

    // The framebuffer holds bytes, so colours that round to the same bytes look the same.
    private static bool SameBytes(Color a, Color b)
    {
        var x = SceneRenderer.ToRaylib(a);
        var y = SceneRenderer.ToRaylib(b);
        return x.R == y.R && x.G == y.G && x.B == y.B;
    }
}
