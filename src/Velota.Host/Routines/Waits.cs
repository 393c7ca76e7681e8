namespace Velota.Host.Routines;

/// <summary>
/// Yield one of these from a routine to wait. Yielding null waits for the next frame; yielding
/// a <see cref="Routine"/> waits until it ends; yielding an enumerator runs it as a sub-routine.
/// Instances hold only their duration, so a routine may keep one and yield it repeatedly.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume after the next frame's updates (the same as yielding null).</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after the next physics step's callbacks; holds while the time scale is 0.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>Resume at the end of this frame, after rendering.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    private sealed class NextFrameWait : Wait;

    private sealed class FixedStepWait : Wait;

    private sealed class EndOfFrameWait : Wait;
}

/// <summary>
/// Resume once this many game seconds have passed; frozen while the time scale is 0. The duration
/// is read when the wait is yielded, so a routine that waits a different time on every pass may
/// keep one and set it before each yield.
/// </summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    /// <summary>Game seconds to wait.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    /// <summary>Real seconds to wait.</summary>
    public float Seconds { get; } = seconds;
}
