using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Desert;

/// <summary>
/// The shared materials the desert's pieces are drawn with, and the desert's material set that
/// <see cref="MaterialsManager"/> copies into them when the track starts.
/// </summary>
public sealed class DesertLook
{
    /// <summary>Walls and most roadside pieces (slot 0).</summary>
    public readonly Material Walls = new("enviro A");

    /// <summary>Rocks, plants, far scenery (slot 1).</summary>
    public readonly Material Nature = new("enviro B");

    /// <summary>Coins, caps and rockets (slot 2).</summary>
    public readonly Material Pickups = new("powerup");

    /// <summary>The ground beside the road (slot 3).</summary>
    public readonly Material Ground = new("ground");

    /// <summary>The road strip (slot 4).</summary>
    public readonly Material Road = new("road");

    /// <summary>The stops (slot 5).</summary>
    public readonly Material Stops = new("enviro powerup");

    /// <summary>Roofs (slot 7).</summary>
    public readonly Material Roofs = new("enviro A roof");

    /// <summary>Takes the traffic cars' main texture (slot 8).</summary>
    public readonly Material Traffic = new("traffic cars");

    /// <summary>Dust and dirt clumps (slot 9).</summary>
    public readonly Material Dust = new("dust");

    /// <summary>The shared materials, dressed by <paramref name="setup"/> or, without one, by the desert's set.</summary>
    public DesertLook(EnviroSetup? setup = null) => Setup = setup ?? MakeSetup();

    /// <summary>The material set the scene is dressed with.</summary>
    public EnviroSetup Setup { get; }

    /// <summary>Ten renderers, one per slot, that carry the shared materials for the materials manager.</summary>
    public MeshRenderer?[] MakeSwitchers(GameHost host)
    {
        var holder = host.CreateObject("material switchers");
        Material?[] slots = [Walls, Nature, Pickups, Ground, Road, Stops, null, Roofs, Traffic, Dust];
        var switchers = new MeshRenderer?[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] is not { } material)
                continue;
            switchers[i] = holder.CreateChild($"slot {i}").AddComponent(new MeshRenderer { SharedMaterial = material });
        }
        return switchers;
    }

    private static EnviroSetup MakeSetup() =>
        MakeSetup("Desert", Dunes("sand", 64, DesertPalette.Sand, DesertPalette.SandDark), DesertPalette.Asphalt, DesertPalette.DirtRoad, DesertPalette.SandDark.WithAlpha(0.8f), grainSeed: 11,
            roadTexture: WheelTracks("desert road grain", 64, 0.10f, 11));

    /// <summary>
    /// An environment's material set: plain vertex-coloured walls, nature, stops and roofs, the
    /// ground in <paramref name="ground"/>, the road in its asphalt and dirt colours over a fine grain
    /// (or over <paramref name="roadTexture"/>, laid once across the road and every five planes along it).
    /// </summary>
    internal static EnviroSetup MakeSetup(string name, Texture2D ground, Color asphalt, Color dirt, Color dust, uint grainSeed, Texture2D? roadTexture = null)
    {
        var lower = name.ToLowerInvariant();
        var road = new Material($"{lower} road", MaterialShader.Road) { MainTexture = roadTexture ?? Grain($"{lower} asphalt grain", 64, 0.10f, grainSeed), MainTextureScale = new Vector2(1, 1) };
        road.SetColor(Material.AsphaltColorProperty, asphalt);
        road.SetColor(Material.DirtColorProperty, dirt);
        return new EnviroSetup
        {
            enviroName = name,
            enviroA = new Material($"{lower} walls"),
            enviroARoof = new Material($"{lower} roofs"),
            enviroB = new Material($"{lower} nature"),
            enviroPowerup = new Material($"{lower} stops"),
            powerup = new Material($"{lower} pickups", MaterialShader.Unlit),
            ground = new Material($"{lower} ground") { MainTexture = ground, MainTextureScale = new Vector2(GroundPatch.TextureRepeats, GroundPatch.TextureRepeats) },
            road = road,
            dustParticle = new Material($"{lower} dust", MaterialShader.Transparent) { Color = dust },
        };
    }

    // Ground in light and dark drifts: a tiling value noise between the two ground colours with a fine speckle on top.
    internal static Texture2D Dunes(string name, int size, Color light, Color dark)
    {
        const int cells = 4;
        var texture = new Texture2D(name, size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var fx = (float)x / size * cells;
                var fy = (float)y / size * cells;
                int x0 = (int)fx, y0 = (int)fy;
                float tx = Smooth(fx - x0), ty = Smooth(fy - y0);
                var top = Lerp(Hash(x0 % cells, y0 % cells, 3), Hash((x0 + 1) % cells, y0 % cells, 3), tx);
                var bottom = Lerp(Hash(x0 % cells, (y0 + 1) % cells, 3), Hash((x0 + 1) % cells, (y0 + 1) % cells, 3), tx);
                var drift = Lerp(top, bottom, ty);
                var speckle = 0.94f + 0.12f * Hash(x, y, 17);
                var sand = Color.Lerp(light, dark, drift * 0.8f);
                texture.SetPixel(x, y, new Color(sand.R * speckle, sand.G * speckle, sand.B * speckle));
            }
        }
        texture.Apply();
        return texture;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Hash(int x, int y, uint seed)
    {
        var hash = (uint)(x * 73856093) ^ (uint)(y * 19349663) ^ (seed * 83492791);
        hash ^= hash >> 13;
        hash *= 0x5bd1e995;
        hash ^= hash >> 15;
        return (hash & 0xffff) / 65535f;
    }

    // Wheel centres across the road, from its centre line in units: both lanes' pairs of tracks.
    private static readonly float[] TrackLines = [-2.1f, -0.4f, 0.4f, 2.1f];

    private const float TrackHalfWidth = 0.22f;

    // The grain with the worn tracks of the lanes' wheels and a darker rim along both edges: on
    // dirt they draw the road out of the sand around it, on asphalt they are a faint wear.
    internal static Texture2D WheelTracks(string name, int size, float strength, uint seed)
    {
        var texture = Grain(name, size, strength, seed);
        for (var x = 0; x < size; x++)
        {
            // Across the road u runs from its right edge (0) to its left (1), over eight units.
            var across = (0.5f - (x + 0.5f) / size) * 8f;
            var wear = 1f;
            foreach (var line in TrackLines)
                wear = MathF.Min(wear, 1f - 0.24f * MathF.Max(0f, 1f - MathF.Abs(across - line) / TrackHalfWidth));
            if (MathF.Abs(across) > 3.55f)
                wear = MathF.Min(wear, 0.8f);
            for (var y = 0; y < size; y++)
            {
                var grain = texture.GetPixel(x, y);
                texture.SetPixel(x, y, new Color(grain.R * wear, grain.G * wear, grain.B * wear));
            }
        }
        texture.Apply();
        return texture;
    }

    // A soft light-and-dark speckle so long flat surfaces do not read as plastic; the pattern
    // comes from a fixed hash, so every run looks the same.
    internal static Texture2D Grain(string name, int size, float strength, uint seed)
    {
        var texture = new Texture2D(name, size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var shade = 1 - strength + strength * 2 * Hash(x, y, seed);
                texture.SetPixel(x, y, new Color(shade, shade, shade));
            }
        }
        texture.Apply();
        return texture;
    }
}
