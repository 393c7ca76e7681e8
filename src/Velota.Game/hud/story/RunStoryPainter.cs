using System.Numerics;
using Velota.Game.Hud.Charts;
using Velota.Game.Roadside;
using Velota.Host.Rendering;

namespace Velota.Game.Hud.Story;

/// <summary>
/// Draws a run's story over its distance: the speed line on top, the fuel line under it, the
/// damage steps, then one lane of marks per kind of moment, and the end across them all.
/// Strips are fractions of the chart's height, bottom first.
/// </summary>
public sealed class RunStoryPainter : IPlotPainter
{
    /// <summary>Lanes of marks, top first: stops, rockets, drifts, near misses, chases.</summary>
    public const int Lanes = 5;

    /// <summary>The story drawn.</summary>
    internal RunStory? story;

    /// <summary>Where the speed, fuel and damage strips lie, as (bottom, top) fractions of the chart.</summary>
    internal Vector2 speedStrip = new(0.62f, 1f), fuelStrip = new(0.41f, 0.58f), damageStrip = new(0.30f, 0.37f);

    /// <summary>Where the lanes of marks lie, as (bottom, top) fractions of the chart.</summary>
    internal Vector2 laneStrip = new(0f, 0.26f);

    /// <summary>The speed the top of the speed strip stands for, rounded up from the run's top speed.</summary>
    public float SpeedScale { get; private set; } = SpeedStep;

    /// <summary>The distance the right edge stands for.</summary>
    public float DistanceScale { get; private set; } = 1f;

    /// <summary>Damage that wrecks the car: the top of the damage strip.</summary>
    public const float DamageScale = 10f;

    /// <summary>Speed axis ticks come in steps of this.</summary>
    public const float SpeedStep = 50f;

    /// <summary>Line and mark colours.</summary>
    public Color speedColor = Color.White, fuelColor = Color.White, damageColor = Color.White, gridColor = new(1f, 1f, 1f, 0.12f),
        gasColor = Color.White, junkyardColor = Color.White, serviceColor = Color.White, doughnutColor = Color.White, motelColor = Color.White, rocketColor = Color.White, driftColor = Color.White,
        nearMissColor = Color.White, chaseColor = Color.White, endColor = Color.White;

    /// <summary>Works out the scales for the story as it stands; the screen labels its axes by them.</summary>
    public void Measure()
    {
        var top = 0f;
        var far = 0f;
        if (story is not null)
        {
            foreach (var sample in story.Samples)
            {
                top = MathF.Max(top, sample.Speed);
                far = MathF.Max(far, sample.Distance);
            }
            far = MathF.Max(far, story.Distance);
        }
        SpeedScale = MathF.Max(SpeedStep, MathF.Ceiling(top / SpeedStep) * SpeedStep);
        DistanceScale = MathF.Max(1f, far);
    }

    /// <summary>The middle of lane <paramref name="lane"/> (0 the top one) as a fraction of the chart's height.</summary>
    public float LaneMiddle(int lane) => laneStrip.Y - (lane + 0.5f) * (laneStrip.Y - laneStrip.X) / Lanes;

    /// <inheritdoc />
    public void Paint(PlotPen pen)
    {
        var speed = Strip(pen, speedStrip, SpeedScale);
        var fuel = Strip(pen, fuelStrip, 100f);
        var damage = Strip(pen, damageStrip, DamageScale);
        Grid(pen, speed, 2);
        Grid(pen, fuel, 2);
        pen.Level(damage, 0f, 1f, gridColor);
        for (var lane = 0; lane < Lanes; lane++)
            pen.Level(LaneArea(pen, lane), 0f, 1f, gridColor);
        if (story is null)
            return;
        var samples = story.Samples;
        DamageSteps(pen, damage, samples);
        Line(pen, fuel, samples, fuelColor, static s => s.Fuel);
        Line(pen, speed, samples, speedColor, static s => s.Speed);
        var whole = pen.Area(0f, 0f, 1f, 1f, 0f, DistanceScale, 0f, 1f);
        foreach (var mark in story.Marks)
            Mark(pen, whole, mark);
    }

    private PlotArea Strip(PlotPen pen, Vector2 strip, float yMax) => pen.Area(0f, strip.X, 1f, strip.Y, 0f, DistanceScale, 0f, yMax);

    private PlotArea LaneArea(PlotPen pen, int lane)
    {
        var middle = LaneMiddle(lane);
        return pen.Area(0f, middle, 1f, middle, 0f, DistanceScale, 0f, 1f);
    }

    private void Grid(PlotPen pen, in PlotArea area, float steps)
    {
        for (var i = 0; i <= steps; i++)
            pen.Level(area, area.YMax * i / steps, 1f, gridColor);
    }

    private static void Line(PlotPen pen, in PlotArea area, ReadOnlySpan<StorySample> samples, Color color, Func<StorySample, float> value)
    {
        for (var i = 1; i < samples.Length; i++)
            pen.Segment(area, samples[i - 1].Distance, value(samples[i - 1]), samples[i].Distance, value(samples[i]), 3f, color);
    }

    private void DamageSteps(PlotPen pen, in PlotArea area, ReadOnlySpan<StorySample> samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var until = i + 1 < samples.Length ? samples[i + 1].Distance : story!.Distance;
            if (samples[i].Damage > 0)
                pen.Bar(area, samples[i].Distance, until, 0f, samples[i].Damage, damageColor);
        }
    }

    private void Mark(PlotPen pen, in PlotArea whole, in StoryMark mark)
    {
        var x = whole.X(mark.Distance);
        var row = pen.Rect.Height;
        switch (mark.Kind)
        {
            case StoryMarkKind.GasStation:
                pen.Dot(At(pen, x, 0), 16f, gasColor);
                break;
            case StoryMarkKind.Stop:
                pen.Diamond(At(pen, x, 0), 16f, StopColor((EBigPowerup)mark.Detail));
                break;
            case StoryMarkKind.Rocket:
                pen.Rocket(At(pen, x, 1), 16f, rocketColor);
                break;
            case StoryMarkKind.Drift:
                // A drift that paid more stands taller.
                var size = 8f + MathF.Min(10f, mark.Detail * 2f);
                pen.Diamond(At(pen, x, 2), size, driftColor);
                break;
            case StoryMarkKind.NearMiss:
                var at = At(pen, x, 3);
                pen.Segment(at - new Vector2(0f, 7f), at + new Vector2(0f, 7f), 3f, nearMissColor);
                break;
            case StoryMarkKind.Chase:
                var lights = At(pen, x, 4);
                pen.Dot(lights - new Vector2(6f, 0f), 11f, chaseColor);
                pen.Dot(lights + new Vector2(6f, 0f), 11f, endColor);
                break;
            case StoryMarkKind.End:
                var top = pen.Rect.YMin + row * speedStrip.Y;
                var bottom = pen.Rect.YMin + row * laneStrip.X;
                pen.Segment(new Vector2(x, bottom), new Vector2(x, top), 3f, endColor);
                pen.Dot(new Vector2(x, top), 14f, endColor);
                break;
        }
    }

    private Vector2 At(PlotPen pen, float x, int lane) => new(x, pen.Rect.YMin + pen.Rect.Height * LaneMiddle(lane));

    private Color StopColor(EBigPowerup kind) => kind switch
    {
        EBigPowerup.Service => serviceColor,
        EBigPowerup.Doughnut => doughnutColor,
        EBigPowerup.Motel => motelColor,
        _ => junkyardColor,
    };
}
