/*
 * Runs the real track scenes headlessly, frame by frame, and checks what the player should see
 * around the car: skid lines, exhaust puffs, buildings that fade in front of the camera, and the
 * intro view. Track boots a scene with a chosen car and is the entry point for all tests but the
 * first, which instantiates the body templates in a bare host. The car, camera rig and building
 * managers are reached through static Instances, so only one Track may be alive at a time and each
 * must be disposed. Timings such as 12 or 14 seconds depend on the seeded drive.
 */
using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Content.Cars;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

/// <summary>The car body's skid lines, exhaust puffs and roof fader, and the intro view, in the real track scenes.</summary>
public sealed class CarEffectsTests
{
    /// <summary>
    /// Scene indexes as passed to Host.Boot.
    /// </summary>
    private const int Desert = 1;
    private const int Forest = 3;
    private const float Frame = 1f / 60f;

    /// <summary>A real track scene with a car owned and chosen, driven by the autopilot when asked.</summary>
    private sealed class Track : IDisposable
    {
        /// <summary>
        /// Everything a scene may read while starting is put in place before Boot: the saved key,
        /// the screen size and the autopilot. One frame is then run, so a test begins with a scene
        /// that has already been updated once.
        /// </summary>
        public Track(int scene, int car = 0, bool autopilot = true, int seed = 4, string? savedKey = null)
        {
            var services = AutopilotDesertTests.WithCar(car);
            Host = new GameHost(services, seed);
            if (savedKey is not null)
                Host.Store.SetInt(savedKey, 1);
            Host.Screen.SetSize(1280, 720);
            if (autopilot)
                Autopilot.Attach(Host);
            Host.Boot(GameScenes.Catalog(), scene);
            Host.Frame(Frame);
        }

        public GameHost Host { get; }
        public CarMovement Car => CarMovement.Instance!;
        public CarObject Body => Car.carObject!;
        public CarFollow Rig => CarFollow.Instance!;

        /// <summary>
        /// Counts host frames, not game time, which the game can hold back. The length is rounded
        /// up to whole frames.
        /// </summary>
        public void Run(float seconds)
        {
            for (var t = 0f; t < seconds; t += Frame)
                Host.Frame(Frame);
        }

        public void Dispose()
        {
            Host.Quit();
            CarRig.Forget();
        }
    }

