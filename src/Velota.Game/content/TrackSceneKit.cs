/*
 * Assembles a playable track scene from a kit, and supplies the helpers a track uses to make its
 * roadside templates and signs. Build creates the pickups, traffic and car, fills in the road's
 * fields, lets the kit's Dress add its own pieces, then adds stops, interface, road surface,
 * driver, camera, ground and dirt. The order matters, because later steps read what earlier ones
 * left on the road or under the car. The template helpers build each mesh once, up front, and hand
 * it to a builder that makes a piece on request; the single-object helpers make their object at
 * once and leave it inactive.
 */
using System.Numerics;
using Velota.Game.Content.Desert;
using Velota.Game.Content.Hud;
using Velota.Game.Content.Meshes;
using Velota.Game.Content.Models;
using Velota.Game.Content.Sound;
using Velota.Game.Content.Traffic;
using Velota.Game.Progress;
using Velota.Game.Content.Shapes;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// What every track scene builds alike around its own roadside: pickups, the road and its markers,
/// the stand-in car, the stops, the sky and light, the ground, the materials manager and the dirt.
/// </summary>
internal static class TrackSceneKit
{
    /// <summary>How far beyond the fog's end the camera still draws, for the camera's height above the road.</summary>
    private const float FogMargin = 20;

    /// <summary>Builds the scene around <paramref name="kit"/>'s road.</summary>
    public static void Build(GameHost host, TrackKit kit)
    {
        // Only the record's positional members come out here; RestyleStops, RestyleTraffic and
        // StandIn are init properties and are read from the kit where needed.
        var (road, look, style, trackName, dress) = kit;
        host.CreateObject("powerup manager").AddComponent(new PowerupManager
        {
            coin = DesertPickups.Coin(look),
            scoin = DesertPickups.SuperCoin(look),
            rockets = DesertPickups.Rockets(host, look),
        });
        var traffic = TrafficCars.Build(host, GameSoundClips.Shared);
        if (kit.RestyleTraffic is not null)
        {
            foreach (var trafficCar in traffic.AICar)
                kit.RestyleTraffic.ApplyTree(trafficCar);
        }
        var front = host.CreateObject("addHelper");
        var follower = host.CreateObject("camFollower");
        // Only the car's object is needed this early, so that the road can refer to it; its driver
        // is added in the StandIn branch further down.
        var car = kit.StandIn ? StandInCarBody(host, look, style.CarPaint) : PlayerCarRig.CarObject(host);
        // The road joins its scene object only further down, so the fields set from here on are
        // filled before it becomes a component. The carDriver field is the exception: it waits for
        // the branch that makes the driver.
        road.planeCount = DesertScene.PlaneCount;
        road.roadLength = DesertScene.RoadLength;
        road.roadStart = DesertScene.RoadStart;
        road.addHelper = front;
        road.addHelperLeft = front.CreateChild("addHelperLeft");
        road.addHelperRight = front.CreateChild("addHelperRight");
        road.camFollower = follower;
        road.camFollowerHelper = follower.CreateChild("camFollowerHelper");
        road.car = car;
        road.traffic = traffic;
        // Dress runs once the road knows its size, helpers, car and traffic, and before the stops
        // exist. What it lays is not touched by RestyleStops, so a kit that wants its signs
        // re-dressed passes the restyle to Signs itself.
        dress(road);
        DesertStops.Build(host, road, look);
        if (kit.RestyleStops is not null)
            RestyleStops(road, kit.RestyleStops);
        // Built before the driver, because the player car is handed the steering lesson from this
        // interface.
        var hud = InGameHud.Build(host, trackName, road);
        GhostLayout.Attach(host, hud.Controller);
        HudShowcase.AttachIfAsked(host, hud);
        RunEndShowcase.AttachIfAsked(host);
        RunStoryShowcase.AttachIfAsked(host);
        LotShowcase.AttachIfAsked(host);
        RoadsideShowcase.AttachIfAsked(host);
        Services.ServicesContent.Build(host);
        // The strip carries no paved tag: its surface changes plane by plane, and the driving model
        // takes the plane's own dirt value wherever no paved lot lies under the car.
        var roadObject = host.CreateObject("road");
        // The renderer and the collider share this one mesh, so the surface that is drawn and the
        // surface that is hit come from the same geometry. Two separate meshes could drift apart.
        var roadMesh = new Mesh("road");
        roadObject.AddComponent(new MeshRenderer { Mesh = roadMesh, SharedMaterial = look.Road });
        roadObject.AddComponent(new MeshCollider { Mesh = roadMesh });
        roadObject.AddComponent(road);
        host.CreateObject("traffic report").AddComponent(new TrafficRunReport { traffic = traffic, road = road });
        var ground = host.CreateObject("ground");
        // Each branch must assign this: the screen aids and the materials manager below work with
        // whichever camera shows the game.
        Camera camera;
        if (kit.StandIn)
        {
            var driver = new StandInCar { road = road, setup = CarCatalog.Setups[0] };
            road.carDriver = driver;
            car.AddComponent(driver);
            host.CreateObject("road report").AddComponent(new RoadRunReport { road = road, car = driver });
            car.Transform.Position = Vector3.Zero;
            camera = Sky(host, style, car.Transform, follower.Transform);
        }
        else
        {
            RunAudio(host, GameSoundClips.Shared);
            var player = PlayerCarRig.Build(host, road, car, trackName);
            player.steeringTut = hud.SteeringLesson;
            road.carDriver = player;
            host.CreateObject("road report").AddComponent(new RoadRunReport { road = road });
            host.CreateObject("ground report").AddComponent<GroundRunReport>();
            host.CreateObject("progress report").AddComponent(new ProgressRunReport { road = road });
            // Called for the sun, ambient light and fog. Its follow camera is switched off, since
            // the player rig brings its own; the sun is a separate object and stays lit.
            Sky(host, style, car.Transform, follower.Transform).GameObject.SetActive(false);
            // Uses the same sum as the far clip in Sky, so a fog end of 200 gives 220 in either
            // mode.
            camera = PlayerCarRig.Camera(host, road, style.Sky, style.FogEnd + FogMargin);
            RoofShowcase.AttachIfAsked(host, camera);
        }
        Services.ScreenAids.Build(host, camera);
        ground.AddComponent(new MeshRenderer { Mesh = GroundPatch.MakeMesh(), SharedMaterial = look.Ground });
        ground.AddComponent(new GroundPatch { material = look.Ground });
        host.CreateObject("materials manager").AddComponent(new MaterialsManager
        {
            enviroSetups = look.Setup,
            switchers = look.MakeSwitchers(host),
            ingameCamera = camera,
            fogColor = [style.Sky],
            dirtColor = style.DirtColors,
        });
        // Comes after the branch because the rear wheels are looked up under the finished car. The
        // style must list at least two dirt colours, as the second one colours the clumps.
        Dirt(host, look, car, style.DirtColors[1]);
    }

