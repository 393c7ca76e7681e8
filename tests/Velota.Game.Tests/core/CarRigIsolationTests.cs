using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Core;

/// <summary>
/// The rig's car after a real track host in the same process: quitting a host destroys nothing,
/// so its road outlives it in the game's statics.
/// </summary>
public sealed class CarRigIsolationTests
{
    [Fact]
    public void A_road_left_by_an_earlier_host_does_not_steer_the_rig_car()
    {
        var host = new GameHost(AutopilotDesertTests.WithCar(0), 3);
        try
        {
            host.Boot(GameScenes.Catalog(), 1);
            host.Frame(CarRig.Frame);
            // Where a road that has wound round leaves its camera follower: facing back down the track.
            var follower = RoadManager.Instance!.camFollower!;
            follower.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        }
        finally
        {
            host.Quit();
        }

        using var rig = CarRig.Create();
        rig.PastStart();
        Assert.Null(rig.Car.road);
        rig.Press(1, CarRig.Left);
        rig.Run(0.3f);
        Assert.Equal(0, rig.Car.handbrakeDir);
        rig.Lift(1);
        rig.Run(0.2f);
        Assert.Equal(0, rig.Car.handbrakeDir);
        Assert.True(rig.Car.driving.noControls, "with no finger down the car still asked to steer");
    }
}
