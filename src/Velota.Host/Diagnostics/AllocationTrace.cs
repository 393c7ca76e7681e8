using System.Collections;
using System.Globalization;
using System.Text;

namespace Velota.Host.Diagnostics;

/// <summary>
/// A development aid that names what allocated in a frame: the host measures the thread's
/// allocated bytes around each callback, routine resumption and system while a trace is attached,
/// and the trace keeps the ones that allocated. Nothing is measured while no trace is attached.
/// </summary>
public sealed class AllocationTrace
{
    private readonly AllocationEntry[] entries = new AllocationEntry[256];
    private int count;
    private int dropped;
    private int depth;
    private long frameStart;

    /// <summary>Bytes the thread allocated in the last measured frame.</summary>
    public long FrameBytes { get; private set; }

    /// <summary>Starts measuring a frame; entries of the frame before are forgotten.</summary>
    public void BeginFrame()
    {
        Array.Clear(entries, 0, count);
        count = 0;
        dropped = 0;
        depth = 0;
        frameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Ends the frame begun by <see cref="BeginFrame"/> and returns what it allocated.</summary>
    public long EndFrame()
    {
        FrameBytes = GC.GetAllocatedBytesForCurrentThread() - frameStart;
        return FrameBytes;
    }

    internal long Enter()
    {
        depth++;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    internal void Leave(AllocationSite site, object source, object? detail, long mark)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - mark;
        depth--;
        if (bytes == 0)
            return;
        if (count == entries.Length)
        {
            dropped++;
            return;
        }
        entries[count++] = new AllocationEntry(site, source, detail, depth, bytes);
    }

    /// <summary>
    /// One line naming the last frame's allocating sites in the order they finished, a nested one
    /// indented and before the callback it ran in; bytes no measured site accounts for are the host's own.
    /// </summary>
    public string Describe()
    {
        var text = new StringBuilder();
        long attributed = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = entries[i];
            if (entry.Depth == 0)
                attributed += entry.Bytes;
            if (text.Length > 0)
                text.Append("; ");
            text.Append(' ', entry.Depth * 2).Append(entry.Site).Append(' ').Append(entry.Source);
            // A routine's body is named by its type (an iterator's names its method), anything else by itself.
            if (entry.Detail is IEnumerator body)
                text.Append(' ').Append(body.GetType().Name);
            else if (entry.Detail is not null)
                text.Append(" with ").Append(entry.Detail);
            text.Append(' ').Append(entry.Bytes.ToString(CultureInfo.InvariantCulture)).Append(" B");
        }
        var unattributed = FrameBytes - attributed;
        if (unattributed != 0)
            text.Append(text.Length > 0 ? "; " : "").Append("host ").Append(unattributed.ToString(CultureInfo.InvariantCulture)).Append(" B");
        if (dropped > 0)
            text.Append("; ").Append(dropped.ToString(CultureInfo.InvariantCulture)).Append(" more not kept");
        return text.ToString();
    }
}
