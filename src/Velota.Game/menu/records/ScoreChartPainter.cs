using Velota.Game.Hud.Charts;
using Velota.Host.Rendering;

namespace Velota.Game.Menu.Records;

/// <summary>Each run as a dot over the days, and the best score as a line that steps up at each new best.</summary>
public sealed class ScoreChartPainter : IPlotPainter
{
    /// <summary>Score grid lines: the top, its half and nought.</summary>
    public const int GridSteps = 2;

    /// <summary>The digest drawn.</summary>
    internal ProgressDigest? digest;

    /// <summary>Colours of the grid, the runs and the best line.</summary>
    public Color gridColor = new(1f, 1f, 1f, 0.12f), runColor = Color.White, bestColor = Color.White;

    /// <summary>The score the chart's top stands for: the best, rounded up to a tidy figure.</summary>
    public float ScoreScale { get; private set; } = 10f;

    /// <summary>The shortest stretch the chart's width covers, in days: an hour, so a first evening's runs spread out.</summary>
    public const float ShortestSpan = 1f / 24f;

    /// <summary>The days the chart's width covers.</summary>
    public float DayScale { get; private set; } = ShortestSpan;

    /// <summary>Works out the scales; the screen labels the axes by them.</summary>
    public void Measure()
    {
        ScoreScale = Tidy(digest?.BestScore ?? 0);
        DayScale = MathF.Max(ShortestSpan, digest?.Span ?? 0f);
    }

    /// <summary>The smallest of 1, 2 or 5 times a power of ten, at least 10, that <paramref name="value"/> does not pass.</summary>
    public static float Tidy(float value)
    {
        var scale = 10f;
        while (true)
        {
            foreach (var step in (ReadOnlySpan<float>)[1f, 2f, 5f])
            {
                if (value <= scale * step)
                    return scale * step;
            }
            scale *= 10f;
        }
    }

    /// <inheritdoc />
    public void Paint(PlotPen pen)
    {
        var area = pen.Area(0f, 0f, 1f, 1f, 0f, DayScale, 0f, ScoreScale);
        for (var i = 0; i <= GridSteps; i++)
            pen.Level(area, ScoreScale * i / GridSteps, 1f, gridColor);
        if (digest is null || digest.Runs == 0)
            return;
        foreach (var point in digest.Points)
            pen.Diamond(area.Point(point.Day, point.Score), 9f, runColor);
        var steps = digest.BestSteps;
        for (var i = 0; i < steps.Count; i++)
        {
            var until = i + 1 < steps.Count ? steps[i + 1].Day : DayScale;
            pen.Segment(area, steps[i].Day, steps[i].Score, until, steps[i].Score, 3f, bestColor);
            if (i + 1 < steps.Count)
                pen.Segment(area, until, steps[i].Score, until, steps[i + 1].Score, 3f, bestColor);
        }
    }
}
