/*
 * Checks the forest road's placement: lots with trees at their ends, town floors with roofs,
 * patterned decorations, edges, fences, the train and the town sign. The Forest helper builds and
 * resets a seeded road; tests then choose the road kind through roadVisType, set the side fields
 * and call a Place method directly. Results come from the placed counters, the side state and the
 * objects registered under the current plane. Trees, floors and roofs are reached through static
 * instances, which the tests read only after Forest has run.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Road;

public sealed class ForestPlacementTests
{
    // Pools 7 and 8 hold single lots with a front tree and a fence; the others chained lots, fenced in pool 6.
    private static Obstacle Lot(Template piece, int pool) => pool >= 7
        ? new Obstacle { template = piece, distance = 0.1f, length = 5, endPoint = new Vector3(0, 0, 5), hasFence = true, edgeSpecial = true }
        : new Obstacle { template = piece, distance = 0.1f, length = 5, endPoint = new Vector3(0, 0, 5), newAtEnd = true, hasFence = pool == 6 };

    /// <summary>
    /// All pools share one bare template and differ only in the flags that Lot sets, so a
    /// difference between lots comes from their pool. ResetRoad already lays the start of the road,
    /// so tests that place more compare with a count taken beforehand or look only at the current
    /// plane.
    /// </summary>
    private static RoadFixture<ForestRoad> Forest(int seed = 7, FakeTraffic? traffic = null)
    {
        var piece = DesertFixture.Bare("lot");
        var road = ForestFixture.Create(seed, (pool, _) => Lot(piece, pool), traffic);
        road.Road.ResetRoad();
        return road;
    }

    /// <summary>
    /// ForEachObject hands the name back to the callback as its second argument. ActiveInHierarchy
    /// leaves out pieces that are switched off themselves or sit under a parent that is.
    /// </summary>
    private static int CountActive(RoadFixture<ForestRoad> road, string name)
    {
        var count = 0;
        road.Host.ForEachObject(name, (o, wanted) => { if (o.ActiveInHierarchy && o.Name == wanted) count++; });
        return count;
    }

    [Fact]
    public void The_start_of_the_road_gets_lots_and_front_trees_and_during_the_start_delay_fences_but_never_edges_or_floors()
    {
        var road = Forest();
        Assert.True(road.Road.placed.borders > 0);
        // Only the lots of some pools have a front tree, so there must be at least one tree but
        // fewer trees than lots: with 10 lots, 1 to 9 trees.
        Assert.InRange(road.Road.placed.frontTrees, 1, road.Road.placed.borders - 1);
        Assert.Equal(0, road.Road.placed.fences);

        // The reset alone lays no fence; they appear only when the road advances with the start
        // delay on.
        road.Driver.StartDelay = true;
        road.Advance(5);

        Assert.True(road.Road.placed.fences > 0);
        Assert.True(CountActive(road, "fence2") > 0);
        Assert.Equal(0, CountActive(road, "fence1"));
        Assert.Equal(0, road.Road.placed.edges);
        Assert.Equal(0, road.Road.placed.floors);
        // Counts can't be negative, so a sum of zero proves both are zero.
        Assert.Equal(0, CountActive(road, "edge2") + CountActive(road, "sedge2"));
    }

    [Fact]
    public void A_start_up_tree_stands_at_its_lots_end_rides_with_the_lot_and_goes_back_to_its_pool_with_the_plane()
    {
        var road = Forest();
        // A start-up tree is listed on its plane as well as parented to its lot, so it can be
        // found through the registry and the lot reached from it.
        var tree = road.Road.registry.ByPlane.Values.SelectMany(p => p).First(o => o.Name == "tree" && o.Transform.Position.X < 0);
        var lot = tree.Transform.Parent!.GameObject;
        Assert.Equal(lot.Transform.TransformPoint(new Vector3(0, 0, 5)), tree.Transform.Position);
        // The negative X scale mirrors a tree on the left side.
        Assert.Equal(new Vector3(-1, 1, 1), tree.Transform.LocalScale);

        // Switching the lot off is all it takes: the tree must then leave the lot and return,
        // inactive, to the FrontTrees object. If it stayed a child, it would go wherever the lot
        // is laid next.
        lot.SetActive(false);

        Assert.Same(FrontTrees.Instance!.Transform, tree.Transform.Parent);
        Assert.False(tree.ActiveInHierarchy);
    }

    [Fact]
    public void Later_trees_ride_on_their_lot_without_being_listed_on_the_plane()
    {
        var road = Forest();
        road.Road.roadVisType = 2;
        // Setting the last across-road time to now keeps a piece across the road from taking the
        // place of the lots this test needs.
        road.Road.lastHugeFarm = road.Host.Time.Time;
        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        road.Road.PlaceBorder();
        var plane = road.Road.registry.ByPlane[road.Road.planeNumber];
        Assert.DoesNotContain(plane, o => o.Name == "tree");
        var lot = plane.First(o => o.Name == "lot");
        // The plane doesn't list this tree, so it is looked up as the lot's last child.
        var tree = lot.Transform.GetChild(lot.Transform.ChildCount - 1).GameObject;
        Assert.Equal("tree", tree.Name);
        Assert.True(tree.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_town_lot_bridged_from_the_last_end_gets_a_roofed_floor_there_turned_like_the_lot(int kind, bool floor)
    {
        var road = Forest();
        road.Road.roadVisType = kind;
        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        var front = road.Road.addHelper!.Transform;
        var target = front.Position - 4 * front.Right + new Vector3(0, 0.1f, 0);
        road.Road.leftSide.lotSet = true;
        // The last end is 8 behind the target and 1 to its left, about 8.06 away, which is more
        // than the lot's length of 5. The sideways step turns the lot off the straight line, so
        // the rotation check below can tell a floor that follows the lot from one that doesn't.
        road.Road.leftSide.lotLast = target - new Vector3(1, 0, 8);
        // Without a last end the right side can't bridge, so the bridged count must rise by
        // exactly one.
        road.Road.rightSide.lotSet = false;
        var lotsBefore = road.Road.placed.bridgedBorders;

        road.Road.PlaceBorder();

        Assert.Equal(lotsBefore + 1, road.Road.placed.bridgedBorders);
        var plane = road.Road.registry.ByPlane[road.Road.planeNumber];
        var lot = plane.Single(o => o.Name == "lot" && o.Transform.Position.X < 0);
        var floors = plane.Where(o => o.Name == "floor").ToList();
        if (!floor)
        {
            Assert.Empty(floors);
            return;
        }
        var left = floors.Single(o => o.Transform.Position.X < 0);
        Assert.Equal(target - new Vector3(1, 0, 8), left.Transform.Position);
        // A dot product near 1 means that the two rotations are almost the same.
        Assert.True(Quaternion.Dot(lot.Transform.Rotation, left.Transform.Rotation) > 0.9999f);
        Assert.Equal(new Vector3(-1, 1, 1), left.Transform.LocalScale);
        var roof = left.Transform.GetChild(0).GameObject;
        Assert.Equal("roof", roof.Name);
        Assert.True(roof.ActiveInHierarchy);
        // The right side gets a floor too, although its lot did not bridge.
        Assert.Equal(2, floors.Count);
    }

    [Fact]
    public void A_reused_floor_carries_one_roof_and_a_road_reset_frees_floors_and_roofs()
    {
        var road = Forest();
        var buildings = ForestCityBuildings.Instance!;
        var floor = buildings.GetNewFloor();
        floor.SetActive(true);
        floor.SetActive(false);
        // Points the search at the floor just released, so that the next call hands out the same
        // one. Its single child then shows that reuse doesn't stack a second roof on the first.
        buildings.floorIndex = buildings.firstFloorList.IndexOf(floor);
        var again = buildings.GetNewFloor();
        Assert.Same(floor, again);
        Assert.Equal(1, again.Transform.ChildCount);

        again.SetActive(true);
        ObstacleManager.Instance!.ResetAll();
        Assert.All(buildings.firstFloorList, f => Assert.False(f.ActiveSelf));
        Assert.All(buildings.roofList, r => Assert.False(r.ActiveSelf));
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(-1, 1)]
    [InlineData(1, -1)]
    public void A_roof_shed_from_a_mirrored_floor_sits_on_its_next_floor_the_floors_way_round(float firstSide, float nextSide)
    {
        // A left floor is mirrored; a roof that kept that mirror when shed would turn over onto the road on its next floor.
        Forest();
        var buildings = ForestCityBuildings.Instance!;
        var floor = buildings.GetNewFloor();
        var roof = floor.Transform.GetChild(0).GameObject;
        floor.Transform.LocalScale = new Vector3(firstSide, 1, 1);
        floor.SetActive(true);
        floor.SetActive(false);
        buildings.floorIndex = buildings.firstFloorList.IndexOf(floor);
        // With both indexes on the released pair, the next floor gets this same roof. The Same
        // check below confirms it; with another roof the scale check would say nothing about a
        // shed one.
        buildings.roofIndex = buildings.roofList.IndexOf(roof);

        var again = buildings.GetNewFloor();
        again.Transform.LocalScale = new Vector3(nextSide, 1, 1);
        again.SetActive(true);

        Assert.Same(roof, again.Transform.GetChild(0).GameObject);
        // LossyScale includes the parent's scale. On a floor with X scale -1, a roof with local
        // scale 1 gives -1 as wanted, while one that had kept its own -1 would give 1.
        Assert.Equal(new Vector3(nextSide, 1, 1), roof.Transform.LossyScale);
    }

    /// <summary>
    /// At 3 and 3 the right side moves to 10. At 9 and 9 it would reach 16, which is past the end,
    /// so it restarts at 0. Unequal positions such as 15 and 4 only restart the side that is too
    /// high.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 10)]
    [InlineData(9, 9, 9, 0)]
    [InlineData(15, 15, 0, 0)]
    [InlineData(15, 4, 0, 4)]
    [InlineData(16, 2, 0, 2)]
    public void Equal_pattern_positions_move_the_right_side_seven_ahead_and_fifteen_or_more_restarts_at_zero(int left, int right, int newLeft, int newRight)
    {
        var road = Forest();
        road.Road.roadVisType = 1;
        // With both counters at 5 no decoration falls due, so the positions change only through
        // the adjustment under test.
        road.Road.leftSide.nextDeco = road.Road.rightSide.nextDeco = 5;
        road.Road.decorIndexL = left;
        road.Road.decorIndexR = right;
        road.Road.PlaceDecos();
        Assert.Equal((newLeft, newRight), (road.Road.decorIndexL, road.Road.decorIndexR));
    }

    [Fact]
    public void On_the_town_road_a_long_counter_on_either_side_cuts_both_and_decorations_follow_the_pattern()
    {
        var road = Forest();
        // Only the left counter is long here, yet both must come out as 0.
        road.Road.leftSide.nextDeco = 9;
        road.Road.rightSide.nextDeco = 0;
        road.Road.PlaceDecos();
        Assert.Equal((0, 0), (road.Road.leftSide.nextDeco, road.Road.rightSide.nextDeco));

        road.Road.decorIndexL = 0;
        // Starting the right side seven ahead keeps the positions unequal, so neither is shifted
        // and the left side reads the pattern from its first entry.
        road.Road.decorIndexR = 7;
        var left = new List<string>();
        for (var call = 0; call < 60; call++)
        {
            // Objects from this index on are the ones the next call laid.
            var before = road.Road.registry.ByPlane[road.Road.planeNumber].Count;
            road.Road.PlaceDecos();
            var plane = road.Road.registry.ByPlane[road.Road.planeNumber];
            for (var i = before; i < plane.Count; i++)
            {
                if (plane[i].Transform.Position.X < 0)
                {
                    left.Add(plane[i].Name);
                    // Left decorations stand at 0.9 of the 4 units to the side, so X is -3.6.
                    Assert.Equal(-0.9f * 4, plane[i].Transform.Position.X, 3);
                }
                plane[i].SetActive(false);
            }
        }
        // A decoration on every second plane would give about 30 in 60 calls. Asking for 20 leaves
        // room and still covers the 15 pattern entries compared below.
        Assert.True(left.Count >= 20, "a free side on the town road gets a decoration on every plane or every second one");
        for (var i = 0; i < 15; i++)
            Assert.Equal(ForestRoad.DecorPattern[i] == 1 ? "cactus" : "deco0", left[i]);
    }

    [Fact]
    public void After_the_start_delay_a_side_keeps_the_edges_its_last_start_up_lot_chose()
    {
        var road = Forest();
        road.Road.leftSide.sequence = road.Road.rightSide.sequence = 1;
        road.Road.PlaceBorderStart();
        // Confirms that sequence 1 gives start-up lots with special edges, since the rest of the
        // test depends on it.
        Assert.True(road.Road.leftSide.lotSpecialEdge && road.Road.rightSide.lotSpecialEdge);
        road.Road.roadVisType = 1;
        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        // With no last end, the coming lots can't be declined for lying too close to the start-up
        // ones.
        road.Road.leftSide.lotSet = road.Road.rightSide.lotSet = false;
        road.Road.PlaceBorder();
        Assert.True(road.Road.leftSide.lotSpecialEdge);

        var before = road.Road.registry.ByPlane[road.Road.planeNumber].Count;
        road.Road.PlaceEdge();
        var laid = road.Road.registry.ByPlane[road.Road.planeNumber].Skip(before).Select(o => o.Name).ToList();
        // Equal compares in order, so the special edges must be laid as sedge1 and then sedge4.
        Assert.Equal(["sedge1", "sedge4"], laid);
    }

    [Fact]
    public void The_train_can_return_after_a_minute_and_is_chosen_seven_times_in_ten()
    {
        var traffic = new FakeTraffic();
        var road = Forest(traffic: traffic);
        road.Road.roadVisType = 2;
        var trains = 0;
        var laid = 0;
        for (var i = 0; i < 600; i++)
        {
            road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
            // Moves the last across-road time to just beyond the pause, so that each pass may lay
            // such a piece again without waiting for game time.
            road.Road.lastHugeFarm = road.Host.Time.Time - ForestRoad.AcrossRoadPause - 0.01f;
            var trainsBefore = road.Road.placed.trains;
            var before = road.Road.placed.acrossRoad;
            road.Road.PlaceBorder();
            // Passes that laid no across-road piece are left out, so the train's share is measured
            // only among the pieces laid.
            if (road.Road.placed.acrossRoad == before)
                continue;
            laid++;
            if (road.Road.placed.trains > trainsBefore)
            {
                trains++;
                var lift = road.Road.trainObj!.Transform.Position - road.Road.addHelper!.Transform.Position;
                Assert.Equal(0.05f, lift.Y, 4);
            }
            Assert.False(traffic.SetLeft);
        }
        // Over 600 passes, 0.42 to 0.58 means 252 to 348 pieces laid, and trains must make up 0.62
        // to 0.78 of those. The bands allow for random spread.
        Assert.InRange(laid / 600.0, 0.42, 0.58);
        Assert.InRange(trains / (double)laid, 0.62, 0.78);

        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        // One second short of the pause, 50 tries must lay nothing. The sides are freed before
        // each try, so occupied sides can't be the reason.
        road.Road.lastHugeFarm = road.Host.Time.Time - ForestRoad.AcrossRoadPause + 1;
        var last = road.Road.placed.acrossRoad;
        for (var i = 0; i < 50; i++)
        {
            road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
            road.Road.PlaceBorder();
        }
        Assert.Equal(last, road.Road.placed.acrossRoad);
    }

    [Theory]
    [InlineData(1, "fence1")]
    [InlineData(2, "fence2")]
    public void Fences_come_from_the_pool_of_the_road_kind(int kind, string fence)
    {
        var road = Forest();
        road.Road.roadVisType = kind;
        road.Road.leftSide.lotHasFence = road.Road.rightSide.lotHasFence = true;
        // Clearing fenceSet means that neither side has an earlier fence to continue from.
        road.Road.leftSide.fenceSet = road.Road.rightSide.fenceSet = false;
        var before = road.Road.registry.ByPlane[road.Road.planeNumber].Count;
        road.Road.PlaceFence();
        Assert.Equal([fence, fence], road.Road.registry.ByPlane[road.Road.planeNumber].Skip(before).Select(o => o.Name));
    }

    [Fact]
    public void The_town_sign_clears_the_left_lane_of_traffic()
    {
        var traffic = new FakeTraffic();
        var road = Forest(traffic: traffic);
        road.Road.placingTownSign = true;
        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        // The hit on the left keeps the sign waiting while the left lane is closed to traffic.
        // Once the rays are clear, the next call places the sign and opens the lane again.
        road.Rays.Hit(RoadManager.BorderLayer, right: false);
        road.Road.PlaceBorder();
        Assert.True(road.Road.placingTownSign);
        Assert.True(traffic.SetLeft);

        road.Rays.Clear();
        road.Road.PlaceBorder();
        Assert.False(road.Road.placingTownSign);
        Assert.False(traffic.SetLeft);
    }
}
