namespace Velota.Desktop.Rendering;

/// <summary>
/// Decides frame by frame whether the opaque pass is handed to the rasteriser part way through
/// (<see cref="RasterizerHandOff"/>). Handing over early pays when the rasteriser's threads have
/// cores to themselves: they fill the first half while this thread prepares the rest. When other
/// processes keep the cores busy, the early flush only wakes those threads to compete with this one
/// for a core, and the frame gets longer. Which way a frame is cheaper cannot be told from the draw
/// count, so it is measured: a trial alternates windows of about a second of frames with and without the early
/// hand-off (alternating, so a change in load hits both alike), keeps the one whose median frame
/// was shorter, and trials again after a while in case the machine's load has changed. Only frames
/// that drew the picture count: while a kept picture stands in for the scene (a dialog, the loading
/// screen), the two ways cost the same and would decide by chance.
/// </summary>
internal sealed class AdaptiveFlush
{
    /// <summary>Frames in one window of a trial.</summary>
    public const int WindowFrames = 60;

    /// <summary>Frames at the start of each window that are not timed: a way of drawing pays off only once the frames before it went the same way.</summary>
    public const int SettleFrames = 4;

    /// <summary>Windows in a trial, half of them with the hand-off.</summary>
    public const int TrialWindows = 4;

    /// <summary>Frames the choice is kept before the next trial (about half a minute at 60 frames a second).</summary>
    public const int HoldFrames = 1800;

    /// <summary>
    /// How much shorter, in percent, the frames without the hand-off must be before a trial drops it.
    /// Whole runs drawn each way favoured the hand-off on a loaded machine even where the trial's
    /// windows timed it a little slower, so a small lead in a trial is not trusted.
    /// </summary>
    public const int DropMarginPercent = 5;

    private const int TimedPerSide = (WindowFrames - SettleFrames) * TrialWindows / 2;

    private readonly long[] withHandOff = new long[TimedPerSide];
    private readonly long[] withoutHandOff = new long[TimedPerSide];
    private int withCount;
    private int withoutCount;
    private long lastStart;
    private bool lastHandedOff;
    private bool lastCounts;
    private bool lastTimed;
    private int trialFrame;
    private int heldFrames;
    private bool trialling = true;

    /// <summary>The choice the last trial made; before the first trial ends, true (the hand-off).</summary>
    public bool Chosen { get; private set; } = true;

    /// <summary>Trials finished so far.</summary>
    public int Trials { get; private set; }

    /// <summary>The last trial's median frame lengths with and without the hand-off, in the unit of the timestamps.</summary>
    public (long With, long Without) LastMedians { get; private set; }

    /// <summary>
    /// Called once at the start of every frame with a monotonic timestamp (any unit); the time since
    /// the previous call is that frame's length. Returns whether this frame hands over early.
    /// </summary>
    public bool StartFrame(long now)
    {
        if (trialling && lastCounts && lastTimed)
            Record(now - lastStart, lastHandedOff);
        lastStart = now;
        lastCounts = false;
        lastTimed = trialFrame % WindowFrames >= SettleFrames;
        var handOff = trialling ? trialFrame / WindowFrames % 2 == 0 : Chosen;
        if (!trialling && ++heldFrames >= HoldFrames)
            StartTrial();
        lastHandedOff = handOff;
        return handOff;
    }

    /// <summary>Marks the frame begun last as one that drew the picture through the hand-off, so its length counts in a trial.</summary>
    public void Counts()
    {
        if (lastCounts || lastStart == 0)
            return;
        lastCounts = true;
        if (trialling)
            trialFrame++;
    }

    private void Record(long length, bool handedOff)
    {
        if (handedOff)
        {
            if (withCount < withHandOff.Length)
                withHandOff[withCount++] = length;
        }
        else if (withoutCount < withoutHandOff.Length)
        {
            withoutHandOff[withoutCount++] = length;
        }
        if (withCount == withHandOff.Length && withoutCount == withoutHandOff.Length)
            Decide();
    }

    private void Decide()
    {
        // A tie, or a lead within the margin, keeps the hand-off, which costs nothing on a graphics card.
        LastMedians = (Median(withHandOff), Median(withoutHandOff));
        Chosen = LastMedians.Without * 100 > LastMedians.With * (100 - DropMarginPercent);
        Trials++;
        trialling = false;
        heldFrames = 0;
    }

    private void StartTrial()
    {
        trialling = true;
        trialFrame = 0;
        withCount = 0;
        withoutCount = 0;
    }

    // Medians, not means: a frame that waited on a scene load or a hitch elsewhere would swing a mean.
    private static long Median(long[] lengths)
    {
        Array.Sort(lengths);
        var middle = lengths.Length / 2;
        return lengths.Length % 2 == 1 ? lengths[middle] : (lengths[middle - 1] + lengths[middle]) / 2;
    }
}
