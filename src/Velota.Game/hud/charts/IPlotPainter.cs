namespace Velota.Game.Hud.Charts;

/// <summary>Draws a chart's data with a <see cref="PlotPen"/> whenever its <see cref="PlotGraphic"/> is redrawn.</summary>
public interface IPlotPainter
{
    /// <summary>Draws the whole chart; the pen is fresh and the geometry empty.</summary>
    void Paint(PlotPen pen);
}
