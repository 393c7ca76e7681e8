/*
 * Checks how coins and rocket stretches are planned along the road and how PowerupManager pools
 * the pickups. The planning tests call PlaceCoins or PlaceRockets directly and read coinPlan. The
 * pool tests first run the fixture's steps, then take the manager from PowerupManager.Instance.
 */
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.TestSupport;

namespace Velota.Game.Tests.Roadside;

public sealed class PickupTests
{
    [Fact]
    public void Coin_lanes_are_only_minus_two_zero_and_two_and_runs_are_thirty_to_thirty_nine_planes_apart()
    {
        var road = DesertFixture.Create();
        var lanes = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            road.Road.PlaceCoins();
            lanes.Add(road.Road.coinPlan.placeCoinsX);
            Assert.InRange(road.Road.coinPlan.placeCoins, 30, 39);
        }
        // Equality with the sorted set proves two things: no other lane was drawn, and each of the
        // three came up.
        Assert.Equal([-2, 0, 2], lanes.Order());
    }

    [Fact]
    public void The_super_coin_shows_only_after_the_fifth_coin_and_starts_hidden_each_time_it_is_taken()
    {
        var road = DesertFixture.Create();
        road.Steps();
        var pickups = PowerupManager.Instance!;
        var hidden = pickups.GetNewSCoin(System.Numerics.Vector3.Zero).GetComponent<HiddenCap>()!;
        for (var i = 0; i < 4; i++)
            hidden.CapCollected();
        Assert.False(hidden.IsRevealed, "four coins of five revealed the super coin");
        hidden.CapCollected();
        Assert.True(hidden.IsRevealed);

        // Switching the object off hands it back to the pool, so the next request returns the same
        // one: its count stays at 5, yet it is hidden again.
        hidden.GameObject.SetActive(false);
        var again = pickups.GetNewSCoin(System.Numerics.Vector3.Zero).GetComponent<HiddenCap>()!;
        Assert.Same(hidden, again);
        Assert.Equal(5, again.capsCollected);
        Assert.False(again.IsRevealed);
    }

    [Fact]
    public void Rocket_stretches_grow_with_every_cycle_through_the_dirt_road()
    {
        var road = DesertFixture.Create();
        // The order of calls matters, because coinPlan carries over from one to the next: a
        // further pass of kind 2 between the later checks lengthens the stretch again.
        for (var cycle = 0; cycle < 3; cycle++)
        {
            road.Road.roadVisType = 2;
            road.Road.PlaceRockets();
        }
        Assert.Equal(60, road.Road.coinPlan.placeRocketDiff);
        road.Road.roadVisType = 1;
        road.Road.PlaceRockets();
        Assert.Equal(90, road.Road.coinPlan.placeRocket);
        road.Road.roadVisType = 2;
        road.Road.PlaceRockets();
        Assert.Equal(130, road.Road.coinPlan.placeRocket);
        road.Road.roadVisType = 0;
        road.Road.PlaceRockets();
        Assert.Equal(50, road.Road.coinPlan.placeRocket);
    }

    [Fact]
    public void The_coin_pool_grows_by_one_per_request_beyond_its_size_and_reset_frees_every_pickup()
    {
        var road = DesertFixture.Create();
        road.Steps();
        var pickups = PowerupManager.Instance!;
        // None of these coins is switched off, so no request can reuse one; the pool is used up
        // and the next two requests must each add a coin.
        for (var i = 0; i < pickups.coinCount; i++)
            pickups.GetNewCoin(System.Numerics.Vector3.Zero);
        Assert.Equal(12, pickups.coins.Count);
        pickups.GetNewCoin(System.Numerics.Vector3.Zero);
        pickups.GetNewCoin(System.Numerics.Vector3.Zero);
        Assert.Equal(14, pickups.coins.Count);
        // Puts a rocket in use, so that the check after the reset has one to look at.
        Assert.NotNull(pickups.GetNewRocket(System.Numerics.Vector3.One, 1));

        pickups.ResetAll();
        Assert.All(pickups.coins, c => Assert.False(c.ActiveSelf));
        Assert.All(pickups.rockets, r => Assert.False(r.ActiveSelf));
    }
}
