/*
 * Checks the object pools of ObstacleManager without a road around them. MakePools attaches a
 * manager with very short template lists to an in-memory host, and the tests take items through
 * the GetNew methods. Taking an item does not mark it as used; its active flag does, so the tests
 * switch items on themselves. Arrays such as edgesNrs hold each pool's cursor, which the tests set
 * by hand to force a restart or growth.
 */
using Velota.Game.Road;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Road;

public sealed class ObstaclePoolTests
{
    private static ObstacleManager MakePools(int count = 3)
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 3);
        var lot = new Template("lot", h => h.CreateObject("lot"));
        var other = new Template("other", h => h.CreateObject("other"));
        var pools = new ObstacleManager
        {
            obstacleCount = count,
            obstacleLObjects = [.. Enumerable.Range(0, 9).Select(_ => new MDObstacle { obstacleArray = [new Obstacle { template = lot, length = 5 }, new Obstacle { template = other, length = 7 }] })],
            obstacleRObjects = [.. Enumerable.Range(0, 9).Select(_ => new MDObstacle { obstacleArray = [new Obstacle { template = lot }] })],
            edgeObjects = [.. Enumerable.Range(0, 6).Select(_ => new MDEdge { edgeArray = [new Edge { template = lot }] })],
            specEdgeObjects = [.. Enumerable.Range(0, 6).Select(_ => new MDEdge { edgeArray = [new Edge { template = lot }] })],
            decorationObjects = [.. Enumerable.Range(0, 8).Select(_ => new MDObject { objectArray = [lot] })],
            fenceObjects = [.. Enumerable.Range(0, 3).Select(_ => new MDFence { fenceArray = [new Fence { template = lot }] })],
        };
        // Attaching the component is what fills the pools, so every template list and
        // obstacleCount must be set before this line.
        host.CreateObject("pools").AddComponent(pools);
        return pools;
    }

    [Fact]
    public void Pools_fill_with_their_templates_in_order_each_item_a_private_inactive_copy()
    {
        var pools = MakePools(count: 3);
        var pool = pools.bordersL[4];
        // Two templates fill three places by starting over: lengths 5, 7 and then 5 again.
        Assert.Equal([5f, 7f, 5f], pool.Select(o => o.length));
        Assert.All(pool, o => Assert.False(o.obj!.ActiveSelf));
        Assert.Equal(3, pool.Select(o => o.obj).Distinct().Count());
        // There are 9 + 9 left and right border pools, 6 + 6 edge pools, 8 decoration pools and 3
        // fence pools, so 41 pools of three items each.
        Assert.Equal(41 * 3, pools.TotalItems());
    }

    [Fact]
    public void Taking_without_activating_returns_the_same_item()
    {
        var pools = MakePools();
        var first = pools.GetNewBorderL(0);
        Assert.Same(first, pools.GetNewBorderL(0));
    }

    [Fact]
    public void A_pool_in_full_use_grows_by_one_per_take_and_hands_out_the_new_item()
    {
        var pools = MakePools(count: 2);
        foreach (var item in pools.edges[1])
            item.obj!.SetActive(true);
        var grown = pools.GetNewEdge(1);
        Assert.Equal(3, pools.edges[1].Count);
        Assert.Same(pools.edges[1][2], grown);
        // The cursor moves to the new item at index 2, where the next search starts.
        Assert.Equal(2, pools.edgesNrs[1]);
        // The new item must be in use before the next take, or that take would return it again and
        // the pool would stay at three.
        grown.obj!.SetActive(true);
        pools.GetNewEdge(1);
        Assert.Equal(4, pools.edges[1].Count);
    }

    [Fact]
    public void A_cursor_past_the_end_starts_again_at_item_zero_and_free_items_before_the_cursor_are_skipped()
    {
        var pools = MakePools(count: 4);
        var pool = pools.fences[1];
        pools.fencesNrs[1] = 9;
        // Cursor 9 lies beyond the four items, so the search falls back to item 0, which is still
        // free.
        Assert.Same(pool[0], pools.GetNewFence(1));

        pool[0].obj!.SetActive(true);
        pool[2].obj!.SetActive(true);
        pool[3].obj!.SetActive(true);
        pools.fencesNrs[1] = 2;
        // Item 1 is free but lies behind the cursor, and item 0 is taken: the pool grows.
        var taken = pools.GetNewFence(1);
        Assert.Same(pool[4], taken);
    }

    [Fact]
    public void Reset_frees_everything_and_the_next_take_returns_item_zero()
    {
        var pools = MakePools();
        // All three items are put to use, so the cursor has left zero and the reset has to restore
        // both it and the active flags.
        for (var i = 0; i < 3; i++)
            pools.GetNewDecoration(5).SetActive(true);
        pools.GetNewBorderR(8).obj!.SetActive(true);
        pools.ResetAll();
        Assert.All(pools.decorations[5], d => Assert.False(d.ActiveSelf));
        Assert.Same(pools.decorations[5][0], pools.GetNewDecoration(5));
        Assert.Same(pools.bordersR[8][0], pools.GetNewBorderR(8));
        Assert.All(pools.decorationsNrs, c => Assert.Equal(0, c));
    }
}
