namespace Velota.Host.Runtime;

/// <summary>How a headless run used the machine: hitches, garbage collection, memory and start-up.</summary>
/// <param name="LongestStepMilliseconds">The longest fixed step after the warm-up, in wall time.</param>
/// <param name="LongestStepAtGameSeconds">The game time when the longest step ended, to find what ran in it.</param>
/// <param name="Step999Milliseconds">The wall time 99.9% of the steps after the warm-up stayed within.</param>
/// <param name="SecondHalfAllocatedBytesPerFrame">Bytes allocated per frame over the second half of the run, once pools have grown.</param>
/// <param name="GcPauseMilliseconds">Time the runtime stood still for garbage collection after the warm-up.</param>
/// <param name="Gen1Collections">Generation-1 collections after the warm-up (each also counts as a generation-0 one).</param>
/// <param name="Gen2Collections">Full collections after the warm-up.</param>
/// <param name="PeakWorkingSetBytes">The process's largest resident memory so far.</param>
/// <param name="StartupMilliseconds">From the process's start to the end of the first frame.</param>
/// <param name="BootMilliseconds">From the host's creation to the end of the first frame.</param>
public sealed record HeadlessRunMeasures(
    double LongestStepMilliseconds,
    double LongestStepAtGameSeconds,
    double Step999Milliseconds,
    double SecondHalfAllocatedBytesPerFrame,
    double GcPauseMilliseconds,
    int Gen1Collections,
    int Gen2Collections,
    long PeakWorkingSetBytes,
    double StartupMilliseconds,
    double BootMilliseconds);
