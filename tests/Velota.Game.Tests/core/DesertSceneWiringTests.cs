/*
 * Boots the desert scene on a real host, runs one frame and checks that the scene gave the player
 * car two separate patrols.
 */
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Core;

public sealed class DesertSceneWiringTests
{
    [Fact]
    public void The_player_car_of_the_desert_knows_both_police_patrols_it_may_have_to_slow()
    {
        var services = AutopilotDesertTests.WithCar(0);
        var host = new GameHost(services, 3);
        try
        {
            host.Boot(GameScenes.Catalog(), 1);
            host.Frame(1f / 60f);
            var car = CarMovement.Instance!;
            Assert.NotNull(car.policeL);
            Assert.NotNull(car.policeR);
            Assert.IsType<PolicePatrol>(car.policeL);
            Assert.NotSame(car.policeL, car.policeR);
        }
        finally
        {
            // CarMovement.Instance is static, so the host quits and the rig forgets the car even
            // when an assertion throws.
            host.Quit();
            CarRig.Forget();
        }
    }
}
