using System.Collections;
using Velota.Host.Routines;

namespace Velota.Game.Road;

/// <summary>
/// The routines a road started, all stopped together, and the few chain links it starts again
/// plane after plane: a link whose last run is over is armed for the next step and restarted under
/// its old handle, so an endless drive costs no garbage and holds a bounded list of handles.
/// </summary>
internal sealed class RoadRoutines(RoadManager road)
{
    // Finished handles are dropped once the list reaches this, which keeps it from growing without end.
    private const int HeldBeforeSweep = 32;

    private readonly List<PlaneChainLink> links = [];

    /// <summary>Every routine started and not yet swept or stopped.</summary>
    public List<Routine> Held { get; } = [];

    /// <summary>A free link armed to run <paramref name="step"/>, made when none is free.</summary>
    public PlaneChainLink Link(PlaneChainStep step)
    {
        // A link is free once its last run is over and nobody holds it armed but not yet started.
        foreach (var link in links)
        {
            if (!link.Busy && !link.Reserved)
                return link.Arm(step);
        }
        var added = new PlaneChainLink(road);
        links.Add(added);
        return added.Arm(step);
    }

    /// <summary>Starts <paramref name="routine"/> on the road and keeps its handle so that stopping the road stops it.</summary>
    public void Start(IEnumerator routine)
    {
        Routine? handle;
        if (routine is PlaneChainLink { Handle: { } reused } link)
        {
            link.Reserved = false;
            handle = road.RestartRoutine(reused, link);
            if (handle is null || Held.Contains(handle))
                return;
        }
        else
        {
            if (routine is PlaneChainLink first)
                first.Reserved = false;
            handle = road.StartRoutine(routine);
            if (handle is null)
                return;
            if (routine is PlaneChainLink made)
                made.Handle = handle;
        }
        if (Held.Count >= HeldBeforeSweep)
            Held.RemoveAll(static r => !r.IsRunning);
        Held.Add(handle);
    }

    /// <summary>Keeps a handle started elsewhere, once however often it is started again.</summary>
    public void Hold(Routine? handle)
    {
        if (handle is not null && !Held.Contains(handle))
            Held.Add(handle);
    }

    /// <summary>Stops every held routine and empties the list.</summary>
    public void StopAll()
    {
        foreach (var routine in Held)
            road.StopRoutine(routine);
        Held.Clear();
    }
}
