/*
 * Drives the booted game on autopilot until a speed sign and the gas sign stand, crashes the car,
 * restarts, and compares what is still active with what the new road has registered. The crash
 * empties the road's registry, so the standing objects are remembered in a set beforehand. The
 * same objects can be laid again, so an active one counts as a leftover only if no plane lists it
 * now.
 */
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Road;

public sealed class RestartRoadsideTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void After_a_crash_and_a_restart_nothing_of_the_last_road_stands_but_what_the_new_road_laid_again()
    {
        var services = AutopilotDesertTests.WithCar(0);
        try
        {
            var host = new GameHost(services, 4);
            Autopilot.Attach(host);
            host.Boot(GameScenes.Catalog(), 1);
            var road = RoadManager.Instance!;
            // Drive until both kinds of single sign stand on the road: a speed sign and the gas sign.
            var signs = new List<GameObject>(road.speedSign) { road.gasSign!, road.gasSignRoad! };
            var frames = 0;
            // The counter rises only while the signs are missing, so running out leaves it above
            // 60 * 600 and the assert below fails instead of the loop going on forever.
            while (!(Registered(road, road.gasSign!) && road.speedSign.Any(s => Registered(road, s))) && frames++ < 60 * 600)
                host.Frame(Frame);
            Assert.True(frames < 60 * 600, "no speed sign and gas sign stood together in ten minutes");
            var standing = road.registry.ByPlane.Values.SelectMany(list => list).Where(o => o.ActiveSelf).ToHashSet();

            CarMovement.Instance!.CarCrashed();
            for (var i = 0; i < 60 * 4; i++)
                host.Frame(Frame);
            Assert.Empty(road.registry.ByPlane);
            CarMovement.Instance.RestartLevel();
            for (var i = 0; i < 30; i++)
                host.Frame(Frame);

            var laidAgain = road.registry.ByPlane.Values.SelectMany(list => list).ToHashSet();
            var stillUp = standing.Where(o => o.ActiveSelf && !laidAgain.Contains(o)).Select(o => o.Name).ToList();
            Assert.True(stillUp.Count == 0, "still standing from the last run: " + string.Join(", ", stillUp));
            Assert.All(signs, sign => Assert.False(sign.ActiveSelf && !laidAgain.Contains(sign), $"{sign.Name} stands at its old place"));
        }
        finally
        {
            CarRig.Forget();
        }
    }

    /// <summary>
    /// Being active is not enough, since an object can stay up after the registry has forgotten it;
    /// a plane must list it too.
    /// </summary>
    private static bool Registered(RoadManager road, GameObject placed) => placed.ActiveSelf && road.registry.ByPlane.Values.Any(list => list.Contains(placed));
}
