/*
 * Checks what the desert road puts on or beside the planes it adds: coins, big stops, signs,
 * rockets and turns. Each test builds a road through DesertFixture, resets it, and then writes a
 * countdown or a side's state by hand before advancing plane by plane. The fixture's driver, rays
 * and traffic play the surroundings: a ray hit on the border layer makes a side busy, and clearing
 * the rays frees it again. After each plane, extra steps let its chain of work finish, so the
 * asserts see the settled result.
 */
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Road;

public sealed class PerPlaneChainTests
{
    /// <summary>
    /// Physics steps run after an advance. The work for a new plane is spread over several steps,
    /// so a smaller number could make the asserts look before the chain is done.
    /// </summary>
    private const int WholeChain = 4;

    private static RoadFixture<DesertRoad> Started(FakeTraffic? traffic = null, int planeCount = 10, float roadLength = 100)
    {
        var road = DesertFixture.Create(traffic: traffic, planeCount: planeCount, roadLength: roadLength);
        road.Road.ResetRoad();
        return road;
    }

    /// <summary>
    /// Reads the list of the highest plane number, so a count taken after each single advance tells
    /// what that one plane received. That plane must already have its list in the registry.
    /// </summary>
    private static int CountOnNewestPlane<T>(RoadFixture<DesertRoad> road) where T : class =>
        road.Road.registry.ByPlane[road.Road.planeNumber].Count(o => o.GetComponent<T>() is not null);

    [Fact]
    public void A_coin_run_lays_five_coins_then_two_empty_planes_then_the_super_coin_in_one_lane()
    {
        var road = Started();
        // The countdown falls by one per plane: 7 after the first pass, 0 after the eighth. Coins
        // appear on the passes that leave 6 down to 2, those that leave 1 and 0 stay empty, and
        // the ninth places the super coin and draws a new countdown.
        road.Road.coinPlan.placeCoins = 8;
        road.Road.coinPlan.placeCoinsX = 2;
        var coinsPerPlane = new List<int>();
        HiddenCap? hidden = null;
        for (var plane = 0; plane < 9; plane++)
        {
            road.Advance(stepsAfter: WholeChain);
            coinsPerPlane.Add(CountOnNewestPlane<VisibleCap>(road));
            // The super coin must exist by the pass that lays the first coin, seven planes before
            // it is due, and wait at the origin until then.
            if (plane == 1)
            {
                hidden = road.Road.coinPlan.superCoin;
                Assert.NotNull(hidden);
                Assert.Equal(System.Numerics.Vector3.Zero, hidden!.Transform.Position);
            }
        }
        Assert.Equal([0, 1, 1, 1, 1, 1, 0, 0, 0], coinsPerPlane);
        Assert.Contains(hidden!.GameObject, road.Road.registry.ByPlane[road.Road.planeNumber]);
        Assert.Equal(road.Road.planeNumber, hidden.GetComponent<PlaneID>()!.index);
        Assert.InRange(road.Road.coinPlan.placeCoins, 30, 39);
        // The lane is an offset across the road, so the world position is first taken into the
        // helper's space, where X can be compared with placeCoinsX.
        var lane = road.Road.addHelper!.Transform.InverseTransformPoint(hidden.Transform.Position);
        Assert.Equal(2f, lane.X, 3);
    }

    [Fact]
    public void A_due_gas_station_keeps_a_due_doughnut_shop_from_being_queued()
    {
        var road = Started();
        // Both stops are past due on the same side, so their precedence decides. The ray hit keeps
        // that side busy, which leaves the gas station queued but not spawned.
        road.Road.stops.nextGasStation = -1;
        road.Road.stops.nextGasStationRight = true;
        road.Road.stops.nextDShop = -1;
        road.Road.stops.nextDShopRight = true;
        road.Rays.Hit(RoadManager.BorderLayer, right: true);

        road.Advance(3, WholeChain);
        Assert.Equal(EBigPowerup.Gas, road.Road.stops.bigTypeRight);
        Assert.Equal(1, road.Road.stopsQueued[(int)EBigPowerup.Gas]);
        Assert.Equal(0, road.Road.stopsQueued[(int)EBigPowerup.Doughnut]);
        // The blocked shop's countdown goes on falling, from -1 to -4 in three planes, so it is
        // still due once the gas station has spawned.
        Assert.Equal(-4, road.Road.stops.nextDShop);

        road.Rays.Clear();
        road.Advance(1, WholeChain);
        Assert.Equal(1, road.Road.stopsSpawned[(int)EBigPowerup.Gas]);
        Assert.True(road.Road.gasStationR[0].ActiveSelf);
        road.Advance(1, WholeChain);
        Assert.Equal(1, road.Road.stopsQueued[(int)EBigPowerup.Doughnut]);
    }