    /// <summary>
    /// The run's music, effects and skid, and the player car's engine, which follows the car that
    /// offers its speed and is geared to the car the menu chose (the scene loads again for another).
    /// </summary>
    private static void RunAudio(GameHost host, GameSoundClips clips)
    {
        host.CreateObject("run audio").AddComponent(AudioContent.NewAudioManager(clips));
        // Falls back to the first catalogue setup when there is no cars manager or it has no
        // current car, so a scene started without the menu still gets an engine sound.
        var car = CarsManager.Instance?.GetCurrentCarSetup() ?? CarCatalog.Setups[0];
        host.CreateObject("engine sound").AddComponent(AudioContent.NewCarSoundManager(clips, car));
    }

    /// <summary>
    /// A lot template: its model, its optional parts and the collider its side rays test, covering
    /// the lot away from the road. A town lot's building <paramref name="fades"/> while it hides the car.
    /// </summary>
    public static Template Lot(LotRecipe lot, bool right, Mesh model, Material material, bool fades = false)
    {
        // Local x grows to the right, so a left lot reaches into negative x: a depth of 10 gives
        // -10.
        var away = right ? lot.Depth : -lot.Depth;
        var extras = LotExtras.For(lot.Name, right, lot.Length, lot.Depth);
        return new Template($"{lot.Name} ({(right ? "right" : "left")})", host =>
        {
            // With a null model Make adds neither the model child nor the solid boxes from the
            // roadside table; FadingBuildings then puts the model on. Passing the model here as
            // well would draw the building twice.
            var piece = RoadsidePiece.Make(host, lot.Name, fades ? null : model, material);
            if (fades)
                FadingBuildings.AddModel(piece, model, material);
            // A left lot 10 deep and 20 long gets a box centred at (-5, 0.5, 10) with size (10, 3,
            // 20); the side collider takes absolute widths, so the negative reach does no harm.
            RoadsidePiece.AddSideCollider(piece, RoadManager.BorderLayer, 0, away, 0, lot.Length);
            LotExtras.Attach(piece, extras, material);
            return piece;
        });
    }

