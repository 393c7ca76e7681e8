using System.Buffers.Binary;

namespace Velota.Desktop.Fonts;

/// <summary>
/// What a TrueType or OpenType file says about its characters without rasterising any: which
/// ones it has (its character map, the basic multilingual plane) and how far each one advances.
/// Used to pick a face that has a name's letters, and to measure text where no window is open.
/// </summary>
internal sealed class TrueTypeFile
{
    private const int Plane = 0x10000;

    private readonly ushort[] glyphOf = new ushort[Plane];
    private readonly ushort[] advances;

    private TrueTypeFile(ushort[] advances, int unitsPerEm)
    {
        this.advances = advances;
        UnitsPerEm = unitsPerEm;
    }

    /// <summary>Font units per em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>Whether the file has a glyph of its own for <paramref name="character"/>.</summary>
    public bool Has(char character) => glyphOf[character] != 0;

    /// <summary>The advance of <paramref name="character"/> as a fraction of the font size (its missing-glyph box when it has none).</summary>
    public float Advance(char character)
    {
        var glyph = glyphOf[character];
        var units = advances.Length == 0 ? 0 : advances[Math.Min(glyph, advances.Length - 1)];
        return UnitsPerEm > 0 ? (float)units / UnitsPerEm : 0f;
    }

    /// <summary>Reads <paramref name="path"/>; null when it is not a font this reader understands or cannot be read.</summary>
    public static TrueTypeFile? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Reads a font from its bytes; null when they do not hold the tables it needs.</summary>
    public static TrueTypeFile? Parse(ReadOnlySpan<byte> data)
    {
        try
        {
            if (!Table(data, "head", out var head) || !Table(data, "hhea", out var hhea) || !Table(data, "hmtx", out var hmtx) || !Table(data, "cmap", out var cmap))
                return null;
            var unitsPerEm = U16(data, head + 18);
            var metrics = U16(data, hhea + 34);
            var advances = new ushort[metrics];
            for (var i = 0; i < metrics; i++)
                advances[i] = (ushort)U16(data, hmtx + 4 * i);
            var file = new TrueTypeFile(advances, unitsPerEm);
            return file.ReadCharacterMap(data, cmap) ? file : null;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that claims to reach past the end of the file: not a font to trust.
            return null;
        }
    }

    private bool ReadCharacterMap(ReadOnlySpan<byte> data, int cmap)
    {
        var count = U16(data, cmap + 2);
        var best = -1;
        var bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var platform = U16(data, record);
            var encoding = U16(data, record + 2);
            var offset = cmap + (int)U32(data, record + 4);
            var format = U16(data, offset);
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12))
                continue;
            // The full-repertoire map wins over the plane-only one.
            if (best < 0 || (format == 12 && bestFormat != 12))
            {
                best = offset;
                bestFormat = format;
            }
        }
        if (best < 0)
            return false;
        if (bestFormat == 4)
            ReadFormat4(data, best);
        else
            ReadFormat12(data, best);
        return true;
    }

    private void ReadFormat4(ReadOnlySpan<byte> data, int table)
    {
        var segments = U16(data, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var ranges = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            var end = U16(data, ends + 2 * s);
            var start = U16(data, starts + 2 * s);
            var delta = (short)U16(data, deltas + 2 * s);
            var rangeOffset = U16(data, ranges + 2 * s);
            for (var c = start; c <= end && c < Plane; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    glyph = U16(data, ranges + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0)
                        glyph = (glyph + delta) & 0xFFFF;
                }
                glyphOf[c] = (ushort)glyph;
            }
        }
    }

    private void ReadFormat12(ReadOnlySpan<byte> data, int table)
    {
        var groups = U32(data, table + 12);
        for (var g = 0u; g < groups; g++)
        {
            var group = table + 16 + (int)(12 * g);
            var start = U32(data, group);
            var end = Math.Min(U32(data, group + 4), Plane - 1);
            var glyph = U32(data, group + 8);
            for (var c = start; c <= end; c++)
                glyphOf[c] = (ushort)(glyph + (c - start));
        }
    }

    private static bool Table(ReadOnlySpan<byte> data, string tag, out int offset)
    {
        var count = U16(data, 4);
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                offset = (int)U32(data, record + 8);
                return offset > 0 && offset < data.Length;
            }
        }
        offset = 0;
        return false;
    }

    private static int U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.Slice(at, 4));
}
