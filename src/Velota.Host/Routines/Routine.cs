using System.Collections;
using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>A running timed routine; keep it to stop it or to wait for it from another routine.</summary>
public sealed class Routine
{
    // A field, not a property: the scheduler changes it in place.
    internal RoutineFrames Frames;

    internal Routine(Behaviour owner, IEnumerator body, string? name)
    {
        Owner = owner;
        Name = name;
        Frames.Push(body);
    }

    // A handle made ahead of its first run, for a body made with its behaviour.
    internal Routine(Behaviour owner)
    {
        Owner = owner;
        IsRunning = false;
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>The name it was started under, or null.</summary>
    public string? Name { get; private set; }

    /// <summary>True until the routine ends or is stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal RoutineWaitKind WaitKind { get; set; }

    internal double ResumeAt { get; set; }

    internal long ResumeMark { get; set; }

    internal Routine? Awaited { get; set; }

    // True while the scheduler's list holds it, which may outlast its end by one pass.
    internal bool Listed { get; set; }

    internal void Rearm(IEnumerator body, string? name)
    {
        Name = name;
        Frames.Clear();
        Frames.Push(body);
        IsRunning = true;
        WaitKind = RoutineWaitKind.NextFrame;
        ResumeAt = 0;
        ResumeMark = 0;
        Awaited = null;
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name ?? "routine"} of {Owner}";
}

internal enum RoutineWaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    FixedStep,
    EndOfFrame,
    Routine,
}
