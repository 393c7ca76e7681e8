/*
 * Checks the life of a roadside stop: it is announced, queued on a side of the road, spawned
 * beside it, and for the motel played through to its prizes. Most tests reset a desert road, set
 * the fields of stops or planeNumber by hand, and call a single Place or Spawn method. A Place
 * method marks a side as waiting and sets when the next stop of that type is due; a Spawn method
 * uses up that mark and blocks the side. The motel test needs no road and builds its object tree
 * on a bare host.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Game.Tests.TestSupport;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Roadside;

public sealed class RoadsideStopTests
{
    [Fact]
    public void With_sixty_planes_the_first_gas_sign_goes_up_on_the_71st_chain_plane_and_the_station_is_queued_on_the_82nd()
    {
        var road = DesertFixture.Create(planeCount: 60, roadLength: 300);
        road.Road.ResetRoad();
        Assert.Equal(80, road.Road.stops.nextGasStation);
        var signPlane = 0;
        var queuedPlane = 0;
        // Stops at the first plane that finds gas queued; if none does by plane 82, queuedPlane
        // stays 0 and the last assertion fails.
        for (var plane = 1; plane <= 82 && queuedPlane == 0; plane++)
        {
            road.Advance(stepsAfter: 4);
            // The sign stays up after it is raised, so only the first plane that sees it is kept.
            if (signPlane == 0 && road.Road.gasSign!.ActiveSelf)
                signPlane = plane;
            if (road.Road.stopsQueued[(int)EBigPowerup.Gas] > 0)
                queuedPlane = plane;
        }
        Assert.Equal(71, signPlane);
        Assert.Equal(82, queuedPlane);
    }

    /// <summary>
    /// The last number is the value placingBig must hold after the spawn; for gas it depends on the
    /// road kind, 20, 16 or 14.
    /// </summary>
    [Theory]
    [InlineData(EBigPowerup.Gas, 0, 20)]
    [InlineData(EBigPowerup.Gas, 1, 16)]
    [InlineData(EBigPowerup.Gas, 2, 14)]
    [InlineData(EBigPowerup.Service, 0, 20)]
    [InlineData(EBigPowerup.Doughnut, 0, 12)]
    [InlineData(EBigPowerup.Motel, 1, 11)]
    [InlineData(EBigPowerup.Junkyard, 1, 22)]
    [InlineData(EBigPowerup.Police, 1, 7)]
    public void Spawning_a_stop_places_it_beside_the_road_and_blocks_its_side(EBigPowerup kind, int roadKind, int occupy)
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        road.Road.roadVisType = roadKind;
        // The side is set up as if it were fully laid and had a stop waiting, so each flag found
        // cleared afterwards was cleared by the spawn.
        road.Road.rightSide.edgeSet = road.Road.rightSide.lotSet = road.Road.rightSide.fenceSet = true;
        road.Road.stops.waitingBigRight = true;
        road.Road.stops.bigTypeRight = kind;
        road.Road.stops.nextService = 0;
        Action spawn = kind switch
        {
            EBigPowerup.Gas => () => road.Road.SpawnFuel(true),
            EBigPowerup.Service => () => road.Road.SpawnService(true),
            EBigPowerup.Doughnut => () => road.Road.SpawnDoughnut(true),
            EBigPowerup.Motel => () => road.Road.SpawnMotel(true),
            EBigPowerup.Junkyard => () => road.Road.SpawnJunkyard(true),
            _ => () => road.Road.SpawnPolice(true),
        };
        spawn();

        Assert.Equal(occupy, road.Road.rightSide.placingBig);
        Assert.True(road.Road.rightSide.noEdge);
        Assert.False(road.Road.stops.waitingBigRight);
        Assert.Equal(EBigPowerup.None, road.Road.stops.bigTypeRight);
        Assert.False(road.Road.rightSide.edgeSet || road.Road.rightSide.lotSet || road.Road.rightSide.fenceSet);
        // The stop has only just been spawned, so it is the last object registered on the current
        // plane.
        var stop = road.Road.registry.ByPlane[road.Road.planeNumber][^1];
        Assert.True(stop.ActiveSelf);
        // Measured in the helper's own space, X is the distance to the side whatever way the road
        // is heading.
        var local = road.Road.addHelper!.Transform.InverseTransformPoint(stop.Transform.Position);
        Assert.Equal(kind == EBigPowerup.Police ? 3.5f : 4f, local.X, 3);
        Assert.Equal(kind == EBigPowerup.Police ? 0.05f : 0f, local.Y, 3);
        if (kind == EBigPowerup.Service)
            Assert.Equal(1, road.Road.stops.nextService);
    }

    [Fact]
    public void Queueing_a_stop_marks_its_side_waiting_and_arms_the_next_interval()
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        // The gas goes left and the later stops all go right, each overwriting the waiting type
        // there, so bigTypeRight is read only after the last call.
        road.Road.PlaceFuel(false);
        Assert.True(road.Road.stops.waitingBigLeft);
        Assert.Equal(EBigPowerup.Gas, road.Road.stops.bigTypeLeft);
        Assert.Equal(200, road.Road.stops.nextGasStation);
        road.Road.PlaceMotel(true);
        Assert.InRange(road.Road.stops.nextMotel, 250, 499);
        road.Road.PlaceJunkyard(true);
        Assert.InRange(road.Road.stops.nextJunkyard, 200, 299);
        road.Road.PlacePolice(true);
        Assert.InRange(road.Road.stops.nextPolice, 200, 299);
        road.Road.PlaceDoughnut(true);
        Assert.InRange(road.Road.stops.nextDShop, 100, 199);
        // A plane number set by hand shows that lastService is taken from the plane at which the
        // service is queued.
        road.Road.planeNumber = 140;
        road.Road.PlaceService(true);
        Assert.Equal(140, road.Road.stops.lastService);
        Assert.Equal(EBigPowerup.Service, road.Road.stops.bigTypeRight);
    }

    [Fact]
    public void A_bump_requests_service_no_sooner_than_a_hundred_planes_after_the_last_one()
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        road.Road.stops.lastService = 100;
        road.Road.planeNumber = 150;
        // Plane 150 is only 50 past the last service, so the request has to wait, and asking twice
        // changes nothing. At plane 200 the distance is exactly 100, which is enough, and the
        // waiting request is met without being made again.
        road.Road.PlaceServiceNow();
        road.Road.PlaceServiceNow();
        road.Steps(5);
        Assert.Equal(1, road.Road.stops.nextService);
        road.Road.planeNumber = 200;
        road.Steps(2);
        Assert.Equal(0, road.Road.stops.nextService);
    }

    [Fact]
    public void A_new_run_stops_a_service_request_left_from_the_last_run()
    {
        var road = DesertFixture.Create();
        road.Road.ResetRoad();
        road.Road.PlaceServiceNow();
        road.Road.ResetRoad();
        // Plane 500 is far beyond the hundred-plane wait, so a request that survived the reset
        // would bring nextService down to 0 here.
        road.Road.planeNumber = 500;
        road.Steps(2);
        Assert.Equal(1, road.Road.stops.nextService);
    }

    [Fact]
    public void A_motel_shows_its_caps_apart_and_its_prizes_only_once_every_cap_was_counted()
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 1);
        var motelObject = host.CreateObject("motel");
        var caps = motelObject.CreateChild("Caps");
        var prize = motelObject.CreateChild("prize");
        var motel = new Motel { prize = prize };
        var capObjects = Enumerable.Range(0, 3).Select(i => caps.CreateChild($"cap {i}")).ToArray();
        foreach (var cap in capObjects)
            cap.AddComponent(new MotelCap { mot = motel });
        // The motel is added once its caps and prize hang below it; adding it also switches the
        // object off.
        motelObject.AddComponent(motel);
        Assert.False(motelObject.ActiveSelf, "a motel must hide until it is spawned");

        motelObject.SetActive(true);
        // Caps appear one after another: the first at once, the third only during the ten frames
        // of 0.02 seconds that follow.
        Assert.True(capObjects[0].ActiveSelf);
        Assert.False(capObjects[2].ActiveSelf);
        Assert.False(prize.ActiveSelf);
        for (var i = 0; i < 10; i++)
            host.Frame(0.02f);
        Assert.All(capObjects, c => Assert.True(c.ActiveSelf));

        capObjects[0].GetComponent<MotelCap>()!.Collected();
        // Collecting the same cap again must not count: after three calls only two different caps
        // are in, so the prize waits for the third cap.
        capObjects[0].GetComponent<MotelCap>()!.Collected();
        capObjects[1].GetComponent<MotelCap>()!.Collected();
        Assert.False(prize.ActiveSelf, "a cap counted twice showed the prizes early");
        capObjects[2].GetComponent<MotelCap>()!.Collected();
        Assert.True(prize.ActiveSelf);
    }
}
