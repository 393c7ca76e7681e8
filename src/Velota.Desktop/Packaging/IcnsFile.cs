using System.Buffers.Binary;
using System.Text;
using Velota.Host.Rendering;

namespace Velota.Desktop.Packaging;

/// <summary>
/// Writes a macOS icon file: a list of PNG images, each under the four-letter type macOS looks
/// for at that size (the "@2x" types hold the same pixels for a screen of twice the density).
/// </summary>
internal static class IcnsFile
{
    /// <summary>Each type and the pixel size it holds.</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> Types =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("icp6", 64), ("ic12", 64), ("ic07", 128),
        ("ic08", 256), ("ic13", 256), ("ic09", 512), ("ic14", 512), ("ic10", 1024),
    ];

    /// <summary>The icon file, taking each type's image from <paramref name="draw"/> at its size.</summary>
    public static byte[] Encode(Func<int, Texture2D> draw)
    {
        var pngs = new Dictionary<int, byte[]>();
        using var body = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        foreach (var (type, size) in Types)
        {
            if (!pngs.TryGetValue(size, out var png))
                pngs[size] = png = PngFile.Encode(draw(size));
            body.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(word, png.Length + 8);
            body.Write(word);
            body.Write(png);
        }
        using var file = new MemoryStream();
        file.Write("icns"u8);
        BinaryPrimitives.WriteInt32BigEndian(word, (int)body.Length + 8);
        file.Write(word);
        body.WriteTo(file);
        return file.ToArray();
    }
}