    /// <summary>A piece with a model and no collider.</summary>
    public static Template Piece(string name, Mesh model, Material material) => new(name, host => RoadsidePiece.Make(host, name, model, material));

    /// <summary>Edge pools 0–5 (kind on the left, kind + 3 on the right) from three names.</summary>
    public static MDEdge[] Edges(string[] names, float length, float dis, Material material, Func<string, bool, float, Mesh> model)
    {
        var lists = new MDEdge[6];
        for (var k = 0; k < 6; k++)
        {
            // Names repeat for the two sides: k = 4 takes names[1] on the right. At least three
            // names are needed, and further ones are ignored.
            var name = names[k % 3];
            var right = k >= 3;
            var mesh = model(name, right, length);
            var away = right ? 1.2f : -1.2f;
            lists[k] = new MDEdge
            {
                edgeArray =
                [
                    new Edge
                    {
                        // The builder runs later and captures name, right, mesh and away. They are
                        // declared inside the loop so that each pool keeps its own; declared
                        // outside, all six would build with the last values.
                        template = new Template($"{name} ({(right ? "right" : "left")})", host =>
                        {
                            var piece = RoadsidePiece.Make(host, name, mesh, material);
                            // The box starts a little on the road side of the edge. On the right
                            // it runs from -0.3 to 1.2, centred at 0.45 and 1.5 wide; on the left
                            // the same is mirrored.
                            RoadsidePiece.AddSideCollider(piece, RoadManager.EdgeLayer, -away / 4, away, 0, length);
                            return piece;
                        }),
                        dis = dis,
                        length = length,
                        newAtEnd = true,
                        endPoint = new Vector3(0, 0, length),
                    },
                ],
            };
        }
        return lists;
    }

    /// <summary>Fence pools 0–2 from three names.</summary>
    public static MDFence[] Fences(string[] names, float length, Material material, Func<string, float, Mesh> model)
    {
        // One pool per name, so the caller's three names give pools 0 to 2.
        var lists = new MDFence[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var name = names[k];
            var mesh = model(name, length);
            lists[k] = new MDFence
            {
                fenceArray =
                [
                    new Fence
                    {
                        template = new Template(name, host =>
                        {
                            var piece = RoadsidePiece.Make(host, name, mesh, material);
                            // Symmetrical about the fence line, 0.6 wide in all, so one template
                            // serves either side.
                            RoadsidePiece.AddSideCollider(piece, RoadManager.FenceLayer, -0.3f, 0.3f, 0, length);
                            return piece;
                        }),
                        dis = 1.3f,
                        length = length,
                        endPoint = new Vector3(0, 0, length),
                    },
                ],
            };
        }
        return lists;
    }

