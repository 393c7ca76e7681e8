/*
 * Boots each track scene and checks that both motel stops carry the MotelObj and Motel components,
 * while the left garage and right junkyard, taken as samples of the other stops, carry no
 * MotelObj.
 */
using Velota.Game.Content;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.Progress;
using Velota.Host.Runtime;
using Xunit;

namespace Velota.Game.Tests.Roadside;

public sealed class MotelMarkerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Both_motel_stops_of_every_track_are_marked_as_motel_pieces_and_nothing_else_is(int scene)
    {
        var host = new GameHost(HostServices.InMemory(), 4);
        try
        {
            host.Boot(GameScenes.Catalog(), scene);
            host.Frame(1f / 60f);
            var road = host.FindObjectOfType<RoadManager>()!;

            foreach (var motel in new[] { road.motelL!, road.motelR! })
            {
                Assert.NotNull(motel.GetComponent<MotelObj>());
                Assert.NotNull(motel.GetComponent<Motel>());
            }
            Assert.Null(road.garageL!.GetComponent<MotelObj>());
            Assert.Null(road.junkyardR!.GetComponent<MotelObj>());
        }
        finally
        {
            // Runs even when an assertion throws, so that the manager instances of this host do
            // not reach the next test.
            host.Quit();
            ManagerInstances.Forget();
        }
    }
}
