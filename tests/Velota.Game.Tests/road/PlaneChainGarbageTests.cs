using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Road;

public sealed class PlaneChainGarbageTests
{
    /// <summary>A road with the chain's own links and no roadside, so only the streaming itself is measured.</summary>
    private sealed class BareRoad : RoadManager;

    [Fact]
    public void A_warm_road_adds_planes_and_runs_their_chains_without_allocating()
    {
        var road = new RoadFixture<BareRoad>(configure: (host, bare) =>
        {
            bare.rays = null;
            bare.mesh = new Mesh("road");
        });
        road.Road.ResetRoad();
        // Warm-up: the link pool and the plane registries reach their working size.
        road.Advance(planes: 40, stepsAfter: 4);
        var routinesBefore = road.Host.Routines.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        road.Advance(planes: 100, stepsAfter: 4);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(140, road.Road.PlanesAdded);
        Assert.Equal(routinesBefore, road.Host.Routines.Count);
        Assert.Equal(0, allocated);
    }
}
