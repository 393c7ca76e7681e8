/*
 * Checks what roadside objects do to a car, from the kind and boxes they carry to what happens
 * when they are hit. Tests that only inspect objects boot the track with drive: false and compare
 * the pieces with the roadside table or with their drawn mesh. The others boot a driving track,
 * stand a piece in a car's way and step the simulation until the effect can be read from the car,
 * the coins or the piece. Positions are offset along z for distance ahead and along x for distance
 * across the road.
 */
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Content.Shapes;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

public sealed class RoadsideSolidsTests
{
    private const int Desert = 1;

    // Lot pools of the desert's right side: 0 town houses and shops, 6 mesas; decoration pool 5 the open road's near props.
    private const int TownLots = 0;
    private const int MesaLots = 6;
    private const int NearProps = 5;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_roadside_model_of_a_track_is_what_the_table_makes_it(int scene)
    {
        using var track = TrackScene.Boot(scene, drive: false);
        var pieces = RoadsidePieces(track).ToList();
        // An empty or nearly empty listing would let the loop below pass without checking
        // anything.
        Assert.True(pieces.Count > 100, $"only {pieces.Count} roadside pieces found");
        var kinds = new HashSet<ECollisionType>();
        foreach (var piece in pieces)
        {
            // A null answer means the table has no entry for the name, which is an error. None is
            // a real entry and means that a car may pass through the piece.
            var listed = RoadsideKinds.Of(piece.Name);
            Assert.True(listed is not null, $"the roadside table does not say what {piece.Name} is");
            var holder = TrackScene.Holder(piece);
            if (listed == ECollisionType.None)
            {
                Assert.True(holder is null, $"{piece.Name} is nothing to a car, yet carries a kind");
                continue;
            }
            Assert.True(holder is not null, $"{piece.Name} should be {listed} and carries no kind");
            Assert.Equal(listed, holder!.GetComponent<CollisionType>()!.collisionType);
            // A kind takes effect only through contact, so a piece that has one but no box could
            // never be met.
            Assert.True(TrackScene.Boxes(piece).Count > 0, $"{piece.Name} is {listed} without a collider");
            kinds.Add(listed.Value);
        }
        // The loop compares pieces only with their own entries. These three checks make sure that
        // each track really has something to crash into, to smash and to break.
        Assert.Contains(ECollisionType.Solid, kinds);
        Assert.Contains(ECollisionType.Destructible, kinds);
        Assert.Contains(ECollisionType.Breakable, kinds);
    }

    [Fact]
    public void The_level_crossing_posts_and_its_train_are_solid()
    {
        using var track = TrackScene.Boot(Desert, drive: false);
        // The cast holds because the desert track was booted; the crossing is a member of its road
        // type.
        var crossing = ((DesertRoad)track.Road).overRoadObj!;
        foreach (var part in new[] { "barrier posts", "train" })
        {
            var holder = TrackScene.Holder(crossing.Transform.Find(part)!.GameObject);
            // The null-conditional chain turns a missing holder or component into null, which
            // fails the comparison with Solid instead of throwing.
            Assert.Equal(ECollisionType.Solid, holder?.GetComponent<CollisionType>()?.collisionType);
        }
    }

