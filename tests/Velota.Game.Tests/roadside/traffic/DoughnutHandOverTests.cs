/*
 * Follows a doughnut from the shop to a chasing patrol car, twice over, in a real track scene. The
 * player collects two doughnuts, and each pass of the loop then puts the patrol behind the car,
 * starts a chase and records the toss frame by frame. The recorded path is checked for its start,
 * arc, length and end, and the chase must be over before the next pass.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Rendering;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>A doughnut handed to a chasing patrol, on a track of the game with its own patrol stop.</summary>
public sealed class DoughnutHandOverTests
{
    [Fact]
    public void A_chased_player_with_a_doughnut_tosses_it_to_the_patrol_car_each_chase()
    {
        using var rig = new TrackSceneRig(1);
        rig.PastStart();
        var player = rig.Car;
        var donut = player.donut;
        Assert.NotNull(donut);
        Assert.False(donut.ActiveSelf);
        Assert.NotEmpty(donut.GetComponent<MeshRenderer>()!.Mesh!.Vertices);
        var toss = donut.GetComponent<DoughnutToss>()!;
        var shop = rig.Road.doughnutR!;
        // Two visits stock one doughnut for each chase, so gotDonut falls to 1 after the first and
        // to 0 after the second.
        player.HandleTrigger(ETriggerType.Doughnut, shop);
        player.HandleTrigger(ETriggerType.Doughnut, shop);

        var patrol = rig.Road.policePatrolR!.GetComponent<PolicePatrol>()!;
        for (var chase = 1; chase <= 2; chase++)
        {
            // The stop is laid beside the road where the car passes it, as the road spawns it.
            patrol.GameObject.SetActive(false);
            patrol.Transform.Position = player.Transform.Position + new Vector3(0f, -0.65f, -5f);
            patrol.GameObject.SetActive(true);
            player.driving.currentSpeed = 150f;
            player.HandleTrigger(ETriggerType.Police, patrol.GameObject);
            Assert.True(player.bPolice);

            // Ends just short of the two seconds, so the toss must not have begun and Handed still
            // shows the previous chase's count.
            rig.Run(1.95f);
            Assert.False(donut.ActiveSelf, "the doughnut is handed over two seconds into the chase");
            Assert.Equal(chase - 1, toss.Handed);
            var path = new List<Vector3>();
            var catchAt = Vector3.Zero;
            // Waits until the doughnut appears, then records until it hides; 120 frames bound the
            // wait and the flight together.
            for (var frame = 0; frame < 120 && (path.Count == 0 || donut.ActiveSelf); frame++)
            {
                rig.Frames(1);
                if (!donut.ActiveSelf)
                    continue;
                path.Add(donut.Transform.Position);
                // The patrol car keeps moving, so the catching point is taken anew each frame; the
                // last one kept belongs to the last frame of flight.
                catchAt = patrol.pc!.Transform.Position + DoughnutToss.Catch;
                Assert.Same(patrol.pc, toss.Catcher);
                if (path.Count == 1)
                {
                    Assert.True(Vector3.Distance(path[0], player.Transform.TransformPoint(DoughnutToss.Release)) < 0.6f, $"the toss starts at {path[0]}, not over the car at {player.Transform.Position}");
                    Assert.True(player.carObject!.donutVFX!.ActiveSelf, "the car's crumbs burst as it lets go");
                }
            }
            Assert.False(donut.ActiveSelf, "the doughnut hides once it lands");
            Assert.Equal(chase, toss.Handed);
            Assert.InRange(path.Count, 40, 70);
            Assert.True(Vector3.Distance(path[^1], catchAt) < 1f, $"the toss ends at {path[^1]}, not on the patrol car at {catchAt}");
            Assert.True(path.Max(p => p.Y) > path[0].Y + 1f, "the doughnut should fly in an arc");
            Assert.Equal(2 - chase, player.gotDonut);
            // Lets the chase run out, since the next pass has to start one of its own.
            rig.Run(2.2f);
            Assert.False(player.bPolice);
        }
    }
}