    [Fact]
    public void A_doughnut_shop_is_not_queued_while_the_player_holds_a_doughnut()
    {
        var road = Started();
        road.Road.stops.nextDShop = -1;
        road.Driver.HoldsDonut = true;
        road.Advance(5, WholeChain);
        Assert.Equal(0, road.Road.stopsQueued[(int)EBigPowerup.Doughnut]);
        // Five planes take the countdown from -1 to -6 while the doughnut is held, so the shop can
        // be queued on the very next plane after it is gone.
        Assert.Equal(-6, road.Road.stops.nextDShop);
        road.Driver.HoldsDonut = false;
        road.Advance(1, WholeChain);
        Assert.Equal(1, road.Road.stopsQueued[(int)EBigPowerup.Doughnut]);
    }

    [Fact]
    public void The_gas_sign_needs_an_edge_on_its_side_but_traffic_is_stopped_either_way()
    {
        var traffic = new FakeTraffic();
        var road = Started(traffic);
        road.Road.stops.nextGasStation = 10;
        road.Road.stops.nextGasStationRight = true;
        // A missing edge holds back the sign alone. SetCars must still end up false, so stopping
        // the traffic may not depend on the edge check.
        road.Road.rightSide.noEdge = true;
        road.Advance(1, WholeChain);
        Assert.False(road.Road.gasSign!.ActiveSelf, "the gas sign went up on a side without an edge");
        Assert.False(traffic.SetCars);

        var withEdge = Started(new FakeTraffic());
        withEdge.Road.stops.nextGasStation = 10;
        withEdge.Road.stops.nextGasStationRight = false;
        withEdge.Advance(1, WholeChain);
        Assert.True(withEdge.Road.gasSign!.ActiveSelf);
        var local = withEdge.Road.addHelper!.Transform.InverseTransformPoint(withEdge.Road.gasSign.Transform.Position);
        // Negative X lies to the left of the helper, in keeping with nextGasStationRight being
        // false.
        Assert.Equal(-4.2f, local.X, 3);
    }

    [Fact]
    public void A_waiting_stop_spawns_only_while_the_rocket_countdown_is_two_or_more_and_its_side_is_free()
    {
        var road = Started();
        road.Road.stops.waitingBigLeft = true;
        road.Road.stops.bigTypeLeft = EBigPowerup.Motel;
        // The waiting town sign keeps the countdown from running out on this plane. No ray hits
        // yet, so the low countdown is what refuses the stop, not a busy side.
        road.Road.coinPlan.placeRocket = 1;
        road.Road.placingTownSign = true;
        road.Advance(1, WholeChain);
        Assert.True(road.Road.stops.waitingBigLeft);

        road.Road.placingTownSign = false;
        // With the countdown high enough, the hit on the left is the one thing left to hold the
        // stop back.
        road.Road.coinPlan.placeRocket = 10;
        road.Rays.Hit(RoadManager.BorderLayer, right: false);
        road.Advance(1, WholeChain);
        Assert.True(road.Road.stops.waitingBigLeft);

        road.Rays.Clear();
        road.Advance(1, WholeChain);
        Assert.False(road.Road.stops.waitingBigLeft);
        Assert.True(road.Road.motelL!.ActiveSelf);
        Assert.Equal(11, road.Road.leftSide.placingBig);
        Assert.True(road.Road.leftSide.noEdge);
    }

