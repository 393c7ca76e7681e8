using System.Numerics;
using Raylib_cs;
using Velota.Desktop.Rendering;
using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>Interface vertices handed to raylib's batch: the host's colours as bytes, the canvas's y-up pixels turned to the window's y-down ones.</summary>
internal static class RlglVertices
{
    public static void Color(HostColor color)
    {
        var c = SceneRenderer.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    /// <summary>A vertex at <paramref name="screen"/> (lower-left origin) on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public static void At(Vector2 screen, int screenHeight, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(screen.X, screenHeight - screen.Y);
    }
}
