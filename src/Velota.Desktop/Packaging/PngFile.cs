/*
 * Turns a texture into PNG file bytes held in memory. Encode takes its pixels from TopDownRgba,
 * compresses them row by row into one zlib stream, then has Chunk frame the header, pixel data and
 * end marker behind the signature. Chunk seals each part with a checksum that Crc computes from a
 * table built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Velota.Host.Rendering;

namespace Velota.Desktop.Packaging;

/// <summary>Writes a texture as an 8-bit RGBA PNG, the form every desktop and icon format reads.</summary>
internal static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The texture's pixels, top row first, four bytes each (red, green, blue, opacity).</summary>
    public static byte[] TopDownRgba(Texture2D texture)
    {
        // Four bytes per pixel with no row padding, so a 16 by 16 texture gives 1024 bytes.
        var bytes = new byte[texture.Width * texture.Height * 4];
        var i = 0;
        // Texture row 0 is the bottom one while PNG starts at the top, so rows are read from the
        // highest y down.
        for (var y = texture.Height - 1; y >= 0; y--)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var c = texture.GetPixel(x, y);
                bytes[i++] = ToByte(c.R);
                bytes[i++] = ToByte(c.G);
                bytes[i++] = ToByte(c.B);
                bytes[i++] = ToByte(c.A);
            }
        }
        return bytes;
    }

    /// <summary>The texture as the bytes of a PNG file.</summary>
    public static byte[] Encode(Texture2D texture)
    {
        var rgba = TopDownRgba(texture);
        var stride = texture.Width * 4;
        using var compressed = new MemoryStream();
        // Closing the zlib stream writes its last block and checksum, so this block has to end
        // before the compressed bytes are read.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var row = 0; row < texture.Height; row++)
            {
                zlib.WriteByte(0); // no filter
                zlib.Write(rgba, row * stride, stride);
            }
        }

        // Bytes 10 to 12 stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // red, green, blue and opacity
        using var file = new MemoryStream();
        file.Write(Signature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Rounds first, then clamps: 0.5 gives 127.5 and so 128, while 1.2 gives 306 and is held at
    /// 255.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length. The running value passes from one
        // call to the next and is inverted only at the end.
        var crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Eight shift steps per byte value: 128 reaches 1 after seven, and the eighth leaves
            // 0xEDB88320 as its entry.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
