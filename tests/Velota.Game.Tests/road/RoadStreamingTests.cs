/*
 * Checks how the road strip follows the car: plane numbers, markers, mesh rows, the registry of
 * placed objects and what the driver is told. A reset lays ten planes with markers 0 to 10, and
 * the car counts as nearest to marker 3. Once the car is at least as near to the next marker, one
 * step raises closestPlane and planeNumber, and the step after it brings the new marker and drops
 * the rear one. The camera test at the end needs no road.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Road;

public sealed class RoadStreamingTests
{
    [Fact]
    public void Reset_with_the_defaults_lays_ten_planes_from_minus_thirty_to_seventy()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();

        Assert.Equal(10f, road.Road.planeLength);
        Assert.Equal(3, road.Road.closestPlane);
        Assert.Equal(10, road.Road.planeNumber);
        Assert.Equal(-30f, road.Road.strip.Vertices[0].Z, 4);
        Assert.Equal(70f, road.Road.strip.Vertices[^1].Z, 4);
        // Eleven markers bound ten planes, so marker k lies at -30 + 10k: marker 3 at 0 and marker
        // 10 at the far end, 70.
        for (var k = 0; k <= 10; k++)
            Assert.Equal(-30f + 10 * k, road.MarkerPosition(k).Z, 4);
        Assert.Equal(Enumerable.Range(0, 11), road.Road.registry.ByPlane.Keys.Order());
    }

    [Fact]
    public void Reset_twice_in_a_row_gives_the_same_numbering_and_no_routines()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.StartGenerate();
        // Moves the numbering on to 13 and starts routines, so that the resets have something to
        // undo.
        road.Advance(3);
        road.Road.ResetRoad();
        road.Road.ResetRoad();

        Assert.Equal(10, road.Road.planeNumber);
        Assert.Equal(3, road.Road.closestPlane);
        Assert.Empty(road.Road.routines.Held);
        Assert.Equal(Enumerable.Range(0, 11), road.Road.planeIDs.Keys.Order());
        Assert.Equal(Enumerable.Range(0, 11), road.Road.planeIDs.Values.Select(id => id.index).Order());
        Assert.Equal(0f, road.MarkerPosition(3).Z, 4);
    }

    [Fact]
    public void A_car_exactly_half_way_between_two_markers_advances()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        // The markers lie at 0 and 10, so the car at 5 is equally far from both, and the tie must
        // go to the one ahead.
        road.Car.Transform.Position = (road.MarkerPosition(3) + road.MarkerPosition(4)) / 2;
        road.Steps();

        Assert.Equal(4, road.Road.closestPlane);
        Assert.Equal(11, road.Road.planeNumber);
        Assert.Equal(1, road.Driver.Distance);
    }

    [Fact]
    public void After_the_run_ended_crossing_markers_adds_no_plane_and_no_distance()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Driver.GameEnded = true;
        road.Advance(2);

        // The nearest marker still follows the car after the end; planeNumber and the distance are
        // what stand still.
        Assert.Equal(5, road.Road.closestPlane);
        Assert.Equal(10, road.Road.planeNumber);
        Assert.Equal(0, road.Driver.Distance);
    }

    [Fact]
    public void Rows_texture_coordinates_colours_and_triangles_follow_the_plane_numbers()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        var mesh = road.Road.mesh!;
        Assert.All(mesh.Colors!, c => Assert.Equal(new Color(1, 1, 1, 1), c));
        Assert.Equal(new Vector2(0, 0), mesh.Uvs![0]);
        // Each row has two vertices, so index 21 is the second one of row 10, whose V is 0.2 * 10
        // = 2.
        Assert.Equal(new Vector2(1, 2f), mesh.Uvs![21]);

        // Ten planes of two triangles, with three indices each.
        Assert.Equal(60, mesh.Triangles.Length);
        Assert.Equal([0, 1, 2, 2, 1, 3], mesh.Triangles[..6]);
        var a = mesh.Vertices[0];
        var up = Vector3.Cross(mesh.Vertices[1] - a, mesh.Vertices[2] - a);
        Assert.True(up.Y > 0, "the road's first triangle faces down, so the road would be culled from above");

        road.Road.surface.roadType = 2;
        road.Advance();
        // The colour is roadType * 0.2, so 2 gives 0.4. Only the new row takes it; the row before
        // keeps the 1 that it got from type 5.
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 0.4f), mesh.Colors![^1]);
        Assert.Equal(new Color(1, 1, 1, 1), mesh.Colors![^3]);
        Assert.Equal(new Vector2(0, 0.2f * 11), mesh.Uvs![^2]);
        Assert.Equal(80f, mesh.Vertices[^1].Z, 4);
        Assert.Equal(-20f, mesh.Vertices[0].Z, 4);
        Assert.Equal(0.4f, road.Road.planeIDs[11].type, 4);
    }

    [Fact]
    public void The_new_row_and_marker_appear_one_physics_step_after_the_advance()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.CarAtPlane(4);
        road.Steps();
        Assert.Equal(11, road.Road.planeNumber);
        Assert.False(road.Road.planeIDs.ContainsKey(11), "the marker moved in the same step as the advance");

        road.Steps();
        // Marker 0 is gone as 11 arrives, which keeps the count at eleven. The index stored in the
        // marker has to change along with its key.
        Assert.False(road.Road.planeIDs.ContainsKey(0));
        Assert.Equal(80f, road.MarkerPosition(11).Z, 4);
        Assert.Equal(11, road.Road.planeIDs[11].index);
    }

    [Fact]
    public void Releasing_a_plane_deactivates_its_objects_except_those_taken_off_by_pickup()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        var kept = road.Host.CreateObject("rock");
        var collected = road.Host.CreateObject("coin");
        road.Road.registry.ByPlane[1].Add(kept);
        road.Road.registry.ByPlane[1].Add(collected);
        road.Road.DeletePowerupOnPickup(1, collected);
        // Plane 99 has no list, so this call must do no harm and leave the rock on plane 1, where
        // the release finds it.
        road.Road.DeleteRock(99, kept);

        // One advance moves the strip's start on to marker 1, so plane 1, the stretch between
        // markers 0 and 1, is released.
        road.Advance();

        Assert.False(road.Road.registry.ByPlane.ContainsKey(1));
        Assert.False(kept.ActiveSelf, "an object on the released plane was left standing");
        Assert.True(collected.ActiveSelf, "a collected object was touched again when its plane was released");
    }

    [Fact]
    public void Stopping_the_road_forgets_the_registry_without_deactivating()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.StartGenerate();
        var placed = road.Host.CreateObject("lot");
        road.Road.registry.ByPlane[5].Add(placed);

        road.Road.StopRoad();

        Assert.Empty(road.Road.registry.ByPlane);
        Assert.Empty(road.Road.routines.Held);
        // Objects stay up although no plane lists them any more, so a later reset cannot find them
        // through the registry.
        Assert.True(placed.ActiveSelf);
    }

    [Fact]
    public void The_car_is_told_the_surface_of_the_plane_ahead()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.planeIDs[4].type = 0.6f;
        // The car stands right on marker 3, yet the value it is told must come from marker 4.
        road.Car.Transform.Position = road.MarkerPosition(3);
        road.Steps();
        Assert.Equal(0.6f, road.Driver.LastDirt);
    }

    [Theory]
    [InlineData(3, 0, 0, 0)]
    [InlineData(-2, 0, 5, 0)]
    [InlineData(1, 0, 4, 0)]
    public void The_camera_follower_foot_lies_on_the_centre_line_beside_the_car(float carX, float carY, float carZ, float expectedX)
    {
        // The centre line runs along Z through the origin, so the foot loses the car's X and keeps
        // its Z: (-2, 0, 5) gives (0, 0, 5).
        var foot = CameraFollowerPose.FootOnCentreLine(new Vector3(carX, carY, carZ), new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        Assert.Equal(expectedX, foot.X, 2);
        Assert.Equal(carZ, foot.Z, 2);
    }
}
