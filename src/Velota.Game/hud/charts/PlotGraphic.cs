using Velota.Host.Interface;

namespace Velota.Game.Hud.Charts;

/// <summary>
/// A chart on the canvas: its painter draws lines, steps, dots and bars into the element's
/// rectangle. The geometry is made when the chart is redrawn (new data, a new size), never while
/// it only stays on the screen.
/// </summary>
public sealed class PlotGraphic : Graphic
{
    private IPlotPainter? painter;

    /// <summary>What draws the chart; null draws nothing.</summary>
    public IPlotPainter? Painter
    {
        get => painter;
        set { painter = value; SetVerticesDirty(); }
    }

    /// <summary>Asks for the chart to be drawn again from its painter's data.</summary>
    public void Redraw() => SetVerticesDirty();

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => painter?.Paint(new PlotPen(builder, builder.Rect));
}
