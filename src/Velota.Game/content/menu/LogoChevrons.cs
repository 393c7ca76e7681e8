using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The two chevrons that run ahead of the game's name on the main screen: an authored shape drawn on the canvas.</summary>
internal static class LogoChevrons
{
    private const float Arm = 18f;
    private const float Reach = 30f;
    private const float Height = 80f;
    private const float Gap = 32f;

    public static LeanedRect Build(GameObject screen)
    {
        var element = MenuUi.Place(screen, "Logo Chevrons", new Vector2(0f, 1f), new Vector2(470f, -62f), new Vector2(Gap + Arm + Reach, Height));
        var canvasMesh = element.AddComponent(new MeshElement());
        canvasMesh.RaycastTarget = false;
        var vertices = new Vector3[16];
        var triangles = new int[24];
        for (var i = 0; i < 2; i++)
            Chevron(vertices, triangles, i, i * Gap);
        return element.AddComponent(new LeanedRect
        {
            canvasRenderer = canvasMesh,
            material = new Material("logo chevrons", MaterialShader.Unlit) { Color = MenuPalette.Accent },
            newVertices = vertices,
            newUV = new Vector2[vertices.Length],
            newTriangles = triangles,
        });
    }

    // Two arms of a ">" from the element's top left corner (y up, so the shape hangs below it), each a quad of two triangles.
    private static void Chevron(Vector3[] vertices, int[] triangles, int index, float x)
    {
        var v = index * 8;
        var middle = -Height / 2;
        ReadOnlySpan<Vector3> upper = [new(x, 0, 0), new(x + Arm, 0, 0), new(x + Arm + Reach, middle, 0), new(x + Reach, middle, 0)];
        ReadOnlySpan<Vector3> lower = [new(x + Reach, middle, 0), new(x + Arm + Reach, middle, 0), new(x + Arm, -Height, 0), new(x, -Height, 0)];
        upper.CopyTo(vertices.AsSpan(v));
        lower.CopyTo(vertices.AsSpan(v + 4));
        var t = index * 12;
        for (var quad = 0; quad < 2; quad++)
        {
            var a = v + quad * 4;
            ReadOnlySpan<int> corners = [a, a + 1, a + 2, a, a + 2, a + 3];
            corners.CopyTo(triangles.AsSpan(t + quad * 6));
        }
    }
}
