using System.Numerics;
using Velota.Host.Rendering;

namespace Velota.Game.Content.Meshes;

/// <summary>
/// Block capitals, digits and a little punctuation on a 5 × 7 grid, laid as small quads: the
/// lettering of signs, read at speed from the road. Lower case is shown as capitals.
/// </summary>
public static class PixelFont
{
    /// <summary>Grid columns per glyph.</summary>
    public const int Columns = 5;

    /// <summary>Grid rows per glyph.</summary>
    public const int Rows = 7;

    private const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-.'!$";

    // Each glyph: seven rows, top first, five columns each ('#' lit).
    private static readonly string[] Bitmaps =
    [
        " ### #   ##   #######   ##   ##   #", "#### #   ##   ##### #   ##   ##### ", " ### #   ##    #    #    #   # ### ",
        "#### #   ##   ##   ##   ##   ##### ", "######    #    #### #    #    #####", "######    #    #### #    #    #    ",
        " ### #   ##    # ####   ##   # ####", "#   ##   ##   #######   ##   ##   #", " ###   #    #    #    #    #   ### ",
        "  ###   #    #    #    # #  #  ##  ", "#   ##  # # #  ##   # #  #  # #   #", "#    #    #    #    #    #    #####",
        "#   ### ### # ##   ##   ##   ##   #", "#   ###  ## # ##  ###   ##   ##   #", " ### #   ##   ##   ##   ##   # ### ",
        "#### #   ##   ##### #    #    #    ", " ### #   ##   ##   ## # ##  #  ## #", "#### #   ##   ##### # #  #  # #   #",
        " #####    #     ###     #    ##### ", "#####  #    #    #    #    #    #  ", "#   ##   ##   ##   ##   ##   # ### ",
        "#   ##   ##   ##   ##   # # #   #  ", "#   ##   ##   ## # ## # ## # # # # ", "#   ##   # # #   #   # # #   ##   #",
        "#   ##   # # #   #    #    #    #  ", "#####    #   #   #   #   #    #####", " ### #   ##  ### # ###  ##   # ### ",
        "  #   ##    #    #    #    #   ### ", " ### #   #    #   #   #   #   #####", " ### #   #    #  ##     ##   # ### ",
        "   #   ##  # # #  # #####   #    # ", "######    ####     #    ##   # ### ", " ### #    #    #### #   ##   # ### ",
        "#####    #   #   #   #    #    #   ", " ### #   ##   # ### #   ##   # ### ", " ### #   ##   # ####    #    # ### ",
        "               #####               ", "                          ##   ##  ", "  #    #   #                       ",
        "  #    #    #    #    #         #  ", "  #   ##### #   ###   # #####   #  ",
    ];

    /// <summary>Width of <paramref name="text"/> in grid cells, one blank column between glyphs.</summary>
    public static int WidthInCells(string text) => text.Length == 0 ? 0 : text.Length * (Columns + 1) - 1;

    /// <summary>
    /// Lays <paramref name="text"/> centred on <paramref name="centre"/>, letters running along
    /// <paramref name="right"/> and up along <paramref name="up"/> as the reader sees them, one cell
    /// <paramref name="cell"/> units wide. The quads face the reader: along up × right.
    /// </summary>
    public static void Lay(MeshBuilder builder, string text, Vector3 centre, Vector3 right, Vector3 up, float cell, Color color)
    {
        var upper = text.ToUpperInvariant();
        var toReader = Vector3.Normalize(Vector3.Cross(up, right));
        // A mirroring frame would turn the words back to front; mirror the run once more to read right.
        if (builder.Mirrored)
            right = -right;
        var width = WidthInCells(upper) * cell;
        var origin = centre - right * (width / 2) + up * (Rows * cell / 2);
        var lift = toReader * 0.02f;
        for (var g = 0; g < upper.Length; g++)
        {
            var index = Glyphs.IndexOf(upper[g]);
            if (index < 0)
                continue;
            var bitmap = Bitmaps[index];
            for (var row = 0; row < Rows; row++)
            {
                for (var column = 0; column < Columns; column++)
                {
                    if (bitmap[row * Columns + column] != '#')
                        continue;
                    var corner = origin + right * ((g * (Columns + 1) + column) * cell) - up * ((row + 1) * cell) + lift;
                    builder.Quad(corner, corner + right * cell, corner + right * cell + up * cell, corner + up * cell, color, toReader);
                }
            }
        }
    }
}
