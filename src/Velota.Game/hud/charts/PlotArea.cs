using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Game.Hud.Charts;

/// <summary>A frame on a chart and the value ranges it shows; values outside are held at its edges.</summary>
public readonly record struct PlotArea(Rect Frame, float XMin, float XMax, float YMin, float YMax)
{
    /// <summary>Where value <paramref name="x"/> falls across the frame.</summary>
    public float X(float x) => Frame.XMin + Frame.Width * Fraction(x, XMin, XMax);

    /// <summary>Where value <paramref name="y"/> falls up the frame.</summary>
    public float Y(float y) => Frame.YMin + Frame.Height * Fraction(y, YMin, YMax);

    /// <summary>Where the value pair falls in the frame.</summary>
    public Vector2 Point(float x, float y) => new(X(x), Y(y));

    // An empty range (one run, a flat line) puts everything in its middle rather than dividing by zero.
    private static float Fraction(float value, float min, float max) =>
        max > min ? Math.Clamp((value - min) / (max - min), 0f, 1f) : 0.5f;
}
