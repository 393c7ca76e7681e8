/*
 * Checks what a SnowRoad lays on its planes: decorations, edges, borders, fences and the huge farm
 * across the road. Each test builds a fresh road through DesertFixture, forces fields such as
 * roadVisType or the side flags, and then either advances plane by plane or calls one placement
 * method directly. Results are read back from registry.ByPlane, which lists the objects laid per
 * plane, and from the running counts in placed. The fields must be forced after ResetRoad and
 * before the placement call they are meant to steer.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Mathematics;

namespace Velota.Game.Tests.Road;

public sealed class SnowPlacementTests
{
    private static RoadFixture<SnowRoad> Snow(int seed = 7)
    {
        var road = DesertFixture.Create<SnowRoad>(seed);
        road.Road.ResetRoad();
        return road;
    }

    [Fact]
    public void A_long_snow_drive_lays_only_lots_edges_fences_and_decorations_one_per_side_on_a_decorated_plane()
    {
        var road = Snow();
        for (var plane = 0; plane < 400; plane++)
        {
            // The division runs first, so planes 0 to 99 drive kind 0, 100 to 199 kind 1, 200 to
            // 299 kind 2, and the last hundred kind 0 again.
            road.Driver.CurrentDiff = plane / 100 % 3;
            road.Advance(stepsAfter: 4);
            var list = road.Road.registry.ByPlane[road.Road.planeNumber - 1];
            Assert.True(list.Count(o => o.Name.StartsWith("deco", StringComparison.Ordinal) && o.Transform.Position.X < road.Road.addHelper!.Transform.Position.X) <= 1);
        }
        var placed = road.Road.placed;
        Assert.True(placed.decorations > 0 && placed.borders > 0 && placed.edges > 0);
        // Counts do not go below zero, so a sum of zero proves each of them is zero.
        Assert.Equal(0, placed.sideObjects + placed.cacti + placed.floors + placed.frontTrees + placed.cityDecorations + placed.trains);
    }

    [Theory]
    [InlineData(0, 11, 20, 0.85f)]
    [InlineData(1, 11, 20, 1.1f)]
    [InlineData(2, 21, 30, 1.3f)]
    public void A_drawn_counter_puts_the_next_decoration_that_many_planes_and_one_later(int kind, int minGap, int maxGap, float factor)
    {
        var road = Snow();
        road.Road.roadVisType = kind;
        road.Road.leftSide.nextDeco = road.Road.rightSide.nextDeco = -1;
        var lastLeft = -1;
        var gaps = new List<int>();
        for (var call = 0; call < 300; call++)
        {
            // The count before the call marks where this call's own objects begin in the plane's
            // list.
            var before = road.Road.registry.ByPlane[road.Road.planeNumber].Count;
            road.Road.PlaceDecos();
            var plane = road.Road.registry.ByPlane[road.Road.planeNumber];
            for (var i = before; i < plane.Count; i++)
            {
                var laid = plane[i];
                var left = laid.Transform.Position.X < 0;
                // Left pieces carry the kind's own number and right ones three more: kind 1 lays
                // deco1 on the left and deco4 on the right.
                Assert.Equal(left ? $"deco{kind}" : $"deco{kind + 3}", laid.Name);
                Assert.Equal(factor * 4, MathF.Abs(laid.Transform.Position.X), 3);
                if (left)
                {
                    // The first left decoration has no predecessor and only sets the mark; after
                    // that, pieces laid at calls 5 and 17 give a gap of 12.
                    if (lastLeft >= 0)
                        gaps.Add(call - lastLeft);
                    lastLeft = call;
                }
                laid.SetActive(false);
            }
        }
        // Assert.All passes on an empty list, so enough gaps must be collected before the range
        // check means anything.
        Assert.True(gaps.Count > 5);
        Assert.All(gaps, gap => Assert.InRange(gap, minGap, maxGap));
        Assert.Contains(minGap, gaps);
    }

    [Fact]
    public void A_fence_at_its_target_takes_the_exact_heading_and_a_bridged_one_keeps_its_aimed_pitch()
    {
        var road = Snow();
        road.Road.roadVisType = 1;
        road.Road.leftSide.lotHasFence = true;
        road.Road.leftSide.fenceSet = false;
        var front = road.Road.addHelper!.Transform;
        front.Rotation = Rotation.Euler(0, 17, 0);
        road.Road.PlaceFence();
        var aimed = road.Road.registry.ByPlane[road.Road.planeNumber].Last(o => o.Name == "fence1");
        // The dot of two unit quaternions is the cosine of half the angle between them, so this
        // bound allows about half a degree.
        Assert.True(Quaternion.Dot(aimed.Transform.Rotation, Rotation.Euler(0, 17, 0)) > 0.99999f);
        aimed.SetActive(false);

        var target = front.Position - 1.2f * 4 * front.Right + new Vector3(0, 0.1f, 0);
        road.Road.leftSide.fenceSet = true;
        // The last fence ends 8 behind and 2 below the target, so the next one has to climb to
        // reach it.
        road.Road.leftSide.fenceLast = target - 8 * front.Forward - new Vector3(0, 2, 0);
        road.Road.PlaceFence();
        var bridged = road.Road.registry.ByPlane[road.Road.planeNumber].Last(o => o.Name == "fence1").Transform;
        Assert.True(Vector3.Distance(bridged.Position, target - 8 * front.Forward - new Vector3(0, 2, 0)) < 1e-3f);
        var toTarget = Vector3.Normalize(target - bridged.Position);
        Assert.True(Vector3.Dot(bridged.Forward, toTarget) > 0.9999f, "the bridged fence points at its target, pitch and all");
        // A rise of 2 over a run of 8 gives a forward Y of 2 / √68, about 0.24; a fence laid level
        // would give 0.
        Assert.True(bridged.Forward.Y > 0.2f);
        Assert.Equal(new Vector3(-1, 1, 1), bridged.LocalScale);
    }

    [Fact]
    public void The_across_the_road_object_is_always_the_huge_farm_lifted_and_drawn_above_six_tenths()
    {
        var road = Snow();
        road.Road.roadVisType = 2;
        var laid = 0;
        for (var i = 0; i < 600; i++)
        {
            // Both sides are freed and the last farm is put just beyond the pause before each
            // call, so that only the random draw decides whether a farm is laid.
            road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
            road.Road.lastHugeFarm = road.Host.Time.Time - SnowRoad.AcrossRoadPause - 0.01f;
            var before = road.Road.placed.acrossRoad;
            road.Road.PlaceBorder();
            if (road.Road.placed.acrossRoad == before)
                continue;
            laid++;
            Assert.True(road.Road.hugeFarm!.ActiveSelf);
            Assert.Equal(0.05f, road.Road.hugeFarm.Transform.Position.Y - road.Road.addHelper!.Transform.Position.Y, 4);
        }
        // A draw above 0.6 succeeds four times in ten, about 240 of 600; the bounds leave room for
        // chance on either side.
        Assert.InRange(laid / 600.0, 0.33, 0.47);
    }

    [Fact]
    public void The_start_delay_gets_edges_but_no_fences()
    {
        // Every lot handed out asks for a fence, so a count of zero can only come from the start
        // delay.
        var road = DesertFixture.Create<SnowRoad>(lot: (_, _) => new Obstacle { template = DesertFixture.Bare("lot"), distance = 0.1f, length = 5, hasFence = true });
        road.Road.ResetRoad();
        road.Driver.StartDelay = true;
        var edges = road.Road.placed.edges;
        road.Advance(5);
        Assert.True(road.Road.placed.edges > edges);
        Assert.Equal(0, road.Road.placed.fences);
    }
}
