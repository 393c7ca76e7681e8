/*
 * Checks the dirt thrown up by the wheels, from the manager's pool of clumps down to the shrinking
 * of a single clump. An in-memory host is stepped in frames of 0.02 seconds, and the tests count
 * which pooled clumps are active.
 */
using Velota.Game.Road;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Road;

public sealed class DirtTests : IDisposable
{
    private readonly GameHost host = new(HostServices.InMemory(new MemoryLog()), 4);

    public void Dispose()
    {
        // The instance is static and outlives this host; a manager left in it would make the next
        // test's manager remove itself as a second one.
        if (DirtManager.instance is { } left)
            host.Destroy(left.GameObject);
        host.Frame(0.02f);
    }

    private DirtManager Manager(float carSpeed, int count = 4)
    {
        var wheel = host.CreateObject("wheel");
        var clump = new Template("clump", h =>
        {
            var made = h.CreateObject("clump");
            made.AddComponent<DirtController>();
            return made;
        });
        // The same wheel is listed twice, so the manager throws for two wheels. The frame after it
        // lets the manager start before a test looks at the pool.
        var manager = host.CreateObject("dirt").AddComponent(new DirtManager { wheels = [wheel, wheel], dirt = clump, dirtCount = count, carSpeed = carSpeed });
        host.Frame(0.02f);
        return manager;
    }

    private static int Active(DirtManager manager)
    {
        var active = 0;
        foreach (var clump in manager.dirts)
        {
            if (clump.ActiveSelf)
                active++;
        }
        return active;
    }

    [Fact]
    public void With_no_speed_no_clump_is_thrown()
    {
        var manager = Manager(carSpeed: 0);
        for (var i = 0; i < 200; i++)
            host.Frame(0.02f);
        Assert.Equal(0, Active(manager));
        Assert.Equal(4, manager.dirts.Count);
    }

    [Fact]
    public void Clumps_are_thrown_from_every_wheel_the_pool_grows_when_needed_and_a_reset_puts_them_away()
    {
        var manager = Manager(carSpeed: 20, count: 2);
        for (var i = 0; i < 12; i++)
            host.Frame(0.02f);
        Assert.True(manager.dirts.Count > 2, "the pool did not grow while every clump was in the air");
        Assert.True(Active(manager) >= 2);
        // Both wheels throw in the same frame, so the clumps in the air come in pairs.
        Assert.Equal(0, Active(manager) % 2);

        manager.ResetAll();
        Assert.Equal(0, Active(manager));
    }

    [Theory]
    [InlineData(50f, 2f)]
    [InlineData(200f, 0.5f)]
    public void A_clump_hides_once_it_has_shrunk_to_nothing(float speed, float seconds)
    {
        var clump = host.CreateObject("clump");
        // The clump is off while its controller is attached and switched on afterwards, so the
        // controller is in place when the clump becomes active.
        clump.SetActive(false);
        var controller = clump.AddComponent(new DirtController { speed = speed });
        clump.SetActive(true);
        // Speed times lifetime is 100 in both cases, giving 100 and 25 frames. The checks leave
        // two frames either side: still showing after 98 or 23, hidden by 102 or 27.
        var frames = (int)MathF.Round(seconds / 0.02f);
        for (var i = 0; i < frames - 2; i++)
            host.Frame(0.02f);
        Assert.True(clump.ActiveSelf, "hid before its time");
        for (var i = 0; i < 4; i++)
            host.Frame(0.02f);
        Assert.False(clump.ActiveSelf, "still showing after its time");
        Assert.True(controller.Size <= 0);
    }

    [Fact]
    public void A_second_dirt_manager_removes_itself()
    {
        var first = Manager(carSpeed: 0);
        var second = host.CreateObject("dirt 2").AddComponent(new DirtManager());
        host.Frame(0.02f);
        Assert.Same(first, DirtManager.instance);
        // The whole game object goes, not just the extra component.
        Assert.True(second.GameObject.IsDestroyed);
    }
}
