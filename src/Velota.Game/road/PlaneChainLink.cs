using System.Collections;
using Velota.Host.Routines;

namespace Velota.Game.Road;

/// <summary>
/// One link of the per-plane chain as a reusable routine body: it waits one physics step, then
/// runs its road's step. The road keeps a few of these with their handles and starts them again,
/// so a plane costs no garbage however long the drive.
/// </summary>
internal sealed class PlaneChainLink(RoadManager road) : IEnumerator
{
    private bool waited;

    /// <summary>Which step runs after the wait.</summary>
    public PlaneChainStep Step { get; private set; }

    /// <summary>The handle it last ran under; null until it first starts.</summary>
    public Routine? Handle { get; set; }

    /// <summary>True from being handed out until its routine starts.</summary>
    public bool Reserved { get; set; }

    /// <summary>True while its routine runs, so it may not be handed out again.</summary>
    public bool Busy => Handle is { IsRunning: true };

    // Only ever read after the first move, when the link waits for the step.
    public object? Current => Wait.FixedStep;

    /// <summary>Sets the link up to run <paramref name="step"/> from the beginning.</summary>
    public PlaneChainLink Arm(PlaneChainStep step)
    {
        Step = step;
        waited = false;
        Reserved = true;
        return this;
    }

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            return true;
        }
        road.RunChainStep(Step);
        return false;
    }

    public void Reset() => waited = false;
}
