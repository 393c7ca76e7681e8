/*
 * Checks how the road chooses its shape: planned turns, width changes, and the surface between
 * asphalt at 0 and dirt at 5. Turns and surface direction are decided in physics steps after
 * StartGenerate, CheckTurnSteps carries a width change on by one plane, and Advance moves the
 * surface along. The tests reset the road, write the state they need, drive one of these and read
 * the fields back.
 */
using Velota.Game.Road;
using Velota.Game.Tests.TestSupport;

namespace Velota.Game.Tests.Road;

public sealed class RoadShapeTests
{
    private static List<(float Yaw, float Planes)> PlanTurns(int kind, int roadDiff, int turns, bool firstStraight = false)
    {
        var road = new RoadFixture<RoadManager>(configure: (_, r) => r.firstStraight = firstStraight);
        road.Road.ResetRoad();
        road.Driver.RoadDiff = roadDiff;
        road.Road.roadVisType = kind;
        road.Road.StartGenerate();
        var planned = new List<(float, float)>();
        for (var guard = 0; planned.Count < turns && guard < 100_000; guard++)
        {
            // Stand in for the per-plane turn step: finish the turn at once so the next is planned.
            road.Road.turns.turnStep = road.Road.turns.turnSteps;
            // The target yaw adds up from turn to turn, so a turn's size is the difference across
            // the step. A turnStep back at 0 shows that this step wrote a new plan.
            var before = road.Road.turns.targetRotation.Y;
            road.Steps();
            if (road.Road.turns.turnStep == 0)
                planned.Add((road.Road.turns.targetRotation.Y - before, road.Road.turns.turnSteps));
        }
        return planned;
    }

    /// <summary>
    /// The columns are kind, roadDiff, then the bounds for yaw and for length in planes. For kind 2
    /// the upper yaw bound is 30 at roadDiff 0, 50 at 2 and 60 at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 20, 30, 10, 13)]
    [InlineData(1, 0, 25, 30, 10, 13)]
    [InlineData(1, 3, 25, 40, 10, 13)]
    [InlineData(2, 0, 30, 30, 9, 12)]
    [InlineData(2, 2, 30, 50, 9, 12)]
    [InlineData(2, 9, 30, 60, 9, 12)]
    public void Turns_have_the_sizes_and_lengths_of_their_road_kind(int kind, int roadDiff, float minYaw, float maxYaw, int minPlanes, int maxPlanes)
    {
        var turns = PlanTurns(kind, roadDiff, 60);
        Assert.Equal(60, turns.Count);
        Assert.All(turns, t => Assert.InRange(MathF.Abs(t.Yaw), minYaw, maxYaw));
        Assert.All(turns, t => Assert.InRange(t.Planes, minPlanes, maxPlanes));
        Assert.Contains(turns, t => t.Yaw < 0);
        Assert.Contains(turns, t => t.Yaw > 0);
    }

    [Fact]
    public void First_straight_on_kind_zero_plans_turns_of_zero_angle_and_holds_the_turn_step()
    {
        Assert.All(PlanTurns(0, 0, 10, firstStraight: true), t => Assert.Equal(0f, t.Yaw));
    }

