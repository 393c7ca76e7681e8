/*
 * Checks the road's side rays and its solid surface against the host's own physics. Fixture takes
 * the faked rays away and gives the road a mesh with a collider on it, and ProbeRoad lets a test
 * fire a side ray directly. One test places a box beside the road, the other casts rays down onto
 * the mesh while planes are recycled.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Physics;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Road;

public sealed class PhysicsRaysTests
{
    /// <summary>A road whose side rays the test can fire.</summary>
    private sealed class ProbeRoad : RoadManager
    {
        public bool Probe(bool right, int layer) => SideRay(right, layer);
    }

    private static RoadFixture<ProbeRoad> Fixture() => new(configure: (host, road) =>
    {
        // Without a replacement here, SideRay has to ask the host's physics, which is what these
        // tests are about.
        road.rays = null;
        var mesh = new Mesh("road");
        road.mesh = mesh;
        road.roadCollider = host.CreateObject("road collider").AddComponent(new MeshCollider { Mesh = mesh });
    });

    [Theory]
    [InlineData(RoadManager.BorderLayer, true, 8f, true)]
    [InlineData(RoadManager.BorderLayer, false, 8f, false)]   // the piece stands on the right only
    [InlineData(RoadManager.EdgeLayer, true, 8f, false)]      // a border lot is not an edge
    [InlineData(RoadManager.BorderLayer, true, 31f, false)]   // beyond the rays' 30 units
    public void Side_rays_hit_colliders_on_their_own_layer_within_reach(int layer, bool right, float distance, bool hit)
    {
        var road = Fixture();
        road.Road.ResetRoad();
        var front = road.Road.addHelper!.Transform.Position;
        var lot = road.Host.CreateObject("lot");
        lot.Layer = RoadManager.BorderLayer;
        // The box is 2 wide, so its centre sits one unit further out to put the near face exactly
        // at the given distance: 31 is then just out of reach of a 30-unit ray.
        lot.Transform.Position = front + new Vector3(distance + 1, 0, 0);
        lot.AddComponent(new BoxCollider { Size = new Vector3(2, 3, 6) });

        Assert.Equal(hit, road.Road.Probe(right, layer));
        lot.SetActive(false);
        Assert.False(road.Road.Probe(true, RoadManager.BorderLayer), "an inactive piece still covered its side");
    }

    [Fact]
    public void The_road_collider_follows_the_mesh_as_rows_are_recycled()
    {
        var road = Fixture();
        road.Road.ResetRoad();
        var physics = road.Host.Physics;
        var frontZ = road.MarkerPosition(road.Road.planeNumber).Z;
        Assert.True(physics.Raycast(new Vector3(0, 5, frontZ - 1), -Vector3.UnitY, 10));
        // Five units beyond the front row there is nothing yet; the same spot must be solid after
        // three more planes.
        Assert.False(physics.Raycast(new Vector3(0, 5, frontZ + 5), -Vector3.UnitY, 10), "the road reaches past its front row");

        road.Advance(planes: 3);
        Assert.True(physics.Raycast(new Vector3(0, 5, frontZ + 5), -Vector3.UnitY, 10), "the new rows are not solid");
        Assert.False(physics.Raycast(new Vector3(0, 5, -29), -Vector3.UnitY, 10), "the dropped rows are still solid");
    }
}
