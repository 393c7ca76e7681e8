/*
 * Keeps the started routines in one list and runs each body until it yields a wait, ends or
 * throws. Starting a routine lists it and takes its first step at once; the host then calls a pass
 * after each physics step, after the updates and at the frame's end, and Resume advances the
 * routines whose stored wait is due. Stopping blanks a slot instead of removing it, so indexes
 * hold while a pass loops.
 */
using System.Collections;
using Velota.Host.Diagnostics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// Resumes timed routines at the points of the frame their waits name. A routine started
/// during a pass first runs up to its wait and is not resumed again in that pass.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameHost host;
    /// <summary>
    /// Slots in the order the routines were started; null marks one vacated since the last Compact,
    /// and holes counts those nulls.
    /// </summary>
    private readonly List<Routine?> routines = new(128);
    private int holes;

    internal RoutineScheduler(GameHost host) => this.host = host;

    /// <summary>Routines running now.</summary>
    public int Count => routines.Count - holes;

    internal Routine? Start(Behaviour owner, IEnumerator body, string? name)
    {
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            host.Log.Error($"Routine {name ?? body.GetType().Name} of {owner} was not started: its object is inactive.");
            return null;
        }
        var routine = new Routine(owner, body, name);
        Run(routine);
        return routine;
    }

    /// <summary>
    /// Runs a reusable body, keeping its Routine when the same owner starts it again, so only a
    /// first start or a change of owner makes a new one. An inactive owner gives null and leaves
    /// the body's handle as it was.
    /// </summary>
    internal Routine? Start(Behaviour owner, RoutineBody body, string? name)
    {
        if (body.Busy)
            throw new InvalidOperationException($"{body.Handle} is still running; a body runs once at a time.");
        body.Reset();
        if (body.Handle is { } handle && handle.Owner == owner)
            return Restart(owner, handle, body, name);
        var started = Start(owner, (IEnumerator)body, name);
        if (started is not null)
            body.Handle = started;
        return started;
    }

    internal Routine? Restart(Behaviour owner, Routine routine, IEnumerator body) => Restart(owner, routine, body, routine.Name);

    private Routine? Restart(Behaviour owner, Routine routine, IEnumerator body, string? name)
    {
        if (routine.Owner != owner)
            throw new InvalidOperationException($"{routine} belongs to {routine.Owner}, not to {owner}.");
        if (routine.IsRunning)
            throw new InvalidOperationException($"{routine} is still running; stop it before starting it again.");
        if (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy)
        {
            host.Log.Error($"Routine {routine.Name ?? body.GetType().Name} of {owner} was not started again: its object is inactive.");
            return null;
        }
        // A routine that ended on its own may keep its slot until the next pass; it must not hold two.
        if (routine.Listed)
            Unlist(routine);
        routine.Rearm(body, name);
        Run(routine);
        return routine;
    }

    private void Run(Routine routine)
    {
        // Counted and listed before the first step, because that step may already finish or stop
        // the routine: Finish takes the count back down and Stop looks for the slot.
        routine.Owner.RunningRoutines++;
        routine.Listed = true;
        routines.Add(routine);
        Advance(routine);
    }

    private void Unlist(Routine routine)
    {
        var index = routines.IndexOf(routine);
        if (index >= 0)
            ClearSlot(index);
    }

    private void ClearSlot(int index)
    {
        routines[index]!.Listed = false;
        routines[index] = null;
        holes++;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
            return;
        Finish(routine);
        Unlist(routine);
    }

    internal void StopNamed(Behaviour owner, string name)
    {
        if (owner.RunningRoutines == 0)
            return;
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine is not null && routine.Owner == owner && string.Equals(routine.Name, name, StringComparison.Ordinal))
                StopAt(i);
        }
    }

    internal void StopAll(Behaviour owner)
    {
        for (var i = 0; i < routines.Count && owner.RunningRoutines > 0; i++)
        {
            if (routines[i]?.Owner == owner)
                StopAt(i);
        }
    }

    internal void ResumeAfterStep(long step) => Resume(RoutinePass.AfterStep, step);

    internal void ResumeAfterUpdate() => Resume(RoutinePass.AfterUpdate, host.Time.FrameCount);

    internal void ResumeEndOfFrame() => Resume(RoutinePass.EndOfFrame, host.Time.FrameCount);

    private void Resume(RoutinePass pass, long mark)
    {
        // Fixed before the loop, so routines added by a step land beyond it. The list cannot
        // shrink meanwhile, since slots are only blanked until Compact.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            if (routine is null)
                continue;
            // Run leaves a routine that ended in its first step listed; its slot is given up here.
            if (!routine.IsRunning)
            {
                ClearSlot(i);
                continue;
            }
            if (IsDue(routine, pass, mark))
            {
                Advance(routine);
                // A routine that stopped itself has already blanked this slot, and clearing it
                // again would fail on the null.
                if (!routine.IsRunning && routines[i] == routine)
                    ClearSlot(i);
            }
        }
        Compact();
    }

    /// <summary>
    /// Frame and step waits compare strictly: one yielded in frame 10 stores 10 and is due from
    /// frame 11, so even a zero-second wait skips the rest of its frame. An end-of-frame wait
    /// accepts an equal mark and can end in the frame that yielded it. A routine wait has no mark:
    /// if the awaited routine ends earlier in this pass, the waiter goes on in the same pass,
    /// otherwise in a later one.
    /// </summary>
    private bool IsDue(Routine routine, RoutinePass pass, long mark)
    {
        var time = host.Time;
        return routine.WaitKind switch
        {
            RoutineWaitKind.NextFrame => pass == RoutinePass.AfterUpdate && mark > routine.ResumeMark,
            RoutineWaitKind.GameSeconds => pass == RoutinePass.AfterUpdate && mark > routine.ResumeMark && time.GameSeconds >= routine.ResumeAt,
            RoutineWaitKind.RealSeconds => pass == RoutinePass.AfterUpdate && mark > routine.ResumeMark && time.RealtimeSinceStartup >= routine.ResumeAt,
            RoutineWaitKind.FixedStep => pass == RoutinePass.AfterStep && mark > routine.ResumeMark,
            RoutineWaitKind.EndOfFrame => pass == RoutinePass.EndOfFrame && mark >= routine.ResumeMark,
            RoutineWaitKind.Routine => pass == RoutinePass.AfterUpdate && routine.Awaited is not { IsRunning: true },
            _ => false,
        };
    }

    private void Advance(Routine routine)
    {
        if (host.AllocationTrace is not { } trace)
        {
            Step(routine);
            return;
        }
        // Taken before the step, since a routine that finishes has no body left to name in the
        // trace.
        var body = routine.Frames.Peek();
        var mark = trace.Enter();
        Step(routine);
        trace.Leave(AllocationSite.Routine, routine.Owner, body, mark);
    }

    // Runs the routine until it yields a wait, finishes, or throws.
    private void Step(Routine routine)
    {
        while (routine.IsRunning)
        {
            var frame = routine.Frames.Peek();
            bool moved;
            try
            {
                moved = frame.MoveNext();
            }
            catch (Exception e)
            {
                // The exception ends the whole routine, outer bodies included, and goes no
                // further, so the rest of the pass still runs.
                host.ReportException(routine.Owner, routine.Name ?? "routine", e);
                Finish(routine);
                return;
            }
            // The step may have stopped its own routine, as when a routine deactivates its object.
            if (!routine.IsRunning)
                return;
            if (!moved)
            {
                routine.Frames.Pop();
                if (routine.Frames.Count == 0)
                {
                    Finish(routine);
                    return;
                }
                continue;
            }
            if (frame.Current is IEnumerator nested)
            {
                // The loop then steps the nested body in the same call. If A yields B, B runs to
                // its own wait; later passes resume B until it ends and is popped, and A then
                // continues at once.
                routine.Frames.Push(nested);
                continue;
            }
            SetWait(routine, frame.Current);
            return;
        }
    }

    private void SetWait(Routine routine, object? wait)
    {
        var time = host.Time;
        switch (wait)
        {
            case WaitForSeconds seconds:
                routine.WaitKind = RoutineWaitKind.GameSeconds;
                // Fixed at the yield: 2 seconds asked for at game time 5 are due from 7, and a
                // later change to Seconds does not move that.
                routine.ResumeAt = time.GameSeconds + seconds.Seconds;
                routine.ResumeMark = time.FrameCount;
                break;
            case WaitForSecondsRealtime seconds:
                routine.WaitKind = RoutineWaitKind.RealSeconds;
                routine.ResumeAt = time.RealtimeSinceStartup + seconds.Seconds;
                routine.ResumeMark = time.FrameCount;
                break;
            case Routine other:
                routine.WaitKind = RoutineWaitKind.Routine;
                routine.Awaited = other;
                break;
            case Wait w when w == Wait.FixedStep:
                routine.WaitKind = RoutineWaitKind.FixedStep;
                routine.ResumeMark = time.StepCount;
                break;
            case Wait w when w == Wait.EndOfFrame:
                routine.WaitKind = RoutineWaitKind.EndOfFrame;
                // Yielded during this frame's end-of-frame pass: wait for the next frame's end.
                routine.ResumeMark = host.InEndOfFramePass ? time.FrameCount + 1 : time.FrameCount;
                break;
            // Takes null, Wait.NextFrame and any object not matched above.
            default:
                routine.WaitKind = RoutineWaitKind.NextFrame;
                routine.ResumeMark = time.FrameCount;
                break;
        }
    }

    private void StopAt(int index)
    {
        Finish(routines[index]!);
        ClearSlot(index);
    }

    /// <summary>
    /// Ends a routine but leaves its slot to the caller or the next pass. The guard keeps
    /// RunningRoutines from dropping twice when StopNamed or StopAll meets a finished routine that
    /// is still listed.
    /// </summary>
    private static void Finish(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        routine.IsRunning = false;
        routine.Awaited = null;
        routine.Owner.RunningRoutines--;
        routine.Frames.Clear();
    }

    /// <summary>
    /// Closes the gaps without changing the order. Only Resume calls it, after its loop, because
    /// moving slots earlier would make the loop skip routines.
    /// </summary>
    private void Compact()
    {
        if (holes == 0)
            return;
        routines.RemoveAll(static r => r is null);
        holes = 0;
    }

    private enum RoutinePass
    {
        AfterStep,
        AfterUpdate,
        EndOfFrame,
    }
}
