using System.Buffers.Binary;
using Velota.Host.Rendering;

namespace Velota.Desktop.Packaging;

/// <summary>
/// Writes a Windows icon file. The sizes up to 64 pixels are stored as plain 32-bit bitmaps, which
/// every part of Windows (the shell, the taskbar, old dialogs, the resource compiler) reads; the
/// larger ones as PNG, which Windows reads from Vista on and which keeps a 256-pixel icon small.
/// </summary>
internal static class IcoFile
{
    private const int DirectoryEntrySize = 16;
    private const int PngFrom = 128;

    /// <summary>The icon file holding every texture, each a square of a different size up to 256.</summary>
    public static byte[] Encode(IReadOnlyList<Texture2D> sizes)
    {
        var images = new byte[sizes.Count][];
        for (var i = 0; i < sizes.Count; i++)
        {
            var texture = sizes[i];
            if (texture.Width != texture.Height || texture.Width > 256)
                throw new ArgumentException($"An icon image must be square and at most 256 pixels; got {texture.Width} × {texture.Height}.", nameof(sizes));
            images[i] = texture.Width >= PngFrom ? PngFile.Encode(texture) : Bitmap(texture);
        }

        using var file = new MemoryStream();
        var head = new byte[6 + DirectoryEntrySize * sizes.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)sizes.Count);
        var offset = head.Length;
        for (var i = 0; i < sizes.Count; i++)
        {
            var entry = head.AsSpan(6 + DirectoryEntrySize * i);
            var side = sizes[i].Width;
            entry[0] = (byte)(side == 256 ? 0 : side); // 0 stands for 256
            entry[1] = (byte)(side == 256 ? 0 : side);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], images[i].Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += images[i].Length;
        }
        file.Write(head);
        foreach (var image in images)
            file.Write(image);
        return file.ToArray();
    }

    // A bitmap without its file header: the info header says twice the height, for the colour rows
    // and the transparency mask after them, both from the bottom row up.
    private static byte[] Bitmap(Texture2D texture)
    {
        var side = texture.Width;
        var maskStride = (side + 31) / 32 * 4;
        var bytes = new byte[40 + side * side * 4 + maskStride * side];
        var info = bytes.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(info, 40);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], side);
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], side * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], side * side * 4 + maskStride * side);
        var i = 40;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var c = texture.GetPixel(x, y);
                bytes[i++] = PngFile.ToByte(c.B);
                bytes[i++] = PngFile.ToByte(c.G);
                bytes[i++] = PngFile.ToByte(c.R);
                bytes[i++] = PngFile.ToByte(c.A);
            }
        }
        var mask = 40 + side * side * 4;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                if (texture.GetPixel(x, y).A <= 0f)
                    bytes[mask + y * maskStride + x / 8] |= (byte)(0x80 >> (x % 8));
            }
        }
        return bytes;
    }
}
