using Velota.Host.Routines;

namespace Velota.Game.Road;

/// <summary>
/// Asks for a service garage once 100 planes have passed since the last one was queued, checking
/// every frame. Reused: every knock of a run starts it again.
/// </summary>
internal sealed class ServiceRequest(RoadManager road) : RoutineBody(road)
{
    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (road.ServiceDue)
        {
            road.RequestService();
            return false;
        }
        return true;
    }

    /// <inheritdoc />
    public override void Reset() { }
}
