using Velota.Host.Interface;

namespace Velota.Desktop.Interface;

/// <summary>
/// Finds the interface draws that a later opaque one covers entirely — a dialog waiting under the
/// privacy panel, the panel's own lines under the name prompt — so that they cost nothing. A software
/// rasteriser fills every pixel of every draw, seen or not.
/// </summary>
internal sealed class HiddenDraws
{
    // Pixels whose centres sit right on a shared edge are the rasteriser's to decide, so a draw counts
    // as hidden only with this much of the cover to spare around it.
    private const float Margin = 0.5f;

    private Rect[] covers = new Rect[8];
    private bool[] hidden = new bool[64];

    /// <summary>Marks which of the first <paramref name="count"/> draws (back to front) are hidden; returns how many.</summary>
    public int Find(int count, IDrawFootprints draws)
    {
        if (hidden.Length < count)
            hidden = new bool[Math.Max(count, hidden.Length * 2)];
        var coverCount = 0;
        var hiddenCount = 0;
        for (var i = count - 1; i >= 0; i--)
        {
            hidden[i] = coverCount > 0 && IsCovered(draws, i, coverCount);
            if (hidden[i])
            {
                hiddenCount++;
                continue;
            }
            if (draws.OpaqueScreenArea(i) is { Width: > 2f * Margin, Height: > 2f * Margin } cover)
            {
                if (coverCount == covers.Length)
                    Array.Resize(ref covers, covers.Length * 2);
                covers[coverCount++] = new Rect(cover.X + Margin, cover.Y + Margin, cover.Width - 2f * Margin, cover.Height - 2f * Margin);
            }
        }
        return hiddenCount;
    }

    /// <summary>Whether draw <paramref name="index"/> was found hidden by the last <see cref="Find"/>.</summary>
    public bool IsHidden(int index) => hidden[index];

    private bool IsCovered(IDrawFootprints draws, int index, int coverCount)
    {
        var rough = draws.RoughBounds(index);
        var overlaps = false;
        for (var c = 0; c < coverCount && !overlaps; c++)
            overlaps = Overlap(covers[c], rough);
        if (!overlaps)
            return false;
        var footprint = draws.Footprint(index);
        for (var c = 0; c < coverCount; c++)
        {
            if (Inside(footprint, covers[c]))
                return true;
        }
        return false;
    }

    private static bool Overlap(in Rect a, in Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static bool Inside(in Rect inner, in Rect outer) =>
        inner.XMin >= outer.XMin && inner.XMax <= outer.XMax && inner.YMin >= outer.YMin && inner.YMax <= outer.YMax;
}
