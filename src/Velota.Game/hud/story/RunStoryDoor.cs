using System.Numerics;
using Velota.Game.Hud.Charts;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Story;

/// <summary>
/// The look of the end screen's way into the story: a faint card behind what it covers and, at its
/// right end, a small rising line with an arrow, so the card reads as "there is more to see".
/// </summary>
public sealed class RunStoryDoor : IPlotPainter
{
    /// <summary>The card's colour.</summary>
    internal Color cardColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>The little line's and the arrow's colour.</summary>
    public Color glyphColor = Color.White;

    /// <summary>Width of the glyph at the card's right end, in canvas units.</summary>
    internal float glyphWidth = 40f;

    /// <inheritdoc />
    public void Paint(PlotPen pen)
    {
        var rect = pen.Rect;
        pen.Panel(rect, 18f, cardColor);
        var left = rect.XMax - glyphWidth - 10f;
        var bottom = rect.Center.Y - 14f;
        Vector2[] line =
        [
            new(left, bottom), new(left + glyphWidth * 0.3f, bottom + 14f),
            new(left + glyphWidth * 0.55f, bottom + 8f), new(left + glyphWidth * 0.85f, bottom + 26f),
        ];
        for (var i = 1; i < line.Length; i++)
            pen.Segment(line[i - 1], line[i], 3f, glyphColor);
        var tip = new Vector2(rect.XMax - 8f, rect.Center.Y - 24f);
        pen.Segment(tip + new Vector2(-8f, 6f), tip, 3f, glyphColor);
        pen.Segment(tip + new Vector2(-8f, -6f), tip, 3f, glyphColor);
    }
}