    [Fact]
    public void While_a_town_sign_waits_the_rocket_holds_at_one_and_coins_go_on()
    {
        var road = Started();
        road.Road.coinPlan.placeRocket = 2;
        road.Road.coinPlan.placeCoins = 20;
        road.Driver.CurrentDiff = 2;
        road.Rays.Hit(RoadManager.BorderLayer, right: true);
        // Four planes take the coins from 20 to 16 but the rocket just from 2 to 1, where it stays
        // while the busy right side keeps the sign waiting.
        road.Advance(4, WholeChain);
        Assert.True(road.Road.placingTownSign);
        Assert.Equal(1, road.Road.coinPlan.placeRocket);
        Assert.Equal(16, road.Road.coinPlan.placeCoins);

        road.Rays.Clear();
        // The occupied mark is kept apart from the rays, so it is zeroed as well; a mark left by
        // the earlier hits could otherwise hold the sign longer.
        road.Road.rightSide.occupied = 0;
        road.Advance(1, WholeChain);
        Assert.False(road.Road.placingTownSign);
        Assert.True(road.Road.townSign!.GameObject.ActiveSelf);
        // The plane that gets the sign does not count the rocket down too, so the stage switch
        // follows on the next one.
        Assert.Equal(1, road.Road.coinPlan.placeRocket);

        // The town sign's own marks keep both sides "without edge" until a ray misses again.
        road.Advance(1, WholeChain);
        Assert.Equal(0, road.Road.roadVisType);
        Assert.Equal(0, road.Road.coinPlan.placeRocket);
        Assert.True(PowerupManager.Instance!.rockets[2].ActiveSelf);
        Assert.True(road.Road.width.narrowingRoad);
    }

    [Theory]
    [InlineData(0, 1, 2, false)]
    [InlineData(1, 2, 4, true)]
    public void The_stage_switch_picks_the_next_road_kind_by_the_stage(int stage, int kind, int level, bool eagle)
    {
        var road = Started();
        // A countdown of 1 makes the next plane the stage switch, while 20 keeps a coin run out of
        // the way.
        road.Road.coinPlan.placeRocket = 1;
        road.Road.coinPlan.placeCoins = 20;
        road.Driver.CurrentDiff = stage;
        road.Road.leftSide.edgeSet = road.Road.rightSide.fenceSet = true;
        road.Advance(1, WholeChain);
        Assert.Equal(kind, road.Road.roadVisType);
        Assert.Equal(level, road.Road.surface.roadLevel);
        Assert.Equal(eagle, road.Road.eagle!.ActiveSelf);
        // The two signs of a kind sit three places apart in the array: kind 2 uses entries 2 and
        // 5.
        Assert.True(road.Road.speedSign[kind].ActiveSelf);
        Assert.True(road.Road.speedSign[kind + 3].ActiveSelf);
        Assert.False(road.Road.rightSide.fenceSet);
        Assert.True(PowerupManager.Instance!.rockets[stage].ActiveSelf);
    }

    [Fact]
    public void The_road_does_not_turn_while_a_side_holds_a_big_stop_or_a_straight_lot()
    {
        var road = Started();
        road.Road.roadVisType = 1;
        road.Road.turns.targetRotation = new System.Numerics.Vector3(0, 30, 0);
        // Step 0 of 10 towards a yaw of 30 is a turn under way, which gains one step per plane
        // unless a side holds it.
        road.Road.turns.turnStep = 0;
        road.Road.turns.turnSteps = 10;
        road.Road.leftSide.placingBig = 5;
        road.Rays.Hit(RoadManager.BorderLayer, right: false);
        road.Advance(3, WholeChain);
        Assert.Equal(0f, road.Road.turns.turnStep);

        road.Road.leftSide.placingBig = 0;
        road.Rays.Clear();
        road.Advance(1, WholeChain);
        Assert.Equal(1f, road.Road.turns.turnStep);
    }

    [Fact]
    public void A_straight_lot_holds_the_turn_while_it_stands()
    {
        var lot = DesertFixture.Bare("straight");
        // Only right-hand lots ask for a straight border, so one straight side has to be enough to
        // stop the turn.
        var road = DesertFixture.Create(lot: (_, right) => new Obstacle { template = lot, distance = 0.1f, length = 5, borderStraight = right });
        road.Road.ResetRoad();
        road.Road.roadVisType = 1;
        road.Road.turns.targetRotation = new System.Numerics.Vector3(0, 30, 0);
        road.Road.turns.turnStep = 0;
        road.Road.turns.turnSteps = 10;
        road.Advance(3, WholeChain);
        Assert.True(road.Road.rightSide.straight);
        Assert.Equal(0f, road.Road.turns.turnStep);
    }
}
