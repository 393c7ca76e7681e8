using System.Collections;
using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// A routine body that can run again once it has ended. A routine the game starts for every
/// pickup, caption or banner would otherwise cost an enumerator and a handle each time; started
/// with <c>Behaviour.StartRoutine(RoutineBody)</c> a body is rewound and runs under the handle of
/// its last run, so after its first run it costs nothing.
/// </summary>
public abstract class RoutineBody : IEnumerator
{
    /// <summary>A body whose handle is made at its first start.</summary>
    protected RoutineBody() { }

    /// <summary>
    /// A body for <paramref name="owner"/> with its handle made now: made with its behaviour, while
    /// the scene is built, even its first start costs nothing.
    /// </summary>
    protected RoutineBody(Behaviour owner) => Handle = new Routine(owner);

    /// <summary>The handle of its last run; null until it first starts.</summary>
    public Routine? Handle { get; internal set; }

    /// <summary>True while its routine runs; a busy body cannot be started again.</summary>
    public bool Busy => Handle is { IsRunning: true };

    /// <summary>What the body yielded last: a wait, a routine, a nested body or null.</summary>
    public object? Current { get; protected set; }

    /// <summary>Runs the body up to its next wait.</summary>
    /// <returns>False once the body has ended.</returns>
    public abstract bool MoveNext();

    /// <summary>Goes back to the beginning; the host calls it before every run.</summary>
    public abstract void Reset();
}