    [Fact]
    public void A_narrowing_or_a_big_stop_holds_the_turn_plan()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.StartGenerate();
        road.Road.leftSide.placingBig = 5;
        road.Steps(100);
        // A turnStep of 20 counts as a finished turn, so a new plan is due and would set it to 0.
        // Thirty free steps are enough for that, as the end of the test shows, so a hundred
        // without change prove the hold.
        Assert.Equal(20f, road.Road.turns.turnStep);
        road.Road.leftSide.placingBig = 0;
        road.Road.width.narrowingRoad = true;
        road.Steps(100);
        Assert.Equal(20f, road.Road.turns.turnStep);
        road.Road.width.narrowingRoad = false;
        road.Steps(30);
        Assert.Equal(0f, road.Road.turns.turnStep);
    }

    [Fact]
    public void A_width_transition_spans_seven_planes_and_comes_at_most_once_per_fifteen_seconds()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.roadVisType = 2;
        road.Host.Frame(16f);
        var widths = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            road.Road.CheckTurnSteps();
            widths.Add(road.Road.addHelperRight!.Transform.LocalPosition.X);
        }
        // Seven planes span six intervals: call i gives 4 + i / 6, so the first still measures 4
        // and the seventh reaches 5. The eighth shows that the width then stays.
        float[] expected = [4f, 4f + 1f / 6, 4f + 2f / 6, 4.5f, 4f + 4f / 6, 4f + 5f / 6, 5f, 5f];
        Assert.Equal(expected, widths, (a, b) => MathF.Abs(a - b) < 1e-4f);
        Assert.Equal(-5f, road.Road.addHelperLeft!.Transform.LocalPosition.X, 4);

        road.Road.roadVisType = 0;
        // The direct calls above took no host time, so this is 10 seconds after the last change
        // began, which is too soon. Six more make 16, and the target drops to 4.
        road.Host.Frame(10f);
        road.Road.CheckTurnSteps();
        Assert.Equal(5f, road.Road.width.newRoadWidth);
        road.Host.Frame(6f);
        road.Road.CheckTurnSteps();
        Assert.Equal(4f, road.Road.width.newRoadWidth);
    }

    [Fact]
    public void From_the_fifteenth_stage_a_re_decision_keeps_width_four_and_only_restarts_the_timer()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Driver.RoadDiff = 15;
        road.Road.roadVisType = 2;
        road.Host.Frame(16f);
        road.Road.CheckTurnSteps();
        // The decision is still taken, as the new timestamp shows, but the target stays at 4 and
        // roadChangeStep at -1, so no transition starts.
        Assert.Equal(4f, road.Road.width.newRoadWidth);
        Assert.Equal(-1, road.Road.width.roadChangeStep);
        Assert.Equal((float)road.Host.Time.RealtimeSinceStartup, road.Road.width.lastRoadChange);
    }

    [Fact]
    public void A_narrowing_ends_with_asphalt_at_once_on_its_last_step()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.width.newRoadWidth = 5;
        road.Road.surface.roadType = 5;
        road.Road.surface.roadLevel = 4;
        road.Road.RoadNarrow();
        // Six of the seven planes leave the surface alone. The seventh takes roadType from 5
        // straight to 0, without the one-per-plane steps of an ordinary change.
        for (var i = 0; i < 6; i++)
            road.Road.CheckTurnSteps();
        Assert.True(road.Road.width.narrowingRoad);
        Assert.Equal(5, road.Road.surface.roadType);
        road.Road.CheckTurnSteps();
        Assert.False(road.Road.width.narrowingRoad);
        Assert.Equal(0, road.Road.surface.roadType);
        Assert.Equal(-1, road.Road.surface.roadTypeChange);
        Assert.Equal(0, road.Road.surface.roadLevel);
        Assert.Equal(4f, road.Road.addHelperRight!.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_surface_takes_five_planes_and_clears_its_direction_on_the_sixth()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.MakeRoadAsphalt();
        road.Driver.StartDelay = true;
        var types = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            road.Advance();
            types.Add(road.Road.surface.roadType);
        }
        // The reset leaves roadType at 5. Reaching 0 does not clear the direction yet; the plane
        // after it does.
        Assert.Equal([4, 3, 2, 1, 0, 0], types);
        Assert.Equal(0, road.Road.surface.roadTypeChange);
    }

    [Fact]
    public void Turning_to_dirt_when_already_dirt_leaves_the_direction_alone()
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        // The reset road is already full dirt, so this -1 must survive and only roadLevel is set.
        // From roadType 2 there is dirt to gain, and the direction becomes 1.
        road.Road.surface.roadTypeChange = -1;
        road.Road.MakeRoadDirt();
        Assert.Equal(-1, road.Road.surface.roadTypeChange);
        Assert.Equal(4, road.Road.surface.roadLevel);
        road.Road.surface.roadType = 2;
        road.Road.MakeRoadDirt();
        Assert.Equal(1, road.Road.surface.roadTypeChange);
    }

    /// <summary>
    /// The columns are roadLevel, roadType and the expected direction. At level 2 the type decides:
    /// 0 heads up towards dirt, 3 heads down towards asphalt.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 3, -1)]
    [InlineData(4, 0, 0)]
    public void The_surface_changer_follows_its_regime(int level, int type, int expectedChange)
    {
        var road = new RoadFixture<RoadManager>();
        road.Road.ResetRoad();
        road.Road.surface.roadType = type;
        road.Road.surface.roadLevel = level;
        road.Road.StartGenerate();
        road.Steps(30);
        Assert.Equal(expectedChange, road.Road.surface.roadTypeChange);
    }
}
