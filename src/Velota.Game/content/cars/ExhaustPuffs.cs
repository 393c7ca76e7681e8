using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Cars;

/// <summary>
/// The puffs behind a car's tailpipe: small crossed cards, each playing a four-by-four sheet of a
/// puff that swells and thins out. One sheet serves every car; every card has its own material, so
/// each keeps its own frame and timing.
/// </summary>
internal static class ExhaustPuffs
{
    /// <summary>Columns and rows of the sheet.</summary>
    public const int Tiles = 4;

    private const int CellPixels = 32;

    private static readonly Color Smoke = Color.FromHex("#BDBDC2").WithAlpha(0.95f);

    // Further back a puff has grown: offset from the tailpipe and card size.
    private static readonly (Vector3 At, float Size)[] Cards =
    [
        (new Vector3(0f, 0.04f, -0.2f), 0.6f),
        (new Vector3(0.05f, 0.12f, -0.65f), 0.9f),
        (new Vector3(-0.04f, 0.22f, -1.2f), 1.2f),
    ];

    private static Texture2D? sheet;
    private static Mesh? card;

    /// <summary>The shared sheet: frame 0 top left, read along the rows.</summary>
    public static Texture2D Sheet => sheet ??= DrawSheet();

    /// <summary>Puts the puff cards on <paramref name="exhaust"/> at <paramref name="tailpipe"/> (in its parent's space) and returns them.</summary>
    public static GameObject[] Build(GameObject exhaust, Vector3 tailpipe)
    {
        var parts = new GameObject[Cards.Length];
        for (var i = 0; i < Cards.Length; i++)
        {
            var (at, size) = Cards[i];
            var part = exhaust.CreateChild($"puff {i}");
            part.Transform.LocalPosition = tailpipe + at;
            part.Transform.LocalScale = new Vector3(size);
            var material = new Material($"exhaust puff {i}", MaterialShader.Transparent) { Color = Smoke, MainTexture = Sheet };
            part.AddComponent(new MeshRenderer { Mesh = card ??= CrossedCard(), SharedMaterial = material });
            part.AddComponent(new ExhaustParticle { uvTileX = Tiles, uvTileY = Tiles });
            parts[i] = part;
        }
        return parts;
    }

    // Three unit cards through the centre, one across each axis and drawn from both faces, so the
    // puff reads from behind and above whichever way the road has turned since the card was set.
    private static Mesh CrossedCard()
    {
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        void Card(Vector3 u, Vector3 v)
        {
            var first = vertices.Count;
            vertices.AddRange([(-u - v) * 0.5f, (u - v) * 0.5f, (u + v) * 0.5f, (-u + v) * 0.5f]);
            uvs.AddRange([new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1)]);
            triangles.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        Card(Vector3.UnitX, Vector3.UnitY);
        Card(Vector3.UnitZ, Vector3.UnitY);
        Card(Vector3.UnitX, Vector3.UnitZ);
        return new Mesh("exhaust puff card")
        {
            Vertices = [.. vertices],
            Uvs = [.. uvs],
            Triangles = [.. triangles],
        };
    }

    // Frame k of sixteen: a soft cloud of three lobes that swells from a third of the cell to
    // nearly all of it while it thins out; a clear rim round each cell keeps smooth sampling from
    // bleeding into the next frame.
    private static Texture2D DrawSheet()
    {
        var size = Tiles * CellPixels;
        var texture = new Texture2D("exhaust puff sheet", size, size) { Repeat = false };
        var frames = Tiles * Tiles;
        for (var k = 0; k < frames; k++)
        {
            var t = (float)k / (frames - 1);
            var radius = CellPixels * (0.14f + 0.2f * t);
            var density = 0.9f * (1f - t) * (1f - t) + 0.05f * (1f - t);
            var cellX = k % Tiles * CellPixels;
            var cellY = (Tiles - 1 - k / Tiles) * CellPixels;
            for (var y = 0; y < CellPixels; y++)
            {
                for (var x = 0; x < CellPixels; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f) - new Vector2(CellPixels * 0.5f);
                    var cover = 0f;
                    for (var lobe = 0; lobe < 3; lobe++)
                    {
                        var angle = lobe * 2.1f + t * 0.8f;
                        var centre = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius * 0.35f;
                        var d = Vector2.Distance(p, centre) / (radius * (0.75f + 0.1f * lobe));
                        cover = MathF.Max(cover, 1f - d * d);
                    }
                    var alpha = Math.Clamp(cover, 0f, 1f) * density;
                    var shade = 0.85f + 0.15f * Math.Clamp(cover, 0f, 1f);
                    texture.SetPixel(cellX + x, cellY + y, new Color(shade, shade, shade, alpha));
                }
            }
        }
        texture.Apply();
        return texture;
    }
}
