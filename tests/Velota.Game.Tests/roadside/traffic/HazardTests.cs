/*
 * Drives the train crossing, the tumbleweed and the eagle perch in an in-memory host, advancing
 * time by hand in steps of 0.02 seconds. A test builds its hazard inside BeginBuild, runs one
 * frame to let it settle, then sets it off and counts frames to check timing and position. The
 * crossing and the eagle are set off by a Visitor moved into their trigger box; the tumbleweed is
 * put into the air directly through its fields.
 */
using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Roadside.Traffic;

public sealed class HazardTests
{
    private const float Step = 0.02f;

    [Fact]
    public void A_second_entry_while_the_train_runs_starts_it_again_from_forty()
    {
        var host = NewHost();
        Train train;
        using (host.BeginBuild())
        {
            var crossing = host.CreateObject("crossing");
            crossing.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(8, 3, 4) });
            train = crossing.AddComponent(new Train
            {
                train = crossing.CreateChild("train"),
                barrier1 = crossing.CreateChild("barrier 1"),
                barrier2 = crossing.CreateChild("barrier 2"),
                speed = 20f,
            });
        }
        Frames(host, 1);
        Assert.False(train.train!.ActiveSelf);
        Assert.Equal(0f, train.barrier1!.Transform.LocalEulerAngles.Z, 3);

        // The visitor is made at z 20, clear of a trigger that reaches z 2, and moved to the
        // centre before another frame runs. It stays there, so the later restart has to come from
        // a second body entering while the first is still inside.
        var first = Visitor(host, "first car", new Vector3(0, 0, 20));
        first.Transform.Position = Vector3.Zero;
        // 26 frames are 0.52 seconds, which at speed 20 takes the train from 40 to about 29.6. The
        // range below accepts 0.45 to 0.55 seconds of travel, leaving room for a frame or two
        // before the run begins.
        Frames(host, 26);
        Assert.True(train.train.ActiveSelf);
        Assert.Equal(90f, train.barrier1.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(180f, train.barrier2!.Transform.LocalEulerAngles.Y, 1);
        var afterFirst = train.train.Transform.LocalPosition.X;
        Assert.InRange(afterFirst, 40f - 20f * 0.55f, 40f - 20f * 0.45f);

        var second = Visitor(host, "second car", new Vector3(0, 0, 20));
        second.Transform.Position = Vector3.Zero;
        // Two frames move the train 0.8 at most, from 40 to 39.2. Had the first run simply gone
        // on, X would be below 31.
        Frames(host, 2);
        Assert.True(train.train.Transform.LocalPosition.X > 39f, "the second run puts the train back at the start");
        Assert.Equal(2, train.Runs);

        // The way from 40 to -70 takes 5.5 seconds, or 275 frames, so 400 frames also show that
        // the train halts there and the barriers stay at 90 degrees.
        Frames(host, 400);
        Assert.True(train.train.ActiveSelf, "the train stays where the run left it");
        Assert.InRange(train.train.Transform.LocalPosition.X, -70.5f, -69f);
        Assert.Equal(7.2f, train.train.Transform.LocalPosition.Z, 4);
        Assert.Equal(90f, train.barrier1.Transform.LocalEulerAngles.Z, 1);

        // No frame runs between switching off and on and the checks, so the reset has to happen
        // within SetActive itself.
        train.GameObject.SetActive(false);
        train.GameObject.SetActive(true);
        Assert.False(train.train.ActiveSelf);
        Assert.Equal(0f, train.barrier1.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_tumbleweed_hops_only_from_the_ground()
    {
        var host = NewHost();
        Tumbleweed weed;
        using (host.BeginBuild())
        {
            var root = host.CreateObject("tumbleweed");
            var body = root.CreateChild("body");
            weed = root.AddComponent(new Tumbleweed { tw = body, outside = body.CreateChild("outside"), inside = body.CreateChild("inside") });
        }
        Frames(host, 1);
        var body0 = weed.tw!.Transform;
        // The body starts at height 2, slightly sinking and with nextJump already below zero, so
        // being off the ground is what must hold back the first hop.
        body0.LocalPosition = new Vector3(0, 2f, 0);
        weed.upValue = -0.01f;
        weed.nextJump = -1f;
        var hopsBefore = weed.Hops;

        var hopHeights = new List<float>();
        // Holds the frame index of the first hop, not of the touchdown; -1 means no hop yet.
        var landedAt = -1;
        for (var frame = 0; frame < 2000; frame++)
        {
            var hops = weed.Hops;
            // Height is read before the frame runs, because a hop raises the body and would hide
            // where it started.
            var height = body0.LocalPosition.Y;
            Frames(host, 1);
            if (weed.Hops > hops)
            {
                hopHeights.Add(height);
                if (landedAt < 0)
                    landedAt = frame;
            }
        }
        Assert.True(weed.Hops - hopsBefore >= 10, "a tumbleweed keeps hopping along");
        Assert.All(hopHeights, h => Assert.True(h < 0.5f, $"a hop started in the air at height {h}"));
        Assert.True(landedAt > 20, "the first hop has to wait for the landing");
        // 2000 frames are 40 seconds, so three units a second gives 120; the one percent allowance
        // lowers the bar to 118.8.
        Assert.True(body0.LocalPosition.Z > 2000 * Step * 3f * 0.99f, "it rolls forward at three units a second");
    }

    [Fact]
    public void The_eagle_hides_two_and_a_quarter_seconds_after_the_first_entry()
    {
        var host = NewHost();
        EagleStart start;
        using (host.BeginBuild())
        {
            var perch = host.CreateObject("eagle");
            perch.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(8, 3, 4) });
            perch.AddComponent<Animator>();
            start = perch.AddComponent(new EagleStart { eagle = perch.CreateChild("bird"), eagleShadow = perch.CreateChild("shadow") });
        }
        Frames(host, 1);
        Assert.False(start.anim!.Enabled);
        Assert.False(start.eagle!.ActiveSelf);

        var visitor = Visitor(host, "anything", new Vector3(0, 0, 20));
        visitor.Transform.Position = Vector3.Zero;
        Frames(host, 2);
        Assert.True(start.anim.Enabled);
        Assert.True(start.eagle.ActiveSelf && start.eagleShadow!.ActiveSelf);

        // With the two frames above this makes 110 frames, or 2.2 seconds, and the next five make
        // 2.3, which brackets the 2.25 second limit.
        Frames(host, 108);
        Assert.True(start.GameObject.ActiveSelf);
        Frames(host, 5);
        Assert.False(start.GameObject.ActiveSelf);
        Assert.False(start.anim.Enabled);
        Assert.False(start.eagle.ActiveSelf);
    }

    private static GameHost NewHost() => new(HostServices.InMemory(new MemoryLog()), 3);

    private static void Frames(GameHost host, int count)
    {
        for (var i = 0; i < count; i++)
            host.Frame(Step);
    }

    /// <summary>
    /// Carries a body and a box but no CollisionType, so a hazard that reacts to it is not choosing
    /// by kind.
    /// </summary>
    private static GameObject Visitor(GameHost host, string name, Vector3 at)
    {
        var visitor = host.CreateObject(name);
        visitor.Transform.Position = at;
        visitor.AddComponent<Rigidbody>();
        visitor.AddComponent(new BoxCollider { Size = Vector3.One });
        return visitor;
    }
}