    /// <summary>Decoration pools from names, one list per pool; pools 0–2 stand on the left, 3–5 on the right.</summary>
    public static MDObject[] Decorations(string[][] names, Material material, Func<string, bool, Mesh> model)
    {
        var lists = new MDObject[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var templates = new Template[names[k].Length];
            // The second half of the pools gets right-hand models: with six lists, k = 3 is the
            // first. The split follows the number of lists, so a count other than six moves it.
            for (var i = 0; i < templates.Length; i++)
                templates[i] = Piece(names[k][i], model(names[k][i], k >= names.Length / 2), material);
            lists[k] = new MDObject { objectArray = templates };
        }
        return lists;
    }

    /// <summary>A single scene object, inactive until the road lays it.</summary>
    public static GameObject Single(GameHost host, string name, Mesh model, Material material, Quaternion? laid = null)
    {
        // The laid turn does not rotate the piece here. It only reaches the solid boxes, which are
        // fitted as the piece will stand and turned back on a child.
        var made = RoadsidePiece.Make(host, name, model, material, laid: laid);
        made.SetActive(false);
        return made;
    }

    /// <summary>
    /// An object laid across the road: both sides covered on the border layer, clear of the centre
    /// line. One that spans the road overhead <paramref name="fades"/> while it hides the car.
    /// </summary>
    public static GameObject AcrossRoad(GameHost host, string name, Mesh model, Material material, float length, float reach, bool fades = false)
    {
        var made = RoadsidePiece.Make(host, name, fades ? null : model, material);
        if (fades)
            FadingBuildings.AddModel(made, model, material);
        // For the town sign, with a reach of 14, this box covers x from -19 to -5 and the next one
        // 5 to 19, leaving a gap 10 wide for driving through.
        RoadsidePiece.AddSideCollider(made, RoadManager.BorderLayer, -5, -5 - reach, 0, length);
        RoadsidePiece.AddSideCollider(made, RoadManager.BorderLayer, 5, 5 + reach, 0, length);
        made.SetActive(false);
        return made;
    }

