using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Physics;

namespace Velota.Game.Tests.Roadside.Traffic;

/// <summary>The traffic's look-ahead meeting the player car of the game's own track scenes.</summary>
public sealed class PlayerInTrafficTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_oncoming_car_in_the_players_lane_honks_once_and_brakes_before_they_meet(int scene)
    {
        using var rig = new TrackSceneRig(scene);
        rig.PastStart();
        rig.Run(1f);
        var player = rig.Car;
        Assert.True(player.driving.carVelocity > 0.2f, "the player car should be driving");
        var plane = PlaneAhead(rig, 30f);
        var car = rig.Traffic.AICar[0].GetComponent<CarAI>()!;
        // Left-hand traffic puts the oncoming lane on the right: the player's own.
        car.SetCar(plane, isLeft: true, leftTraffic: true);
        car.StartCar();
        var initial = car.speed;
        // The scene runs its own traffic, so both counters are compared with their values from
        // before the meeting.
        var honks = rig.Traffic.Honks;
        var honkedAndHit = rig.Traffic.BrokenOncomingHonked;

        float before = initial;
        var heard = false;
        for (var step = 0; step < 300 && car.moveCar; step++)
        {
            // Taken ahead of each step, so after the loop it holds the last speed at which the car
            // was still moving, not the one left by the collision.
            before = car.speed;
            rig.Steps(1);
            // A one-shot voice may be over before the cars meet, so the horn is listened for at
            // every step.
            heard |= rig.Host.Audio.Voices.Any(v => v.Clip.Name == SoundNames.Horn && v.IsOneShot);
        }
        Assert.False(car.moveCar, "the two cars should have met");
        Assert.True(car.horned, "the oncoming car never saw the player car");
        Assert.Equal(honks + 1, rig.Traffic.Honks);
        Assert.True(heard, "the horn was not heard");
        Assert.Equal(honkedAndHit + 1, rig.Traffic.BrokenOncomingHonked);
        // The car must have lost some speed by the time they meet, yet not gone below the crawl.
        Assert.InRange(before, CarAI.CrawlSpeed, initial - 0.05f);
    }

    [Fact]
    public void The_player_car_sits_where_the_traffic_looks_and_the_tests_stand_in_is_built_alike()
    {
        using var rig = new TrackSceneRig(1);
        var player = rig.Car.GameObject;
        var standIn = TrafficRig.PlayerStandIn(rig.Host, Vector3.Zero);
        foreach (var car in new[] { player, standIn })
        {
            Assert.Equal(CarAI.TrafficLayer, car.Layer);
            Assert.Equal(ECollisionType.Player, car.GetComponent<CollisionType>()!.collisionType);
            var box = car.GetComponent<BoxCollider>()!;
            Assert.False(box.IsTrigger);
            Assert.Equal(PlayerCarRig.CarBox, box.Size);
        }
    }

    // The plane whose marker lies nearest <paramref name="ahead"/> units in front of the player car.
    private static int PlaneAhead(TrackSceneRig rig, float ahead)
    {
        var target = rig.Car.Transform.Position.Z + ahead;
        var best = -1;
        foreach (var (plane, marker) in rig.Road.planeIDs)
        {
            // The first marker is taken unseen, which also keeps planeIDs from being read at -1;
            // after that only a strictly nearer one replaces it, so a tie keeps the earlier.
            // Distance counts along Z alone.
            if (best < 0 || MathF.Abs(marker.Transform.Position.Z - target) < MathF.Abs(rig.Road.planeIDs[best].Transform.Position.Z - target))
                best = plane;
        }
        return best;
    }
}
