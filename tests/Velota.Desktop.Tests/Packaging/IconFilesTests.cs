/*
 * Encodes the game icon as PNG, Windows ICO and Mac ICNS and checks the results from the outside.
 * The container formats are walked byte by byte at their fixed offsets, and each PNG found goes
 * through Decode, which writes it to a scratch folder and loads it again. Close then compares
 * pixels with the drawing, allowing for rounding. The last test runs the whole icon command and
 * looks for its files on disk.
 */
using System.Buffers.Binary;
using System.Text;
using Velota.Desktop.Packaging;
using Velota.Desktop.Tests.Window;
using Velota.Game.Content.Icon;
using Velota.Host.Rendering;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>The icon files a package carries, read back with raylib's own PNG loader.</summary>
public class IconFilesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void A_png_reads_back_with_the_drawing_s_pixels_top_row_first(int size)
    {
        using var folder = new ScratchFolder();
        var icon = GameIcon.Draw(size);

        var picture = Decode(folder, PngFile.Encode(icon));

        Assert.Equal((size, size), (picture.Width, picture.Height));
        // Samples a 16 by 16 grid at either size: each pixel of the 16-pixel icon, and each 16th
        // one both ways at 256.
        for (var y = 0; y < size; y += Math.Max(1, size / 16))
        {
            for (var x = 0; x < size; x += Math.Max(1, size / 16))
            {
                // The texture counts rows from the bottom, the file from the top.
                var expected = icon.GetPixel(x, size - 1 - y);
                var seen = picture.At(x, y);
                Assert.True(Close(expected, seen), $"pixel ({x}, {y}) reads {seen} for {expected}");
            }
        }
    }

    [Fact]
    public void The_windows_icon_lists_every_size_small_ones_as_bitmaps_and_256_as_png()
    {
        using var folder = new ScratchFolder();
        var sizes = IconSet.WindowsSizes;
        var file = IcoFile.Encode([.. sizes.Select(GameIcon.Draw)]);

        // An ICO file starts with a 6-byte little-endian header: a reserved word, the type at
        // offset 2, where 1 means icon, and the image count at offset 4.
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)));
        for (var i = 0; i < sizes.Length; i++)
        {
            // Directory entries of 16 bytes follow the header, so the third one starts at 6 + 32 =
            // 38.
            var entry = file.AsSpan(6 + 16 * i);
            // The width has only one byte, so 256 is stored as 0.
            var side = entry[0] == 0 ? 256 : entry[0];
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(sizes[i], side);
            Assert.True(offset + length <= file.Length, $"the {side}-pixel image runs past the file's end");
            var image = file.AsSpan(offset, length);
            if (side >= 128)
            {
                var picture = Decode(folder, image.ToArray());
                Assert.Equal((side, side), (picture.Width, picture.Height));
            }
            else
            {
                // A bitmap inside an ICO starts with a 40-byte header and has no file header. Its
                // height counts the colour rows and the mask rows together, so a 16-pixel image
                // says 32.
                Assert.Equal(40, BinaryPrimitives.ReadInt32LittleEndian(image));
                Assert.Equal(side * 2, BinaryPrimitives.ReadInt32LittleEndian(image[8..]));
                // The mask has one bit per pixel, with rows padded to 4 bytes: 16 pixels take 4
                // bytes, 48 take 8. A 16-pixel image is thus 40 + 1024 + 64 = 1128 bytes long.
                var maskStride = (side + 31) / 32 * 4;
                Assert.Equal(40 + side * side * 4 + maskStride * side, length);
                // The bottom-left corner lies outside the rounded tile: transparent, and masked.
                Assert.Equal(0, image[40 + 3]);
                // Rows run from the bottom up, so the first mask byte belongs to the bottom row,
                // and its highest bit is the leftmost pixel.
                Assert.Equal(0x80, image[40 + side * side * 4] & 0x80);
            }
        }
    }

    [Fact]
    public void The_mac_icon_holds_each_type_as_a_png_of_its_size()
    {
        using var folder = new ScratchFolder();
        var file = IcnsFile.Encode(GameIcon.Draw);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        // ICNS numbers are big-endian, and the total length includes the 8-byte file header, which
        // is why the walk below starts at 8.
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var seen = new List<(string, int)>();
        for (var at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // A chunk's length includes its own 8-byte header. Asking for more than 8 also keeps
            // the loop moving, as a length of 0 would never advance it.
            Assert.True(length > 8 && at + length <= file.Length, $"{type} has a length of {length} at {at}");
            var picture = Decode(folder, file[(at + 8)..(at + length)]);
            Assert.Equal(picture.Width, picture.Height);
            seen.Add((type, picture.Width));
            at += length;
        }
        // Compares types, sizes and order, so a reordered chunk fails too.
        Assert.Equal(IcnsFile.Types, seen);
    }

    [Fact]
    public void The_icon_command_writes_the_theme_sizes_the_ico_and_the_icns()
    {
        using var folder = new ScratchFolder();

        var written = IconSet.Write(folder.Path);

        foreach (var size in IconSet.ThemeSizes)
        {
            var path = Path.Combine(folder.Path, "hicolor", $"{size}x{size}", "apps", "velota.png");
            Assert.Contains(path, written);
            Assert.Equal(size, PngPicture.Load(path).Width);
        }
        Assert.True(File.Exists(folder.File("velota.ico")) && File.Exists(folder.File("velota.icns")));
    }

    /// <summary>
    /// PngPicture loads from a path, so the bytes go through a file; the random name keeps several
    /// pictures decoded in one folder apart.
    /// </summary>
    private static PngPicture Decode(ScratchFolder folder, byte[] png)
    {
        var path = folder.File($"decoded-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, png);
        return PngPicture.Load(path);
    }

    /// <summary>
    /// Allows one step of 255 per channel for rounding, so 0.5, which is 127.5, matches 127 or 128.
    /// Where the expected pixel is fully transparent its colour can't be seen and isn't compared.
    /// </summary>
    private static bool Close(Color expected, Raylib_cs.Color seen) =>
        Math.Abs(expected.A * 255f - seen.A) <= 1f
        && (expected.A <= 0f || (Math.Abs(expected.R * 255f - seen.R) <= 1f && Math.Abs(expected.G * 255f - seen.G) <= 1f && Math.Abs(expected.B * 255f - seen.B) <= 1f));
}
