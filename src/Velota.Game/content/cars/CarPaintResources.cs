using System.Globalization;
using Velota.Game.Core;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Cars;

/// <summary>
/// The car paints by resource path: one paint material per track ("Materials/desert_01") and one
/// livery texture per track and colour number ("Textures/car_desert_01_3"), drawn in code the first
/// time they are asked for and kept. A livery is the swatch colour with a stripe pattern of its
/// own and the track's weathering along the sills.
/// </summary>
public sealed class CarPaintResources : IPaintResources
{
    private const string MaterialPrefix = "Materials/";
    private const string TexturePrefix = "Textures/car_";
    private const int Width = 64;
    private const int Height = 32;

    private readonly Dictionary<string, Material> materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public Material? LoadMaterial(string path)
    {
        if (!path.StartsWith(MaterialPrefix, StringComparison.Ordinal))
            return null;
        if (!materials.TryGetValue(path, out var material))
        {
            material = new Material("car paint " + path[MaterialPrefix.Length..]);
            materials[path] = material;
        }
        return material;
    }

    /// <inheritdoc />
    public Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out var known))
            return known;
        if (!TryParse(path, out var track, out var colorNumber))
            return null;
        var texture = Draw(path, track, colorNumber);
        textures[path] = texture;
        return texture;
    }

    private static bool TryParse(string path, out string track, out int colorNumber)
    {
        track = "";
        colorNumber = 0;
        if (!path.StartsWith(TexturePrefix, StringComparison.Ordinal))
            return false;
        var rest = path[TexturePrefix.Length..];
        var cut = rest.LastIndexOf('_');
        if (cut <= 0 || !int.TryParse(rest[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out colorNumber))
            return false;
        if (colorNumber < 0 || colorNumber >= CarPaints.Swatches.Count)
            return false;
        track = rest[..cut];
        return true;
    }

    private static Texture2D Draw(string name, string track, int colorNumber)
    {
        var texture = new Texture2D(name, Width, Height) { Smooth = false };
        var paint = CarPaints.Swatches[colorNumber];
        texture.Fill(paint);
        if (colorNumber == CarPaints.PoliceLivery)
            PoliceDoors(texture);
        else
            Stripes(texture, colorNumber, paint);
        Weathering(texture, track);
        texture.Apply();
        return texture;
    }

    // u runs tail (0) to nose (1), v ground (0) to roof (1).
    private static void Stripes(Texture2D texture, int pattern, Color paint)
    {
        var light = Color.Lerp(paint, Color.White, 0.75f);
        var dark = Color.Lerp(paint, Color.Black, 0.55f);
        switch (pattern % 4)
        {
            case 0: // one bold side stripe along the belt
                Band(texture, 0.42f, 0.5f, 0f, 1f, light);
                break;
            case 1: // twin pinstripes
                Band(texture, 0.4f, 0.43f, 0f, 1f, dark);
                Band(texture, 0.47f, 0.5f, 0f, 1f, dark);
                break;
            case 2: // a racing number disc on the door and a dark lower half
                Band(texture, 0f, 0.3f, 0f, 1f, dark);
                Disc(texture, 0.45f, 0.5f, 0.09f, light);
                break;
            default: // two-tone: the upper body lighter
                Band(texture, 0.55f, 1f, 0f, 1f, light);
                Band(texture, 0.52f, 0.55f, 0f, 1f, dark);
                break;
        }
    }

    private static void PoliceDoors(Texture2D texture)
    {
        Band(texture, 0.25f, 0.6f, 0.3f, 0.7f, Color.White);
        Band(texture, 0.4f, 0.45f, 0f, 1f, Color.FromHex("#F4C542"));
    }

    private static void Weathering(Texture2D texture, string track)
    {
        var grime = track switch
        {
            "snow_01" => Color.FromHex("#F4F7FA"),
            "forest_01" => Color.FromHex("#5B4632"),
            _ => Color.FromHex("#C98F5A"),
        };
        for (var x = 0; x < Width; x++)
        {
            // A ragged edge, the same for every car of a track.
            var rise = 2 + (x * 7 + track.Length * 3) % 3;
            for (var y = 0; y < rise; y++)
                texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), grime, 0.7f));
        }
    }

    private static void Band(Texture2D texture, float v0, float v1, float u0, float u1, Color color)
    {
        for (var y = (int)(v0 * Height); y < (int)(v1 * Height) && y < Height; y++)
        {
            for (var x = (int)(u0 * Width); x < (int)(u1 * Width) && x < Width; x++)
                texture.SetPixel(x, y, color);
        }
    }

    private static void Disc(Texture2D texture, float u, float v, float radius, Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var du = (x + 0.5f) / Width - u;
                var dv = ((y + 0.5f) / Height - v) * Height / Width;
                if (du * du + dv * dv <= radius * radius)
                    texture.SetPixel(x, y, color);
            }
        }
    }
}
