/*
 * Boots a track scene under the autopilot until traffic flows, crashes the car, then checks over a
 * minute that the same-way cars stay active and that at least one reaches the halted road front.
 */
using Velota.Game.Dev;
using Velota.Game.Roadside;
using Velota.Game.Tests.Content;

namespace Velota.Game.Tests.Roadside.Traffic;

public sealed class TrafficAfterTheRunTests
{
    [Fact]
    public void After_a_crash_the_cars_ahead_pull_up_at_the_stopped_road_front_instead_of_vanishing()
    {
        using var track = TrackScene.Boot(1, seed: 3, beforeBoot: host => Autopilot.Attach(host));
        var traffic = AICars.Instance!;
        Assert.True(track.RunUntil(() => traffic.StartedSameWay >= 3, 240f), "no traffic started");
        track.Car.CarCrashed();
        var ahead = traffic.AICar.Where(c => c.ActiveSelf && c.GetComponent<CarAI>()!.direction > 0).ToList();
        Assert.NotEmpty(ahead);
        // Read after the crash, so the equality check below shows the road gained no plane during
        // the sixty seconds.
        var front = track.Road.planeNumber;
        track.Run(60f);
        Assert.All(ahead, c => Assert.True(c.ActiveSelf, $"{c.Name} vanished"));
        // The front stood still, and the cars that caught up with it stand there.
        Assert.Equal(front, track.Road.planeNumber);
        Assert.Contains(ahead, c => c.GetComponent<CarAI>()!.currentPlane >= front - 2);
    }
}
