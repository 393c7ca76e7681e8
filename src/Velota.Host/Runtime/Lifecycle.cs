/*
 * Drives the callbacks of live behaviours: a queued behaviour is started first, and only then
 * joins the lists of the phases it takes part in. Each phase pass drains the start queue, walks
 * its list up to a count taken beforehand, and compacts the list at the end. Callbacks may
 * therefore queue, join or leave behaviours while a pass is running.
 */
using Velota.Host.Diagnostics;
using Velota.Host.Scene;

namespace Velota.Host.Runtime;

/// <summary>Keeps the live behaviours in per-phase lists and runs their callbacks in join order.</summary>
internal sealed class Lifecycle
{
    private readonly BehaviourList fixedUpdates = new(0);
    private readonly BehaviourList updates = new(1);
    private readonly BehaviourList lateUpdates = new(2);
    private readonly List<Behaviour> pendingStarts = new(64);
    /// <summary>
    /// Holds the round being started, so a Start callback can add to the pending list without
    /// disturbing the loop over this one.
    /// </summary>
    private readonly List<Behaviour> startBatch = new(64);

    public int LiveUpdateCount => updates.Count;

    public AllocationTrace? Trace { get; set; }

    /// <summary>
    /// The flag keeps a behaviour from being queued twice before its turn comes.
    /// </summary>
    public void QueueStart(Behaviour behaviour)
    {
        if (behaviour.StartQueued)
            return;
        behaviour.StartQueued = true;
        pendingStarts.Add(behaviour);
    }

    public void Join(Behaviour behaviour)
    {
        var phases = behaviour.Phases;
        if ((phases & BehaviourPhases.FixedUpdate) != 0)
            fixedUpdates.Add(behaviour);
        if ((phases & BehaviourPhases.Update) != 0)
            updates.Add(behaviour);
        if ((phases & BehaviourPhases.LateUpdate) != 0)
            lateUpdates.Add(behaviour);
    }

    public void Leave(Behaviour behaviour)
    {
        fixedUpdates.Remove(behaviour);
        updates.Remove(behaviour);
        lateUpdates.Remove(behaviour);
    }

    /// <summary>Starts every behaviour that became live since the last call, including ones its peers create.</summary>
    public void RunPendingStarts()
    {
        // Each round may queue more: if A's Start queues B, B starts in the second round, before
        // the phase begins. The loop ends only when a round queues nothing.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var behaviour in startBatch)
            {
                // Cleared before the checks below, so a behaviour skipped here can be queued
                // again.
                behaviour.StartQueued = false;
                // Disabled again before its first frame: it starts when it next becomes live.
                if (!behaviour.Live || behaviour.Started)
                    continue;
                // Set before the callback: if Start causes the behaviour to be queued again, the
                // next round skips it.
                behaviour.Started = true;
                var mark = Trace?.Enter() ?? 0;
                behaviour.CallStart();
                Trace?.Leave(AllocationSite.Start, behaviour, null, mark);
                // Start may have ended its own behaviour's life; joining it then would leave a
                // dead entry in the lists.
                if (behaviour.Live)
                    Join(behaviour);
            }
            startBatch.Clear();
        }
    }

    public void RunFixedUpdates()
    {
        RunPendingStarts();
        // Taken after the starts, so new behaviours run in this pass; one that joins during it
        // waits for the next.
        var count = fixedUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            if (fixedUpdates[i] is not { } behaviour)
                continue;
            var mark = Trace?.Enter() ?? 0;
            behaviour.CallFixedUpdate();
            Trace?.Leave(AllocationSite.FixedUpdate, behaviour, null, mark);
        }
        // Compacting only after the loop keeps the indices steady while callbacks run.
        fixedUpdates.Compact();
    }

    public void RunUpdates()
    {
        RunPendingStarts();
        var count = updates.Count;
        for (var i = 0; i < count; i++)
        {
            if (updates[i] is not { } behaviour)
                continue;
            var mark = Trace?.Enter() ?? 0;
            behaviour.CallUpdate();
            Trace?.Leave(AllocationSite.Update, behaviour, null, mark);
        }
        updates.Compact();
    }

    /// <summary>
    /// A behaviour queued during the updates starts here and gets its late update before its first
    /// update.
    /// </summary>
    public void RunLateUpdates()
    {
        RunPendingStarts();
        var count = lateUpdates.Count;
        for (var i = 0; i < count; i++)
        {
            if (lateUpdates[i] is not { } behaviour)
                continue;
            var mark = Trace?.Enter() ?? 0;
            behaviour.CallLateUpdate();
            Trace?.Leave(AllocationSite.LateUpdate, behaviour, null, mark);
        }
        lateUpdates.Compact();
    }
}