    [Theory]
    // A shop front's awning and sign hang over the sidewalk above a car; its wall is where a car meets it.
    [InlineData("corner shop", 1.9f, 2.1f)]
    // The gas sign's board stands above a car's roof, so only its post is met.
    [InlineData("gas station sign", -0.2f, 0.2f)]
    public void A_model_is_met_where_it_reaches_down_to_a_car_not_where_it_hangs_overhead(string name, float nearFrom, float nearTo)
    {
        using var track = TrackScene.Boot(Desert, drive: false);
        // The gas sign is a single object owned by the road, while the shop has to be taken from
        // the town lot pool.
        var piece = name == "gas station sign" ? track.Road.gasSign! : TrackScene.Free(track.Pools.obstacleRLists, TownLots, name, o => o.obj);
        // In the upright frame the road lays the piece in: across the road is x.
        var near = TrackScene.Boxes(piece).Min(b => b.Center.X - b.Size.X / 2);
        // This is the lowest x that any box reaches. A post 0.3 wide centred on 0 gives -0.15 and
        // passes; a box 4 wide around the sign's board would give -2 and fail.
        Assert.InRange(near, nearFrom, nearTo);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_piece_laid_across_the_road_has_no_box_nearer_its_centre_line_than_its_model_reaches(int scene)
    {
        using var track = TrackScene.Boot(scene, drive: false);
        foreach (var piece in new[] { track.Road.hugeFarm!, track.Road.townSign!.GameObject })
        {
            // The vertices are read in the mesh's own space with no transform applied, so the
            // comparison needs that space to share its x axis and centre line with the boxes.
            var drawn = NearestDrawnToCentre(piece.Transform.Find("model")!.GameObject.GetComponent<MeshRenderer>()!.Mesh!);
            foreach (var box in TrackScene.Boxes(piece))
            {
                var min = box.Center.X - box.Size.X / 2;
                var max = box.Center.X + box.Size.X / 2;
                // Distance from the centre line to the box's nearer side: a box from 3 to 5 or
                // from -5 to -3 gives 3, and one from -1 to 2 covers the line and gives 0.
                var reach = min < 0 && max > 0 ? 0f : MathF.Min(MathF.Abs(min), MathF.Abs(max));
                Assert.True(reach >= drawn - 0.01f, $"{piece.Name} has a box from {min:F2} to {max:F2} across, its model reaches only {drawn:F2} from the centre line at a car's height");
            }
        }
    }

    // How near the centre line the model draws anything at the heights a car's body fills.
    private static float NearestDrawnToCentre(Mesh mesh)
    {
        // Stays at the maximum if the model draws nothing in the height band, and then any box on
        // the piece fails the test.
        var nearest = float.MaxValue;
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // Skips only triangles that lie wholly below or wholly above the band. A tall wall
            // triangle with corners under and over it still counts, since it passes through the
            // heights between.
            if (MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) < SolidFit.BandLow || MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) > SolidFit.BandHigh)
                continue;
            // Measured at the corners and without regard to side: corners at x -6, -4 and -5 give
            // 4.
            nearest = MathF.Min(nearest, MathF.Min(MathF.Abs(a.X), MathF.Min(MathF.Abs(b.X), MathF.Abs(c.X))));
        }
        return nearest;
    }

    [Fact]
    public void A_side_scrape_along_a_shop_front_dents_the_car_by_two_with_sparks_and_pushes_it_off()
    {
        using var track = TrackScene.Boot(Desert);
        var car = track.Car;
        var shop = TrackScene.Free(track.Pools.obstacleRLists, TownLots, "corner shop", o => o.obj);
        // The shop's front runs beside the car from behind it to well ahead, a hand's width into its right side.
        var side = car.Transform.TransformPoint(new Vector3(0.8f, 0, -3f));
        track.Stand(shop, new Vector3(-1, 0, -1), side);
        track.Run(0.1f);
        // The exact figure also fails if the same scrape is counted again while the car stays in
        // contact during this tenth of a second.
        Assert.Equal(2, car.hitNR);
        Assert.Equal(ECollisionType.Solid, car.LastHit);
        Assert.False(car.gameEnded);
        Assert.True(car.carObject!.hitVFX!.ActiveSelf, "no sparks at the scrape");
        // The shop stands on the car's right, towards positive x, so a push away from it shows as
        // negative x velocity.
        Assert.True(car.driving.currentVelocity.X < 0, "the shop did not push the car back toward the road");
    }

    [Fact]
    public void A_head_on_hit_on_a_mesa_crashes_the_run()
    {
        using var track = TrackScene.Boot(Desert);
        var car = track.Car;
        var mesa = TrackScene.Free(track.Pools.obstacleRLists, MesaLots, "mesa", o => o.obj);
        track.Stand(mesa, new Vector3(0, 0, -1), car.Transform.Position + new Vector3(0, 0, 15));
        // Waits for the end of the run and not for a fixed time, with three seconds as the limit
        // for covering the 15 units to the mesa.
        Assert.True(track.RunUntil(() => car.gameEnded, 3f), "the car drove on into the mesa");
        // A run can end for other reasons, so the cause and the last thing hit are both checked to
        // tie this end to the mesa.
        Assert.Equal(RunEnd.Crash, car.EndCause);
        Assert.Equal(ECollisionType.Solid, car.LastHit);
    }

    [Fact]
    public void A_smashed_cactus_pays_five_coins_and_is_gone_from_its_planes_list()
    {
        using var track = TrackScene.Boot(Desert);
        var car = track.Car;
        // Only an inactive cactus will do: one already standing belongs to a place on the road,
        // and moving it would disturb that plane's list.
        var cactus = CityDecors.Instance!.cityDecorList.First(o => !o.ActiveSelf && o.Name.StartsWith("saguaro", StringComparison.Ordinal));
        track.Stand(cactus, new Vector3(0, 0, -1), car.Transform.Position + new Vector3(0, 0, 12));
        // The plane is looked up while the cactus still stands where it was put, because the list
        // to check after the smash is found by this number.
        var plane = track.PlaneAt(cactus.Transform.Position);
        // Taken before the hit so that only the gain is compared, whatever the balance was at the
        // start.
        var coins = ScoresManager.Instance!.GetCoins();
        Assert.True(track.RunUntil(() => !cactus.ActiveSelf, 2f), "the cactus still stands");
        Assert.Equal(coins + 5, ScoresManager.Instance!.GetCoins());
        // Hiding the cactus is not enough; the registry must let go of it as well.
        Assert.DoesNotContain(cactus, track.Road.registry.ByPlane[plane]);
        Assert.False(car.gameEnded);
        Assert.Equal(0, car.hitNR);
    }

    [Fact]
    public void A_ramp_throws_the_car_up_and_leaves_it_undamaged()
    {
        using var track = TrackScene.Boot(Desert);
        var car = track.Car;
        // Decoration pools hold the objects themselves, so the selector returns its argument; lot
        // pools hold records and need o.obj.
        var ramp = TrackScene.Free(track.Pools.decorationsLists, NearProps, "dirt ramp", o => o);
        Assert.Equal(ECollisionType.Jump, TrackScene.Holder(ramp)!.GetComponent<CollisionType>()!.collisionType);
        track.Stand(ramp, new Vector3(0, 0, -1), car.Transform.Position + new Vector3(0, 0, 10));
        // The height is read relative to the body's parent, so a change in the height of the whole
        // car does not count as a jump.
        var body = car.carObject!.carBodyMeshBox!.Transform;
        var rest = body.LocalPosition.Y;
        var highest = rest;
        for (var t = 0f; t < 1.5f; t += TrackScene.Frame)
        {
            // Advances one frame at a time because the peak falls somewhere within the 1.5
            // seconds; a single look at the end could find the body back at rest.
            track.Run(TrackScene.Frame);
            highest = MathF.Max(highest, body.LocalPosition.Y);
        }
        Assert.True(highest > rest + 0.4f, $"the body rose only {highest - rest:F2}");
        Assert.Equal(0, car.hitNR);
        Assert.False(car.gameEnded);
    }

    [Fact]
    public void A_traffic_car_drives_on_through_a_solid_and_a_chasing_police_car_stops_at_one()
    {
        using var track = TrackScene.Boot(Desert);
        var traffic = AICars.Instance!.AICar[0].GetComponent<CarAI>()!;
        // Places the car a dozen planes ahead of the closest one by hand, so the test does not
        // depend on when the spawner would send one.
        traffic.SetCar(track.Road.closestPlane + 12, false, false);
        traffic.StartCar();
        var lamp = TrackScene.Free(track.Pools.decorationsLists, 0, "street lamp", o => o);
        track.Stand(lamp, Vector3.Zero, traffic.Transform.Position + new Vector3(0, 0.6f, 6));
        var start = traffic.Transform.Position.Z;
        track.Run(1.5f);
        // Its look-ahead answers only to cars; it meets nothing else.
        Assert.True(traffic.moveCar, "the traffic car stopped at the solid");
        // The lamp stands 6 ahead of the starting point, so 8 means that the car has gone past it
        // and did not merely reach it.
        Assert.True(traffic.Transform.Position.Z > start + 8, "the traffic car did not drive on past the lamp");

        var patrol = (PolicePatrol)track.Car.policeR!;
        var police = patrol.pc!;
        patrol.GameObject.SetActive(true);
        patrol.ShowLights();
        var rock = TrackScene.Free(track.Pools.obstacleRLists, MesaLots, "twin mesa", o => o.obj);
        // The rock is put right at the police car's position, so the two meet at once and a tenth
        // of a second is enough to see it stop.
        track.Stand(rock, Vector3.Zero, police.Transform.Position);
        track.Run(0.1f);
        Assert.False(police.moveCar, "the police car drove on through the solid");
    }

    [Fact]
    public void The_autopilot_steers_around_a_lamp_standing_in_its_lane()
    {
        // The autopilot has to be attached to the host before the scene boots, which is why it
        // goes in through beforeBoot.
        using var track = TrackScene.Boot(Desert, beforeBoot: host => Autopilot.Attach(host));
        var car = track.Car;
        var lamp = TrackScene.Free(track.Pools.decorationsLists, 0, "street lamp", o => o);
        var ahead = car.Transform.Position + new Vector3(0, 0, 60);
        track.Stand(lamp, Vector3.Zero, new Vector3(car.Transform.Position.X, car.Transform.Position.Y, ahead.Z));
        // The wait also ends if the run does, so passing this line does not prove that the lamp
        // was passed; the next check rules out a crash.
        Assert.True(track.RunUntil(() => car.Transform.Position.Z > ahead.Z + 5 || car.gameEnded, 8f), $"the car never passed the lamp: at {car.Transform.Position}, lamp at {ahead}");
        Assert.False(car.gameEnded, $"the run ended: {car.EndCause}, {car.LastHit}");
        // Rules out a scrape that damaged the car without ending the run.
        Assert.Equal(0, car.hitNR);
    }

    /// <summary>Every pooled and single roadside object of the scene, each as its own piece.</summary>
    private static IEnumerable<GameObject> RoadsidePieces(TrackScene track)
    {
        var pools = track.Pools;
        foreach (var list in pools.obstacleLLists.Concat(pools.obstacleRLists))
            foreach (var lot in list) yield return lot.obj!;
        foreach (var list in pools.edgesLists.Concat(pools.specEdgesLists))
            foreach (var edge in list) yield return edge.obj!;
        foreach (var list in pools.fenceLists)
            foreach (var fence in list) yield return fence.obj!;
        foreach (var list in pools.decorationsLists)
            foreach (var decoration in list) yield return decoration;
        // These four managers are optional: a track without one has a null Instance and simply
        // adds no pieces from it.
        if (SideObjects.Instance is { } side)
            foreach (var o in side.sObjectsListL.Concat(side.sObjectsListR)) yield return o;
        if (CityDecors.Instance is { } city)
            foreach (var o in city.cityDecorList) yield return o;
        if (ForestCityBuildings.Instance is { } buildings)
            foreach (var o in buildings.firstFloorList.Concat(buildings.roofList)) yield return o;
        if (FrontTrees.Instance is { } trees)
            foreach (var o in trees.frontTreesList) yield return o;
        var road = track.Road;
        foreach (var sign in road.speedSign) yield return sign;
        yield return road.townSign!.GameObject;
        yield return road.gasSign!;
        yield return road.gasSignRoad!;
        yield return road.hugeFarm!;
        // The crossing, the eagle and the forest train are members of one track's road type, so
        // they can be listed only after a type test.
        if (road is DesertRoad desert)
        {
            yield return desert.overRoadObj!;
            yield return desert.eagle!;
        }
        if (road is ForestRoad forest)
            yield return forest.trainObj!;
        foreach (var stop in road.gasStationL.Concat(road.gasStationR))
            yield return stop;
        // Each track is expected to have both sides of every stop. A missing one would be passed
        // on as null and break the caller when it reads the name.
        foreach (var stop in new[] { road.garageL, road.garageR, road.doughnutL, road.doughnutR, road.motelL, road.motelR, road.junkyardL, road.junkyardR, road.policePatrolL, road.policePatrolR })
            yield return stop!;
    }
}