    /// <summary>Speed signs (kind on the left, kind + 3 on the right), the town sign naming <paramref name="towns"/> and the gas signs, re-dressed by <paramref name="restyle"/> when given.</summary>
    public static void Signs(GameHost host, RoadManager road, DesertLook look, MeshRestyle? restyle, TownWords towns)
    {
        // Without a restyle the mesh passes through unchanged, so callers need no check of their
        // own.
        Mesh Dressed(Mesh mesh) => restyle?.Apply(mesh) ?? mesh;
        road.speedSign = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var right = i >= 3;
            road.speedSign[i] = Single(host, $"speed sign kind {i % 3} ({(right ? "right" : "left")})", Dressed(SignModels.SpeedSign(i % 3, right)), look.Walls, SignModels.Standing);
        }
        var town = AcrossRoad(host, "town welcome sign", Dressed(SignModels.TownSignFrame(DesertSigns.TownSignHalfSpan)), look.Walls, 4, 14);
        var text = town.CreateChild("town lettering");
        Traffic.NarrowRoadCue.AddTo(town);
        // The renderer starts without a mesh and gets one when the sign sets a town name. It must
        // be given to the lettering before that: a name set with no renderer is remembered but not
        // drawn, and setting the same name again does nothing.
        var lettering = text.AddComponent(new MeshRenderer { SharedMaterial = look.Walls });
        text.AddComponent(new TownLettering { halfSpan = DesertSigns.TownSignHalfSpan, lettering = lettering });
        road.townSign = town.AddComponent(new WelcomeSign { townText = text, townNames = towns.Fixed, townFirstWord = towns.FirstWords, townSecondWord = towns.SecondWords });
        road.gasSign = Single(host, "gas station sign", Dressed(SignModels.GasSign()), look.Stops, SignModels.Standing);
        // Unlike the signs, the marking is neither re-dressed nor given a standing turn.
        road.gasSignRoad = Single(host, "gas road marking", SignModels.GasRoadMarking(), look.Walls);
    }

    /// <summary>
    /// Works on the stops already stored on the road, so it must follow DesertStops.Build. Both gas
    /// station arrays must be set, while any of the single stops may be null and is then skipped.
    /// </summary>
    private static void RestyleStops(RoadManager road, MeshRestyle restyle)
    {
        foreach (var stop in road.gasStationL)
            restyle.ApplyTree(stop);
        foreach (var stop in road.gasStationR)
            restyle.ApplyTree(stop);
        GameObject?[] others = [road.garageL, road.garageR, road.doughnutL, road.doughnutR, road.motelL, road.motelR, road.junkyardL, road.junkyardR, road.policePatrolL, road.policePatrolR];
        foreach (var stop in others)
        {
            if (stop is not null)
                restyle.ApplyTree(stop);
        }
    }

    /// <summary>
    /// Writes the host's shared rendering settings, then makes the sun and a follow camera. Fog and
    /// camera background both take the sky colour, so distant things melt into the backdrop;
    /// changing only one would show their outlines.
    /// </summary>
    private static Camera Sky(GameHost host, TrackStyle style, Transform car, Transform follower)
    {
        var settings = host.Rendering.Settings;
        settings.AmbientColor = style.Ambient;
        settings.FogEnabled = true;
        settings.FogColor = style.Sky;
        settings.FogStart = style.FogStart;
        settings.FogEnd = style.FogEnd;
        var sun = host.CreateObject("sun");
        sun.Transform.Rotation = Rotation.Euler(50, 35, 0);
        sun.AddComponent(new Light { Color = style.Sun, Intensity = style.SunIntensity });
        var view = host.CreateObject("game camera");
        view.AddComponent(new DevFollowCamera { target = car, heading = follower });
        // Past the fog's end everything is sky-coloured, so nothing there needs drawing.
        return view.AddComponent(new Camera { FieldOfView = 50, NearClip = 0.5f, FarClip = style.FogEnd + FogMargin, BackgroundColor = style.Sky });
    }

    /// <summary>
    /// The two wheel children carry no model. They mark where the rear wheels are, and their names
    /// must match the ones Dirt looks up.
    /// </summary>
    private static GameObject StandInCarBody(GameHost host, DesertLook look, Color paint)
    {
        var car = host.CreateObject("stand-in car");
        var b = new MeshBuilder();
        CarModels.Sedan(b, Vector3.Zero, paint, police: false);
        RoadsidePiece.AddModel(car, b.Build("stand-in car"), look.Walls, "body");
        foreach (var x in new[] { -0.85f, 0.85f })
            car.CreateChild(x < 0 ? "rear wheel left" : "rear wheel right").Transform.LocalPosition = new Vector3(x, 0.36f, -1.35f);
        return car;
    }

    /// <summary>
    /// The clump mesh is built once and shared by every clump the template makes. The builder uses
    /// the host it is given, not the outer one.
    /// </summary>
    private static void Dirt(GameHost host, DesertLook look, GameObject car, Color colour)
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0, 0, -0.2f), new Vector3(0, 0, 0.2f), 0.22f, 0.12f, 5, colour);
        var clump = b.Build("dirt clump");
        var template = new Template("dirt clump", h =>
        {
            var made = h.CreateObject("dirt clump");
            made.AddComponent(new MeshRenderer { Mesh = clump, SharedMaterial = look.Dust });
            made.AddComponent<DirtController>();
            return made;
        });
        // Both wheels must already be under the car with exactly these names; a missing one makes
        // the scene build fail here.
        host.CreateObject("dirt manager").AddComponent(new DirtManager
        {
            wheels = [car.Transform.Find("rear wheel left")!.GameObject, car.Transform.Find("rear wheel right")!.GameObject],
            dirt = template,
            carSpeed = 6,
        });
    }
}
