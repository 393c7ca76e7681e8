namespace Velota.Host.Timing;

/// <summary>
/// The host's clock. The frame loop feeds it real frame durations; game code reads scaled
/// game time from it, never from the system clock, so a headless run with a fixed frame time
/// is repeatable.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>Game seconds of the current frame (the physics step inside a physics step).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of the current frame, even inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Duration of one physics step in game seconds (50 Hz by default).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set => fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), "A physics step must be longer than zero.");
    }

    /// <summary>Game seconds since start (the step's time inside a physics step).</summary>
    public float Time => InFixedStep ? (float)FixedTime : (float)GameSeconds;

    /// <summary>Game seconds since start at the current frame, in double precision.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Game seconds covered by the physics steps run so far.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Real seconds since start: the sum of every frame's real duration.</summary>
    public double RealtimeSinceStartup { get; private set; }

    /// <summary>Scale from real to game time; 0 freezes game time, game-time waits and physics steps.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Longest game time one frame may cover; a longer hitch is cut so the game never leaps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most physics steps one frame may run; the rest of a long frame is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Frames begun since start.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Physics steps run since start.</summary>
    public long StepCount { get; private set; }

    /// <summary>True while the host runs the physics step's callbacks.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>The frame rate the window should aim for; -1 leaves it to the platform.</summary>
    public int TargetFrameRate { get; set; } = 60;

    private double accumulator;

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0f)
            realDeltaSeconds = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDeltaSeconds;
        RealtimeSinceStartup += realDeltaSeconds;
        FrameDeltaTime = MathF.Min(realDeltaSeconds * timeScale, MaximumDeltaTime);
        GameSeconds += FrameDeltaTime;
        accumulator += FrameDeltaTime;
    }

    /// <summary>Takes one physics step off the accumulator, if a whole one is due and the cap allows.</summary>
    internal bool TryBeginStep(int stepsThisFrame)
    {
        // A tiny tolerance keeps 0.02 s of accumulated float frames from losing a step to rounding.
        if (accumulator + 1e-7 < fixedDeltaTime)
            return false;
        if (stepsThisFrame >= MaxStepsPerFrame)
        {
            accumulator = 0;
            return false;
        }
        accumulator -= fixedDeltaTime;
        FixedTime += fixedDeltaTime;
        StepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndStep() => InFixedStep = false;
}
