namespace Velota.Desktop.Rendering;

/// <summary>
/// Hands the queued draws to the rasteriser part way through the scene. A software rasteriser (what
/// a machine without a graphics card draws with) fills pixels only once its queue is flushed, which
/// otherwise first happens at the buffer swap, after every draw and the interface have been
/// prepared on this thread. Flushing when half the opaque work is queued, and again when all of it
/// is, lets its threads draw the first part while this thread prepares the rest. On a graphics card
/// a flush only submits a little earlier.
/// </summary>
internal sealed unsafe class RasterizerHandOff
{
    private static readonly delegate* unmanaged<void> SystemFlush = (delegate* unmanaged<void>)SystemGl.Export("glFlush");

    private readonly Action flush;
    private int half;
    private int queued;
    private bool unflushed;

    /// <summary>Flushes through the system's GL library, or not at all when it has no flush to offer.</summary>
    public RasterizerHandOff()
        : this(FlushSystem)
    {
    }

    /// <summary>Flushes through <paramref name="flush"/>.</summary>
    public RasterizerHandOff(Action flush) => this.flush = flush;

    /// <summary>Whether this frame's passes are handed over early; when not, the buffer swap flushes them (see <see cref="AdaptiveFlush"/>).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Starts a pass that will queue about <paramref name="vertices"/> vertices.</summary>
    public void Begin(int vertices)
    {
        half = vertices / 2;
        queued = 0;
        unflushed = false;
    }

    /// <summary>Counts a queued draw; the one that takes the pass past its half is handed over at once.</summary>
    public void Queued(int vertices)
    {
        var before = queued;
        queued += vertices;
        if (!Enabled)
            return;
        unflushed = true;
        if (before < half && queued >= half)
            Flush();
    }

    /// <summary>Hands over the rest of the pass, when anything is left.</summary>
    public void End()
    {
        if (unflushed)
            Flush();
    }

    private void Flush()
    {
        flush();
        unflushed = false;
    }

    private static void FlushSystem()
    {
        if (SystemFlush != null)
            SystemFlush();
    }
}
