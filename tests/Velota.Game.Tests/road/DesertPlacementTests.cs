/*
 * Checks how the desert road lays its roadside pieces: first the chained placement rule by itself,
 * then lots, cacti and far decorations on a road built by a fixture. The road tests reset the
 * road, overwrite the side fields that placement reads, call a Place method and then look at the
 * counters, the side state or the objects registered under the current planeNumber. Left pieces
 * lie at negative X and right pieces at positive X, which is how a test picks out the lot it
 * means.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Mathematics;

namespace Velota.Game.Tests.Road;

public sealed class DesertPlacementTests
{
    /// <summary>
    /// The piece is 5 long in all rows. A gap of exactly 5 still declines and 5.1 bridges; 14 still
    /// bridges and 14.1 starts again at the target. With open false, the gap of 3 that would
    /// decline gives AtTarget, so the last end counts only while the chain is open.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, ChainedPlacement.AtTarget)]
    [InlineData(true, 3f, ChainedPlacement.Decline)]
    [InlineData(true, 5f, ChainedPlacement.Decline)]
    [InlineData(true, 5.1f, ChainedPlacement.Bridge)]
    [InlineData(true, 14f, ChainedPlacement.Bridge)]
    [InlineData(true, 14.1f, ChainedPlacement.AtTarget)]
    public void The_chained_rule_declines_within_one_length_bridges_up_to_the_restart_and_restarts_beyond(bool open, float gap, ChainedPlacement expected)
    {
        Assert.Equal(expected, ChainedPlacementRule.Decide(open, Vector3.Zero, new Vector3(0, 0, gap), 5, ChainedPlacementRule.BorderRestart));
    }

    [Fact]
    public void Edges_restart_only_beyond_five_lengths()
    {
        // Five lengths of 5 make 25, so 24 and 26 fall on either side of the limit.
        Assert.Equal(ChainedPlacement.Bridge, ChainedPlacementRule.Decide(true, Vector3.Zero, new Vector3(0, 0, 24), 5, ChainedPlacementRule.EdgeRestart));
        Assert.Equal(ChainedPlacement.AtTarget, ChainedPlacementRule.Decide(true, Vector3.Zero, new Vector3(0, 0, 26), 5, ChainedPlacementRule.EdgeRestart));
    }

    /// <summary>
    /// Gives both sides the same chained piece, 5 long with its end 5 ahead, so that expected
    /// positions can be worked out by hand. Only left lots carry the fence and special edge flags,
    /// and only they can be straight. Clearing occupied and lotSet after the reset leaves both
    /// sides free and without a last end to chain from.
    /// </summary>
    private static RoadFixture<DesertRoad> ChainedLots(bool leftStraight = false)
    {
        var piece = DesertFixture.Bare("lot");
        var road = DesertFixture.Create(lot: (_, right) => new Obstacle
        {
            template = piece,
            distance = 0.1f,
            length = 5,
            newAtEnd = true,
            endPoint = new Vector3(0, 0, 5),
            hasFence = !right,
            edgeSpecial = !right,
            borderStraight = !right && leftStraight,
        });
        road.Road.ResetRoad();
        road.Road.leftSide.occupied = road.Road.rightSide.occupied = 0;
        road.Road.leftSide.lotSet = road.Road.rightSide.lotSet = false;
        return road;
    }

    /// <summary>
    /// The point a left lot aims for: 4 to the left of addHelper and 0.1 up.
    /// </summary>
    private static Vector3 LeftTarget(RoadFixture<DesertRoad> road) =>
        road.Road.addHelper!.Transform.Position - 4 * road.Road.addHelper.Transform.Right + new Vector3(0, 0.1f, 0);

    [Fact]
    public void A_declined_lot_still_sets_its_side_flags_but_does_not_advance_the_sequence()
    {
        var road = ChainedLots();
        road.Road.leftSide.lotSet = true;
        // The last end lies 3 past the target, less than the piece length of 5, so the rule
        // declines the lot.
        road.Road.leftSide.lotLast = LeftTarget(road) + new Vector3(0, 0, 3);
        // Both flags start false, so finding them true afterwards proves that the declined lot set
        // them.
        road.Road.leftSide.lotHasFence = road.Road.leftSide.lotSpecialEdge = false;
        var position = road.Road.leftSide.sequence;
        var declinedBefore = road.Road.placed.declinedBorders;

        road.Road.PlaceBorder();

        Assert.Equal(position, road.Road.leftSide.sequence);
        Assert.True(road.Road.leftSide.lotHasFence);
        Assert.True(road.Road.leftSide.lotSpecialEdge);
        Assert.Equal(0f, road.Road.leftSide.occupied);
        Assert.Equal(declinedBefore + 1, road.Road.placed.declinedBorders);
    }

    [Fact]
    public void A_lot_bridges_from_the_last_end_toward_the_target_and_its_end_becomes_the_new_last_end()
    {
        var road = ChainedLots();
        var target = LeftTarget(road);
        road.Road.leftSide.lotSet = true;
        // A gap of 8 is more than one length and less than the restart distance, so the lot must
        // bridge.
        road.Road.leftSide.lotLast = target - new Vector3(0, 0, 8);
        var position = road.Road.leftSide.sequence;

        road.Road.PlaceBorder();

        var lot = road.Road.registry.ByPlane[road.Road.planeNumber].Single(o => o.Transform.Position.X < 0);
        Assert.Equal(target - new Vector3(0, 0, 8), lot.Transform.Position);
        Assert.True(Vector3.Dot(lot.Transform.Forward, Vector3.UnitZ) > 0.999f);
        // The lot starts 8 before the target and is 5 long, so its end, the new last end, lies 3
        // before the target.
        Assert.Equal(target.Z - 3, road.Road.leftSide.lotLast.Z, 3);
        Assert.Equal(BorderSequence.Next(position), road.Road.leftSide.sequence);
        Assert.Equal(2f, road.Road.leftSide.occupied);
    }

    [Fact]
    public void When_the_left_lot_is_straight_the_right_lot_of_the_same_call_gets_no_yaw_offset()
    {
        // Both runs use the same turn from 0 to 20 degrees in 10 steps and differ only in the left
        // lot's borderStraight, so the drop from 4 degrees to 0 comes from that flag. DeltaAngle
        // gives a signed difference, so a yaw stored as 356 would read as -4.
        float RightYaw(bool leftStraight)
        {
            var road = ChainedLots(leftStraight);
            road.Road.roadVisType = 1;
            road.Road.turns.startRotation = Vector3.Zero;
            road.Road.turns.targetRotation = new Vector3(0, 20, 0);
            road.Road.turns.turnStep = 0;
            road.Road.turns.turnSteps = 10;
            road.Road.PlaceBorder();
            var lot = road.Road.registry.ByPlane[road.Road.planeNumber].Single(o => o.Transform.Position.X > 0);
            return MathX.DeltaAngle(0, lot.Transform.EulerAngles.Y);
        }
        Assert.Equal(4f, RightYaw(false), 3);
        Assert.Equal(0f, RightYaw(true), 3);
    }

    [Fact]
    public void While_a_town_sign_waits_no_lot_is_placed_and_nothing_counts_down()
    {
        var road = ChainedLots();
        road.Road.placingTownSign = true;
        // These values give the right side something to count down, so an unchanged covered shows
        // that the waiting sign stopped the call before the counters.
        road.Road.rightSide.occupied = 2;
        road.Road.rightSide.covered = 3;
        var before = road.Road.registry.ByPlane[road.Road.planeNumber].Count;
        road.Road.PlaceBorder();
        Assert.Equal(before, road.Road.registry.ByPlane[road.Road.planeNumber].Count);
        Assert.Equal(3, road.Road.rightSide.covered);
        Assert.True(road.Road.placingTownSign);
    }

    [Fact]
    public void A_side_still_covered_gets_no_lot_and_counts_its_side_counter_down()
    {
        var road = ChainedLots();
        road.Road.leftSide.occupied = 2;
        road.Road.leftSide.covered = 2;
        road.Road.PlaceBorder();
        Assert.Equal(1, road.Road.leftSide.covered);
        Assert.DoesNotContain(road.Road.registry.ByPlane[road.Road.planeNumber], o => o.Transform.Position.X < 0);
    }

    [Fact]
    public void On_road_kind_zero_no_cactus_is_placed_and_the_counters_keep_their_values()
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        // The same counters of -1 lay nothing on kind 0 and two cacti on kind 1, so it is the road
        // kind that holds them back. Once a cactus is laid, the left counter gets a new wait of 3
        // to 6.
        road.Road.nextCactiL = road.Road.nextCactiR = -1;
        road.Road.PlaceCacti();
        Assert.Equal(-1, road.Road.nextCactiL);
        Assert.Equal(0, road.Road.placed.cacti);

        road.Road.roadVisType = 1;
        road.Road.PlaceCacti();
        Assert.Equal(2, road.Road.placed.cacti);
        Assert.InRange(road.Road.nextCactiL, 3, 6);
    }

    /// <summary>
    /// The choice is random, so the shares are bands: over 400 draws, 0.08 to 0.25 means 32 to 100
    /// far pieces and 0.3 to 0.5 means 120 to 200. The two bands don't overlap, so the later stage
    /// has to show a real rise.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0, 0.0)]
    [InlineData(1, 0, 0.08, 0.25)]
    [InlineData(1, 12, 0.3, 0.5)]
    public void Far_decorations_come_only_on_higher_road_kinds_and_more_often_from_the_tenth_stage(int kind, int roadDiff, double minShare, double maxShare)
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        road.Road.roadVisType = kind;
        road.Driver.RoadDiff = roadDiff;
        var far = 0;
        const int draws = 400;
        for (var i = 0; i < draws; i++)
        {
            // Both counters are set again before each draw, left due and right still waiting, so
            // that each pass starts from the same state.
            road.Road.leftSide.nextDeco = -1;
            road.Road.rightSide.nextDeco = 5;
            road.Road.PlaceDecos();
            var laid = road.Road.registry.ByPlane[road.Road.planeNumber].Last(o => o.Name.StartsWith("deco", StringComparison.Ordinal));
            if (laid.Name == $"deco{kind + 1}" && kind > 0)
                far++;
            // Switching the piece off keeps the loop from piling up hundreds of standing
            // decorations.
            laid.SetActive(false);
        }
        Assert.InRange(far / (double)draws, minShare, maxShare);
    }
}
