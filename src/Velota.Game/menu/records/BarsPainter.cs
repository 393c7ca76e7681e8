using Velota.Game.Hud.Charts;
using Velota.Host.Rendering;

namespace Velota.Game.Menu.Records;

/// <summary>Bars side by side (<see cref="upright"/>) or one under another, each as long as its share of the largest.</summary>
public sealed class BarsPainter : IPlotPainter
{
    private readonly float[] values;
    private int count;

    /// <summary>Room for <paramref name="capacity"/> bars.</summary>
    public BarsPainter(int capacity) => values = new float[capacity];

    /// <summary>Bars stand up from the bottom, left to right; otherwise they lie from the left, top to bottom.</summary>
    public bool upright = true;

    /// <summary>Of each bar's slot, the share the bar fills.</summary>
    public float fill = 0.7f;

    /// <summary>Whether a slot without a bar still shows its track.</summary>
    public bool emptySlots = true;

    /// <summary>Colours of the bars and of the track under each.</summary>
    public Color barColor = Color.White;
    internal Color slotColor = new(1f, 1f, 1f, 0.06f);

    /// <summary>Whether the full length stands for a tidy figure at or above the largest, for an axis labelled by <see cref="Scale"/>.</summary>
    public bool tidyScale;

    /// <summary>The largest value; the longest bar.</summary>
    public float Largest { get; private set; }

    /// <summary>The value of a full-length bar.</summary>
    public float Scale => tidyScale ? ScoreChartPainter.Tidy(Largest) : MathF.Max(1f, Largest);

    /// <summary>Slots drawn: every one of the capacity, filled or not.</summary>
    public int Slots => values.Length;

    /// <summary>Sets the bars' values, the rest of the slots empty.</summary>
    public void Set(ReadOnlySpan<float> bars)
    {
        count = Math.Min(bars.Length, values.Length);
        Largest = 0f;
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = i < count ? bars[i] : 0f;
            Largest = MathF.Max(Largest, values[i]);
        }
    }

    /// <inheritdoc />
    public void Paint(PlotPen pen)
    {
        var scale = Scale;
        var area = upright
            ? pen.Area(0f, 0f, 1f, 1f, 0f, values.Length, 0f, scale)
            : pen.Area(0f, 0f, 1f, 1f, 0f, scale, 0f, values.Length);
        var margin = (1f - fill) * 0.5f;
        for (var i = 0; i < values.Length; i++)
        {
            if (!emptySlots && values[i] <= 0f)
                continue;
            if (upright)
            {
                pen.Bar(area, i + margin, i + 1 - margin, 0f, scale, slotColor);
                if (values[i] > 0f)
                    pen.Bar(area, i + margin, i + 1 - margin, 0f, values[i], barColor);
            }
            else
            {
                // The first bar on top.
                var top = values.Length - i;
                pen.Bar(area, 0f, scale, top - 1 + margin, top - margin, slotColor);
                if (values[i] > 0f)
                    pen.Bar(area, 0f, values[i], top - 1 + margin, top - margin, barColor);
            }
        }
    }
}