    /// <summary>
    /// Inactive children are included, so effects that are switched off at the moment are found as
    /// well.
    /// </summary>
    private static List<T> All<T>(GameObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    [Fact]
    public void Every_car_body_carries_skid_lines_on_the_road_exhaust_puffs_with_materials_of_their_own_and_a_roof_fader_aimed_at_the_camera()
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 1);
        // Created outside any scene, only to read the default camera offset and bend. Turning the
        // offset by the bend gives the direction from the car to the camera at rest.
        var rest = new CarFollow();
        var toCamera = Vector3.Normalize(Vector3.Transform(rest.cameraPosLocal3, Velota.Host.Mathematics.Rotation.Euler(rest.cameraBend, 0f, 0f)));
        for (var index = 0; index < CarCatalog.Setups.Count; index++)
        {
            var body = host.Instantiate(CarBodies.Templates[index]);
            var car = body.GetComponent<CarObject>()!;
            var skids = All<SkidController>(body);
            Assert.True(skids.Count == 2, $"car {index} has {skids.Count} skid lines");
            foreach (var skid in skids)
            {
                var line = skid.GameObject.GetComponent<LineRenderer>();
                Assert.True(line is { UseWorldSpace: false, FacesCamera: false }, $"car {index}: a skid line must ride with the car, lying on the road");
                Assert.True(skid.startAlpha > 0f, $"car {index}: a skid line with no alpha draws nothing");
                // The line must sit RootHeight below the body's root, at most 0.1 above that
                // level: lower would put it under the road, higher would make it float.
                Assert.InRange(skid.Transform.LocalPosition.Y, -CarBodyMeshes.RootHeight, -CarBodyMeshes.RootHeight + 0.1f);
            }

            var parts = car.exhaust!.parts;
            Assert.True(parts.Length >= 2, $"car {index} has {parts.Length} exhaust puffs");
            var materials = parts.Select(p => p.GetComponent<MeshRenderer>()!.SharedMaterial!).ToList();
            Assert.True(materials.Distinct().Count() == parts.Length, $"car {index}: puffs sharing a material animate in step");
            Assert.All(parts, p => Assert.NotNull(p.GetComponent<ExhaustParticle>()));
            Assert.All(materials, m => Assert.True(m.MainTexture is Texture2D && m.IsTransparent, $"car {index}: a puff needs its sheet, blended"));

            var fader = All<RoofController>(body).Single();
            // A dot product of unit vectors above 0.999 allows an error of about 2.6 degrees.
            Assert.True(Vector3.Dot(fader.Transform.Forward, toCamera) > 0.999f, $"car {index}: the roof ray does not point at the camera's rest place");
            host.Destroy(body);
        }
        host.Quit();
    }

    [Fact]
    public void In_the_forest_the_skid_lines_show_while_the_player_drifts_and_only_then()
    {
        // The starter holds its grip in a drift; a car that slides shows the marks.
        using var track = new Track(Forest, car: 7, autopilot: false);
        var input = new ScriptedInput();
        // Replaces the input after the scene has booted; from here on the car is steered only by
        // the touches queued below.
        track.Host.Input.Source = input;
        var lines = All<SkidController>(track.Body.GameObject).Select(s => s.GameObject.GetComponent<LineRenderer>()!).ToList();
        Assert.Equal(2, lines.Count);
        int shownInDrift = 0, hardDrift = 0, shownStraight = 0;
        // Frames, not game seconds: the steering lesson holds game time until both sides are touched.
        const int steer = 8 * 60, drift = steer + 12, letGo = steer + 120;
        for (var frame = 0; frame < 11 * 60; frame++)
        {
            if (frame == steer)
                input.Next.TouchDown(0, new Vector2(960, 360));
            if (frame == drift)
                input.Next.TouchDown(1, new Vector2(320, 360));
            if (frame == letGo)
            {
                input.Next.TouchUp(0);
                input.Next.TouchUp(1);
            }
            track.Host.Frame(Frame);
            var slide = MathF.Abs(CarMovement.slide);
            // Off the road there is no ground under the wheels to mark (the verges have no collider).
            if (slide > 2.5f && track.Car.driving.offRoadTime == 0f)
            {
                // Slides between 1 and 2.5 are counted neither as drifting nor as straight, so the
                // exact point where the lines switch is left open. A hard slide off the road is
                // ignored as well.
                hardDrift++;
                if (lines.All(l => l.Enabled))
                    shownInDrift++;
            }
            else if (slide < 1f && lines.Any(l => l.Enabled))
                shownStraight++;
            if (frame == letGo)
            {
                // The shape is sampled once, on frame 600, straight after the long drift.
                var line = lines[0];
                Assert.Equal(SkidController.PointCount, line.PositionCount);
                Assert.True(line.StartColor.A > 0.3f && line.EndColor.A == 0f, "the mark should fade from the wheel to clear");
                // In the car's own frame, so the mark runs back from the wheel wherever the car is.
                var tail = line.GetWorldPosition(SkidController.PointCount - 1) - line.GetWorldPosition(0);
                Assert.True(Vector3.Dot(tail, -track.Car.Transform.Forward) > 3.5f, "the line should run back from the wheel");
            }
        }
        // Without a minimum of hard frames the ratio below could pass on a car that hardly slid.
        // The 90% leaves room for the lines to switch on a little late.
        Assert.True(hardDrift > 20, $"the drift was hard in only {hardDrift} frames");
        Assert.True(shownInDrift > hardDrift * 0.9f, $"skid lines showed in {shownInDrift} of {hardDrift} drifting frames");
        Assert.Equal(0, shownStraight);
    }

    [Fact]
    public void The_exhaust_puffs_play_their_sheets_out_of_step_for_the_whole_run()
    {
        using var track = new Track(Desert);
        var parts = track.Body.exhaust!.parts;
        var puffs = parts.Select(p => p.GetComponent<ExhaustParticle>()!).ToList();
        var materials = parts.Select(p => p.GetComponent<MeshRenderer>()!.SharedMaterial!).ToList();
        // Pace and delay are compared as a pair, so two puffs may share one of them but not both.
        Assert.True(materials.Select(m => (m.GetFloat(Exhaust.FrameProperty), m.GetFloat(Exhaust.DelayProperty))).Distinct().Count() == parts.Length,
            "every puff should have its own pace and delay");
        Assert.All(materials, m => Assert.InRange(m.GetFloat(Exhaust.FrameProperty), 0.02f, 0.025f));

        var seen = new HashSet<int>[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            seen[i] = [];
        var apart = 0;
        for (var t = 0f; t < 20f; t += Frame)
        {
            track.Host.Frame(Frame);
            for (var i = 0; i < parts.Length; i++)
            {
                Assert.True(parts[i].ActiveInHierarchy && parts[i].GetComponent<MeshRenderer>()!.IsActiveAndEnabled, $"puff {i} is not drawn");
                seen[i].Add(puffs[i].Frame);
                var offset = materials[i].MainTextureOffset;
                var frame = puffs[i].Frame;
                // The sheet is 4 by 4, read from the top left, with V growing upwards. Frame 6 is
                // column 2 of row 1, so the offset is (0.5, 0.75 - 0.25) = (0.5, 0.5). The first
                // division by 4 has to stay an integer one to give the row.
                Assert.Equal(new Vector2(frame % 4 / 4f, 0.75f - frame / 4 / 4f), offset);
            }
            // Counts the frames in which at least two puffs show different pictures.
            if (puffs.Select(p => p.Frame).Distinct().Count() > 1)
                apart++;
        }
        Assert.All(seen, frames => Assert.Equal(16, frames.Count));
        // 20 seconds are about 1200 frames, so the puffs must differ in more than 600 of them.
        Assert.True(apart > 20f / Frame * 0.5f, $"the puffs showed different frames in only {apart} frames");
        // The puffs hang where the tailpipe is, behind the car.
        var behind = parts[0].Transform.Position - track.Car.Transform.Position;
        Assert.True(Vector3.Dot(behind, track.Car.Transform.Forward) < -1.5f);
    }

    [Fact]
    public void A_forest_roof_between_the_camera_and_the_car_fades_alone_and_comes_back_when_it_leaves_the_line()
    {
        using var track = new Track(Forest);
        // Lets the autopilot drive until the first town is laid; the roof count below fails with
        // its own message if a tuning change makes this too short.
        track.Run(14f);
        var buildings = ForestCityBuildings.Instance!;
        // The list also holds roofs that are not laid at the moment, so only active ones are
        // taken.
        var placed = buildings.roofList.Where(r => r.ActiveInHierarchy).ToList();
        Assert.True(placed.Count >= 2, $"only {placed.Count} roofs stand in the first town");

        // Set one real roof, floor and all, across the line from the car up to the camera.
        var roof = placed[0];
        var floor = roof.Transform.Parent!;
        var camera = track.Rig.cam!.Transform.Position;
        var car = track.Car.Transform.Position;
        var model = roof.GetComponentInChildren<MeshRenderer>()!;
        var boxCentre = model.WorldBounds.Center;
        var target = Vector3.Lerp(car, camera, 0.4f);
        // The floor is moved rather than the roof, so the building stays whole. The shift is
        // measured from the centre of the model's box, which need not be where its transform sits;
        // it ends 40% of the way from car to camera.
        floor.Position += target - boxCentre;
        track.Host.Frame(Frame);

        // Confirms with a ray of the test's own that the move worked and that this roof is what
        // stands in the way. The mask 1 << RoofLayer lets the ray hit nothing but that layer.
        Assert.True(track.Host.Physics.Raycast(camera, car - camera, out var hit, Vector3.Distance(camera, car), 1 << RoofController.RoofLayer),
            "the roof is not on the roof layer between camera and car");
        Assert.Same(model.GameObject, hit.Collider.GameObject);
        Assert.Equal(0.2f, model.SharedMaterial!.Opacity);
        Assert.True(model.SharedMaterial.IsTransparent, "a faded roof must be drawn blended");
        // The other roofs staying opaque shows that the fade touched a material belonging to this
        // roof alone.
        foreach (var other in placed.Skip(1))
            Assert.Equal(1f, other.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!.Opacity);

        // 60 units sideways takes it clear of the line, and a single frame must be enough to
        // restore it.
        floor.Position += new Vector3(60f, 0f, 0f);
        track.Host.Frame(Frame);
        Assert.Equal(1f, model.SharedMaterial.Opacity);
    }

    [Fact]
    public void Driving_under_the_forest_railway_bridge_fades_it_while_it_hides_the_car_and_brings_it_back_after()
    {
        // The train does not cross every road: the first of a few seeded drives that passes under
        // the bridge is the one looked at, so a change of tuning elsewhere does not lose the bridge.
        for (var seed = 4; seed < 10; seed++)
        {
            // Declared inside the loop, so the track is disposed before the next seed boots, also
            // when the loop continues.
            using var track = new Track(Forest, seed: seed);
            var fader = All<RoofController>(track.Body.GameObject).Single();
            MeshRenderer? bridge = null;
            int faded = 0, hidden = 0;
            var restored = false;
            // Ends at the first restored bridge, at game over or after 300 seconds, whichever
            // comes first.
            for (var t = 0f; t < 300f && !restored && !track.Car.gameEnded; t += Frame)
            {
                track.Host.Frame(Frame);
                if (fader.hitObject is { } hit)
                {
                    bridge = hit.GetComponent<MeshRenderer>()!;
                    // Anything else that the fader catches on the way fails the test here, so the
                    // drive must meet the bridge and no other fading object first.
                    Assert.Equal("railway bridge", hit.Transform.Parent!.GameObject.Name);
                    Assert.Equal(0.2f, bridge.SharedMaterial!.Opacity);
                    faded++;
                    var camera = track.Rig.cam!.Transform.Position;
                    var car = track.Car.Transform.Position;
                    // The fader aims at the camera's rest place, while the real camera moves
                    // about. This second ray, from the camera as it stands now, counts how often
                    // the bridge truly hides the car; more than half of the faded frames must
                    // qualify.
                    if (track.Host.Physics.Raycast(camera, car - camera, out var seen, Vector3.Distance(camera, car), 1 << RoofController.RoofLayer) && seen.Collider.GameObject == hit)
                        hidden++;
                }
                else if (bridge is not null)
                {
                    // The first frame without a hit must already show the bridge opaque again.
                    Assert.Equal(1f, bridge.SharedMaterial!.Opacity);
                    restored = true;
                }
            }
            // This seed never met a bridge; the next one is tried, and the test fails only if all
            // six miss.
            if (bridge is null)
                continue;
            Assert.True(restored, $"seed {seed}: the bridge stayed faded");
            Assert.True(faded > 5 && hidden > faded / 2, $"seed {seed}: the bridge faded for {faded} frames, {hidden} of them standing between the camera and the car");
            return;
        }
        Assert.Fail("no seeded forest drive passed under a railway bridge");
    }

    [Theory]
    [InlineData(Desert)]
    [InlineData(Forest)]
    public void The_roof_showcase_holds_a_town_building_faded_on_the_cameras_line_to_the_car(int scene)
    {
        // The showcase is switched on by its key being stored as 1 before the scene boots.
        using var track = new Track(scene, savedKey: RoofShowcase.Key);
        track.Run(16f);
        var fader = All<RoofController>(track.Body.GameObject).Single();
        // A non-null hitObject means the fader is holding something faded at this moment.
        Assert.NotNull(fader.hitObject);
        Assert.Equal(0.2f, fader.hitObject!.GetComponent<MeshRenderer>()!.SharedMaterial!.Opacity);
    }

    [Theory]
    [InlineData(Desert)]
    [InlineData(Forest)]
    public void The_town_lots_of_the_first_road_fade_and_nothing_on_the_roof_layer_reaches_down_to_the_car(int scene)
    {
        using var track = new Track(scene);
        track.Run(12f);
        var onRoofLayer = new List<MeshRenderer>();
        var renderers = new List<MeshRenderer>();
        track.Host.FindObjectsOfType(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.GameObject.Layer != RoofController.RoofLayer)
                continue;
            onRoofLayer.Add(renderer);
            var box = renderer.GameObject.GetComponent<Velota.Host.Physics.BoxCollider>()!;
            // The collider's lower face is what counts: a box reaching below the clearance could
            // be hit by the fader's ray right at the car. The 0.01 absorbs rounding.
            Assert.True(box.Bounds.Min.Y >= FadingBuildings.Clearance - 0.01f, $"{renderer.GameObject} reaches down to {box.Bounds.Min.Y}");
        }
        Assert.True(onRoofLayer.Count >= 3, $"only {onRoofLayer.Count} fading buildings stand in the first town");
        // As many distinct materials as renderers means that no two share one.
        Assert.True(onRoofLayer.Select(r => r.SharedMaterial).Distinct().Count() == onRoofLayer.Count, "fading buildings share a material, so one fade fades them all");

        // A building laid again wears the environment's look as the shared material has it now.
        var building = onRoofLayer[0];
        var copy = building.GameObject.GetComponent<OwnMaterial>()!;
        // look is the material shared with the environment, and the building draws with its own
        // copy. Setting the colour on look and the opacity on the copy lets the last assertion
        // tell them apart: after switching off and on, the colour must come from look and the fade
        // must be gone.
        Assert.NotSame(copy.look, building.SharedMaterial);
        copy.look!.Color = new Color(0.9f, 0.2f, 0.1f);
        building.SharedMaterial!.Opacity = 0.2f;
        building.GameObject.SetActive(false);
        building.GameObject.SetActive(true);
        Assert.Equal((new Color(0.9f, 0.2f, 0.1f), 1f), (building.SharedMaterial.Color, building.SharedMaterial.Opacity));
    }

    [Fact]
    public void The_first_start_shows_the_car_from_ahead_through_the_intro_view_then_flies_in_and_a_restart_skips_it()
    {
        using var track = new Track(Forest, autopilot: false);
        var intro = track.Rig.introView!;
        var main = track.Rig.cam!;
        // One second in, the intro still holds; the later run of three more seconds reaches past
        // its end.
        track.Run(1f);
        Assert.True(intro.GameObject.ActiveInHierarchy, "the intro view is not shown while the intro holds");
        Assert.False(main.Enabled, "both cameras draw during the intro");
        var look = track.Rig.introLook!.Transform.Position;
        Assert.True(Vector3.Distance(intro.Transform.Position, look + PlayerCarRig.IntroViewOffset) < 0.5f);
        Assert.True(Vector3.Dot(intro.Transform.Forward, Vector3.Normalize(look - intro.Transform.Position)) > 0.999f, "the intro view does not look at its point");
        // The car stands ahead of the view and low in it, clear of the title card across the middle.
        var car = track.Body.carFollower!.Transform.Position;
        var toCar = Vector3.Normalize(car - intro.Transform.Position);
        // The vector from view to car points against the car's forward direction, so the view
        // stands in front and looks back.
        Assert.True(Vector3.Dot(car - intro.Transform.Position, track.Car.Transform.Forward) < 0f, "the intro view should stand ahead of the car");
        // Angle of the car below the centre of the view, from its direction's share along the
        // camera's up axis: a dot product of -0.2588 gives 15 degrees.
        var below = MathF.Asin(-Vector3.Dot(toCar, intro.Transform.Up)) * 180f / MathF.PI;
        // The upper limit is 80% of half the field of view, which keeps the car inside the bottom
        // edge; a field of 60 degrees would allow 24.
        Assert.InRange(below, 8f, 0.8f * intro.GetComponent<Camera>()!.FieldOfView / 2f);

        track.Run(3f);
        Assert.False(intro.GameObject.ActiveInHierarchy, "the intro view outstays the hold");
        Assert.True(main.Enabled);
        // By now the camera container's local Z must have passed -9, which shows the camera is
        // already moving in.
        Assert.True(track.Rig.camContainer!.Transform.LocalPosition.Z > -9f, "the flight in has not begun");

        // One second after the first start the intro was showing, so looking again one second
        // after the restart compares the same moment.
        track.Car.RestartLevel();
        track.Run(1f);
        Assert.False(intro.GameObject.ActiveInHierarchy, "a restart shows the intro again");
        Assert.True(main.Enabled);
    }
}
