/*
 * Casts rays at small scenes of boxes and road meshes and checks which collider is hit, how far
 * away, and when nothing should be. Distances are worked out from the near face, so a box of depth
 * 2 centred at z 10 is hit at 9. Several tests change the scene after a step, or never run one,
 * because a ray must see colliders as they are at the moment of the call. Mesh vertices are the
 * exception: edits made in place count only after MarkChanged or Rebuild.
 */
using System.Numerics;
using Velota.Host.Physics;
using Velota.Host.Tests.Mathematics;

namespace Velota.Host.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void A_ray_reports_the_nearest_hit_with_point_normal_distance_and_collider()
    {
        var host = TestHost.Create();
        // The farther box is created first, so returning the first collider made, instead of the
        // nearest, would fail.
        host.Box("far", new Vector3(0, 0, 20), new Vector3(4, 4, 2));
        var near = host.Box("near", new Vector3(0, 0, 10), new Vector3(4, 4, 2));
        host.Box("aside", new Vector3(6, 0, 5), new Vector3(2, 2, 2));
        host.Steps(1);

        // The direction has length 3, yet the expected distance is 9: it is measured in world
        // units, not in multiples of the direction.
        Assert.True(host.Physics.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitZ * 3f, out var hit));
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(near.Transform, hit.Transform);
        MathAssert.Near(9f, hit.Distance, 1e-4f, "distance to the near face");
        MathAssert.Near(new Vector3(0, 0.5f, 9), hit.Point, 1e-4f, "hit point");
        MathAssert.Near(-Vector3.UnitZ, hit.Normal, 1e-4f, "normal faces the ray");
        // A box has no triangles, so the index is -1; the box was made without a body, so
        // Rigidbody is null.
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.Null(hit.Rigidbody);
    }

    /// <summary>
    /// The wall's near face is at z 9, so 8.99 falls just short and 9.01 just reaches it. Zero and
    /// NaN lengths are a miss, not an error.
    /// </summary>
    [Theory]
    [InlineData(8.99f, false)]
    [InlineData(9.01f, true)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    [InlineData(float.NaN, false)]
    public void The_ray_length_limits_what_it_reaches(float maxDistance, bool expected)
    {
        var host = TestHost.Create();
        host.Box("wall", new Vector3(0, 0, 10), new Vector3(4, 4, 2));
        Assert.Equal(expected, host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, maxDistance));
    }

    [Fact]
    public void A_layer_mask_selects_layers_by_bit_and_triggers_are_hit_only_when_asked()
    {
        var host = TestHost.Create();
        host.Box("lot", new Vector3(10, 0, 0), new Vector3(2, 2, 8), layer: 12);
        host.Box("edge", new Vector3(5, 0, 0), new Vector3(1, 2, 8), layer: 13);
        host.Box("coin", new Vector3(2, 0, 0), Vector3.One, trigger: true, layer: 12);

        // Layer n is bit n: 1 << 12 is 4096 and 1 << 14 is 16384. The mask has 32 bits, so 31 is
        // the last valid layer.
        Assert.Equal(4096, LayerMask.GetMask(12));
        Assert.Equal(4096 | 16384, LayerMask.GetMask(12, 14));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.GetMask(32));
        // Along +x stand the coin from 1.5, the edge from 4.5 and the lot from 9. The mask drops
        // the edge, and the coin is passed over as a trigger although its layer matches.
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 30f, 4096));
        Assert.Equal("lot", hit.Collider.Name);
        // Without a mask the edge is the nearest solid box, and the coin is still skipped.
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 30f));
        Assert.Equal("edge", hit.Collider.Name);
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 30f, LayerMask.GetMask(14)));
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out hit, 30f, 4096, hitTriggers: true));
        Assert.Equal("coin", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_does_not_hit_the_collider_it_starts_in_but_finds_the_one_beyond()
    {
        var host = TestHost.Create();
        host.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true);
        host.Box("truck", new Vector3(0, 0, 8), new Vector3(2, 3, 6));

        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
        Assert.Equal("truck", hit.Collider.Name);
        // Backwards there is only the car around the origin, so leaving it through its rear face
        // must not count as a hit.
        Assert.False(host.Physics.Raycast(Vector3.Zero, -Vector3.UnitZ, 50f));
    }

    [Fact]
    public void Inactive_and_disabled_colliders_are_not_hit_and_a_moved_one_is_hit_where_it_is_now()
    {
        var host = TestHost.Create();
        var hidden = host.Box("hidden", new Vector3(0, 0, 3), Vector3.One);
        hidden.SetActive(false);
        var off = host.Box("off", new Vector3(0, 0, 4), Vector3.One);
        off.GetComponent<BoxCollider>()!.Enabled = false;
        var moved = host.Box("moved", new Vector3(0, 0, 40), Vector3.One);
        host.Steps(1);

        // Placed a moment ago, with no physics step since: the ray still sees it where it stands.
        moved.Transform.Position = new Vector3(0, 0, 6);
        // The hidden and disabled boxes stand nearer, at z 3 and 4. The length of 10 falls short
        // of the moved box's old place at 40, so only its new one can give this hit.
        Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal("moved", hit.Collider.Name);
        MathAssert.Near(5.5f, hit.Distance, 1e-4f, "distance to the moved box");
    }

    [Fact]
    public void Between_steps_a_ray_follows_a_moved_parent_a_second_move_and_a_resized_box()
    {
        var host = TestHost.Create();
        var rig = host.CreateObject("rig");
        var child = host.Box("child", new Vector3(0, 0, 40), Vector3.One);
        child.Transform.SetParent(rig.Transform, true);
        var resized = host.Box("resized", new Vector3(3, 0, 4), Vector3.One);
        host.Steps(1);

        // Casts afresh on each call and fails on a miss, so a distance can't come from an earlier
        // ray.
        float DistanceAhead()
        {
            Assert.True(host.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 50f));
            return hit.Distance;
        }

        // The child kept its world position of z 40 when attached, so this puts it at 10 with its
        // near face at 9.5.
        rig.Transform.Position = new Vector3(0, 0, -30);
        MathAssert.Near(9.5f, DistanceAhead(), 1e-4f, "the child moved with its parent");
        // The ray above has already brought the child up to date once, so a later change must be
        // noticed again: -30 + 36 = 6, less half its size, is 5.5.
        child.Transform.LocalPosition = new Vector3(0, 0, 36);
        MathAssert.Near(5.5f, DistanceAhead(), 1e-4f, "the child's own second move");
        // Centred at x 3, a width of 7 spans -0.5 to 6.5 and so covers the ray at x 0, with the
        // near face at z 3.5.
        resized.GetComponent<BoxCollider>()!.Size = new Vector3(7, 1, 1);
        MathAssert.Near(3.5f, DistanceAhead(), 1e-4f, "the box beside the ray, widened in place, now reaches across it");
    }

    [Fact]
    public void Rays_find_colliders_across_many_cells_and_with_no_length_limit()
    {
        var host = TestHost.Create();
        var direction = Vector3.Normalize(new Vector3(1, 0, 1));
        // The turn of 45 degrees sets a face square to the diagonal ray, so the hit is at 500 - 1
        // = 499.
        host.Box("target", direction * 500f, new Vector3(2, 2, 2)).Transform.EulerAngles = new Vector3(0, 45, 0);
        host.Box("behind", direction * -50f, new Vector3(2, 2, 2));

        Assert.True(host.Physics.Raycast(Vector3.Zero, direction, out var hit, 1000f));
        MathAssert.Near(499f, hit.Distance, 1e-2f, "diagonal ray across the grid");
        Assert.True(host.Physics.Raycast(Vector3.Zero, direction, out hit));
        MathAssert.Near(499f, hit.Distance, 1e-2f, "endless ray");
        // A zero direction points nowhere and gives a miss, not an exception.
        Assert.False(host.Physics.Raycast(Vector3.Zero, Vector3.Zero, 1000f));
    }

    [Fact]
    public void A_ray_down_hits_the_road_mesh_by_triangle_and_follows_the_mesh_when_it_is_rebuilt()
    {
        var host = TestHost.Create();
        var road = host.CreateObject("road");
        road.Layer = 9;
        var mesh = PhysicsFixture.RoadStrip(rows: 61, rowLength: 10, halfWidth: 6);
        var collider = road.AddComponent(new MeshCollider { Mesh = mesh });
        host.Steps(1);

        // At x -3 the diagonal between the two triangles of this row is at z 22.5. The ray comes
        // down at z 25, beyond it, and so meets the second one.
        Assert.True(host.Physics.Raycast(new Vector3(-3, 5, 25), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(collider, hit.Collider);
        MathAssert.Near(5f, hit.Distance, 1e-4f, "down to the road");
        MathAssert.Near(Vector3.UnitY, hit.Normal, 1e-4f, "road faces up");
        // Row 2 spans z 20–30; its left-hand half (x < 0 near the row's start) is the odd triangle 5.
        Assert.Equal(5, hit.TriangleIndex);
        Assert.False(host.Physics.Raycast(new Vector3(-3, -5, 25), Vector3.UnitY, 10f), "the road's underside is not hit");
        Assert.False(host.Physics.Raycast(new Vector3(10, 5, 25), -Vector3.UnitY, 10f), "beside the road");

        // The game shifts the vertices in place and lowers the road by 2, then says it changed.
        for (var i = 0; i < mesh.Vertices.Length; i++)
            mesh.Vertices[i] += new Vector3(0, -2, 100);
        mesh.MarkChanged();
        // The road now starts at z 100, so nothing is left under z 25.
        Assert.False(host.Physics.Raycast(new Vector3(-3, 5, 25), -Vector3.UnitY, 10f), "the old stretch is gone");
        Assert.True(host.Physics.Raycast(new Vector3(-3, 5, 125), -Vector3.UnitY, out hit, 10f));
        MathAssert.Near(7f, hit.Distance, 1e-4f, "down to the lowered road");

        // Only the indices in use count.
        mesh.TriangleIndexCount = 3 * 10;
        Assert.True(host.Physics.Raycast(new Vector3(-3, 5, 125), -Vector3.UnitY, 10f), "triangle 5 still in use");
        Assert.False(host.Physics.Raycast(new Vector3(-3, 5, 255), -Vector3.UnitY, 10f), "triangles beyond the count are ignored");
    }

    [Fact]
    public void A_mesh_collider_follows_its_transform_and_an_explicit_rebuild_picks_up_unannounced_edits()
    {
        var host = TestHost.Create();
        var road = host.CreateObject("road");
        var mesh = PhysicsFixture.RoadStrip(rows: 3, rowLength: 10, halfWidth: 6);
        var collider = road.AddComponent(new MeshCollider { Mesh = mesh });

        // The strip runs along +z, and a yaw of 90 degrees turns it toward +x. The point x 5 then
        // lies between its rows 0 and 1, at height 1.
        road.Transform.Position = new Vector3(0, 1, 0);
        road.Transform.EulerAngles = new Vector3(0, 90, 0);
        Assert.True(host.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit, 10f));
        MathAssert.Near(4f, hit.Distance, 1e-4f, "the strip turned to run along +x, raised by 1");

        // Vertices 0 to 3 are the whole of rows 0 and 1, so the stretch under the ray stays flat,
        // at 3 + 1 = 4 in the world.
        mesh.Vertices[0].Y = mesh.Vertices[1].Y = mesh.Vertices[2].Y = mesh.Vertices[3].Y = 3f;
        // A miss is turned into -1, so it fails the comparison instead of passing with a stale
        // distance.
        MathAssert.Near(4f, host.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out hit, 10f) ? hit.Distance : -1f, 1e-4f, "unannounced edit not seen yet");
        collider.Rebuild();
        Assert.True(host.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out hit, 10f));
        MathAssert.Near(1f, hit.Distance, 1e-4f, "rebuilt from the edited vertices");
    }
}
