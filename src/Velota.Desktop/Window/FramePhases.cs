using System.Diagnostics;

namespace Velota.Desktop.Window;

/// <summary>
/// Where measured frames spend their time on the main thread — the game's own work, handing the
/// 3D scene and the interface to the driver, and presenting (where a software rasteriser finishes
/// drawing) — plus the processor time of every thread, so a loaded machine's waiting can be told
/// from real work.
/// </summary>
internal sealed class FramePhases
{
    private long frameTicks;
    private long sceneTicks;
    private long interfaceTicks;
    private long presentTicks;
    private TimeSpan processorAtStart;
    private TimeSpan processorAtEnd;

    public int Frames { get; private set; }

    public void Start() => processorAtStart = ProcessorTime();

    public void Stop() => processorAtEnd = ProcessorTime();

    /// <summary>Adds one frame's phases, each in <see cref="Stopwatch"/> ticks.</summary>
    public void Add(long frame, long scene, long userInterface, long present)
    {
        frameTicks += frame;
        sceneTicks += scene;
        interfaceTicks += userInterface;
        presentTicks += present;
        Frames++;
    }

    /// <summary>Mean time of the game's own work per frame: the host's frame less its drawing.</summary>
    public double GameMilliseconds => Mean(frameTicks - sceneTicks - interfaceTicks);

    public double SceneMilliseconds => Mean(sceneTicks);

    public double InterfaceMilliseconds => Mean(interfaceTicks);

    public double PresentMilliseconds => Mean(presentTicks);

    /// <summary>Processor time of all threads per frame, the rasteriser's included.</summary>
    public double ProcessorMilliseconds => Frames == 0 ? 0 : (processorAtEnd - processorAtStart).TotalMilliseconds / Frames;

    private double Mean(long ticks) => Frames == 0 ? 0 : ticks * 1000.0 / Stopwatch.Frequency / Frames;

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
