using System.Numerics;
using Velota.Game.Menu;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// The flash of a pickup being taken: a ring of light that widens and fades over sixteen frames
/// of a flipbook, facing the camera. It hides itself when it is done, before the burst it belongs
/// to does, so the burst turns it back on each time it is shown.
/// </summary>
internal static class BurstFlipbook
{
    private const int Columns = 4;
    private const int Rows = 4;
    private const int Cell = 32;

    /// <summary>Frames per second: the sixteen frames take 0.4 s, inside the shortest burst.</summary>
    public const int Fps = 40;

    private static readonly Lazy<Texture2D> Atlas = new(Draw);
    private static readonly Lazy<Mesh> Quad = new(BuildQuad);

    /// <summary>Frames in the flipbook.</summary>
    public const int Frames = Columns * Rows;

    /// <summary>Puts a flash of <paramref name="size"/> units on <paramref name="burst"/>, shown again whenever the burst is.</summary>
    public static GameObject AddTo(GameObject burst, float size, Color tint)
    {
        var flash = burst.CreateChild("flash");
        flash.Transform.LocalScale = new Vector3(size);
        var material = new Material("flash", MaterialShader.Transparent) { MainTexture = Atlas.Value, Color = tint };
        Flipbook.Set(material, Columns, Rows);
        flash.AddComponent(new MeshRenderer { Mesh = Quad.Value, SharedMaterial = material });
        flash.AddComponent(new AnimatedShader { fps = Fps, totalFrames = Frames, mat = material });
        // The ring has faded by its last frames; the quad shrinks with it, so a flash as wide as a
        // car never blinks out at full size.
        flash.AddComponent(new ShrinkAway { size = size, duration = Frames / (float)Fps, shrinkFrom = 0.6f });
        burst.AddComponent(new ChildrenOn { children = [flash] });
        return flash;
    }

    // Frame f: a soft ring at radius 0.2 + 0.75 t with a bright core that fades out, t = f / 15.
    private static Texture2D Draw()
    {
        var texture = new Texture2D("flash flipbook", Columns * Cell, Rows * Cell) { Repeat = false };
        for (var frame = 0; frame < Frames; frame++)
        {
            var t = frame / (Frames - 1f);
            var ring = 0.2f + 0.75f * t;
            var width = 0.08f + 0.1f * t;
            var fade = 1f - t * t;
            var x0 = frame % Columns * Cell;
            var y0 = frame / Columns * Cell;
            for (var y = 0; y < Cell; y++)
            {
                for (var x = 0; x < Cell; x++)
                {
                    var p = new Vector2((x + 0.5f) / Cell * 2f - 1f, (y + 0.5f) / Cell * 2f - 1f);
                    var r = p.Length();
                    var band = MathF.Max(0f, 1f - MathF.Abs(r - ring) / width);
                    var core = MathF.Max(0f, 1f - r / (0.45f * (1f - t) + 0.01f));
                    var alpha = Math.Clamp((band + core) * fade, 0f, 1f);
                    texture.SetPixel(x0 + x, y0 + y, new Color(1f, 1f, 0.85f + 0.15f * core, alpha));
                }
            }
        }
        texture.Apply();
        return texture;
    }

    // A unit square facing +z and −z alike, so it shows whichever way it ends up turned.
    private static Mesh BuildQuad()
    {
        var mesh = new Mesh("flash quad")
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Colors = [Color.White, Color.White, Color.White, Color.White],
            Triangles = [0, 1, 2, 2, 3, 0, 0, 2, 1, 2, 0, 3],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
