/*
 * Builds the menu's 3D world in one call to Build and returns the handles in a MenuStageParts.
 * Build makes one paint material per car index and gives the same array to BuildTurntable and
 * BuildCarRow, so a car's two bodies share one paint and a change of its colour shows on both. The
 * three sets stand apart along x, at 0, 60 and 130, over one sky and one floor. Nothing is laid
 * out along the rows here: their objects wait at the end of the returned paths for the code that
 * receives the parts to move them.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Tweening;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The menu's 3D world under an evening sky: the turntable where the chosen car turns over a road
/// that scrolls past, the row of twenty cars on its curve, and the row of track dioramas, each with
/// its camera rig. Only the main rig is active at first.
/// </summary>
internal static class MenuStage
{
    /// <summary>
    /// Both the point where the row's path has its resting place and the point its camera rig is
    /// placed from, so moving a centre moves row and camera together. The sky and floor are centred
    /// separately, at x = 65, midway between the turntable and the track row.
    /// </summary>
    public static readonly Vector3 CarRowCenter = new(60f, 0f, 0f);
    public static readonly Vector3 TrackRowCenter = new(130f, 0f, 0f);

    /// <summary>
    /// Spans are angles in radians, so the car row's circle is about 30 * 1.9 = 57 units long and
    /// the track row's 20 * 1.7 = 34.
    /// </summary>
    private const float CarArcRadius = 30f;
    private const float CarArcSpan = 1.9f;
    private const float TrackArcRadius = 20f;
    private const float TrackArcSpan = 1.7f;

    public static MenuStageParts Build(GameHost host)
    {
        // These settings belong to the host rather than to the "Menu Scene" object, so they are
        // not undone by hiding or removing that object.
        var settings = host.Rendering.Settings;
        settings.AmbientColor = Color.FromHex("#6a6690");
        settings.FogEnabled = false;
        var world = host.CreateObject("Menu Scene");
        var sun = world.CreateChild("Sun");
        sun.Transform.Rotation = Rotation.Euler(48f, 35f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#ffe6c7"), Intensity = 1.05f });

        world.CreateChild("Sky").AddComponent(new MeshRenderer
        {
            Mesh = MenuBackdrop.Sky(new Vector3(65f, 0f, 0f), 170f, 110f, 48),
            SharedMaterial = new Material("menu sky", MaterialShader.Unlit),
        });
        var floor = new MenuMeshBuilder();
        floor.Cylinder(new Vector3(65f, -0.3f, 0f), new Vector3(65f, 0f, 0f), 175f, 48, MenuPalette.Stage);
        world.CreateChild("Floor").AddComponent(new MeshRenderer { Mesh = floor.Build("menu floor"), SharedMaterial = new Material("menu floor") });

        // The index is the car index throughout: paints, turntable bodies, row objects, row bodies
        // and stands must keep the same length and order.
        var paints = new Material[CarsManager.CarCount];
        for (var car = 0; car < paints.Length; car++)
            paints[car] = new Material("menu paint " + car);

        var stageBodies = BuildTurntable(host, world, paints);
        var (carSpline, carObjects, carBodies, carStands) = BuildCarRow(host, world, paints);
        var (trackSpline, trackObjects) = BuildTrackRow(world);

        // The aim is 2.3 units to the side of the turntable's middle, so the car stands off-centre
        // in the view.
        var mainCamera = Rig(world, "Main Camera Rig", new Vector3(0.4f, 2.5f, -8.6f), new Vector3(-2.3f, 1.0f, 0f), 42f);
        var pickCamera = Rig(world, "Pick Camera Rig", CarRowCenter + new Vector3(0f, 2.7f, -9.5f), CarRowCenter + new Vector3(0f, 0.5f, 0f), 40f);
        var trackCamera = Rig(world, "Track Camera Rig", TrackRowCenter + new Vector3(0f, 8.5f, -16.5f), TrackRowCenter + new Vector3(0f, 2.2f, 0f), 40f);
        pickCamera.SetActive(false);
        trackCamera.SetActive(false);
        return new MenuStageParts(mainCamera, pickCamera, trackCamera, carSpline, carObjects, carStands, stageBodies, carBodies, paints, trackSpline, trackObjects);
    }

    /// <summary>
    /// Returns the turntable's bodies, all hidden. MenuStageCar gets the same array and shows the
    /// current car's body at its first Update, so the two must stay one array.
    /// </summary>
    private static GameObject[] BuildTurntable(GameHost host, GameObject world, Material[] paints)
    {
        var strip = world.CreateChild("Road Strip");
        // Lifted just above the floor's top at y = 0; in the same plane the two surfaces would
        // flicker through each other.
        strip.Transform.LocalPosition = new Vector3(0f, 0.01f, 0.5f);
        var scroller = strip.AddComponent(new MainMenuScroller());
        var pieces = new GameObject[3];
        // The pieces are centred at x = -40, 0 and 40 and are 40 long, so they join without a gap
        // from -60 to 60. The spacing must equal the length built in RoadPiece.
        for (var i = 0; i < pieces.Length; i++)
        {
            pieces[i] = strip.CreateChild("Road " + i);
            pieces[i].Transform.LocalPosition = new Vector3(-40f + 40f * i, 0f, 0f);
            pieces[i].AddComponent(new MeshRenderer { Mesh = RoadPiece(), SharedMaterial = new Material("menu road") });
        }
        (scroller.element1, scroller.element2, scroller.element3) = (pieces[0], pieces[1], pieces[2]);

        // Each disc starts at the height where the one below ends and is narrower, which leaves a
        // visible rim. The top is at 0.38, the height the car pivot must share.
        var table = new MenuMeshBuilder();
        table.Cylinder(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.32f, 0f), 3.5f, 32, MenuPalette.StageEdge, Color.FromHex("#50577e"));
        table.Cylinder(new Vector3(0f, 0.32f, 0f), new Vector3(0f, 0.36f, 0f), 3.25f, 32, MenuPalette.Caps);
        table.Cylinder(new Vector3(0f, 0.36f, 0f), new Vector3(0f, 0.38f, 0f), 3.1f, 32, Color.FromHex("#50577e"));
        var turntable = world.CreateChild("Turntable");
        turntable.AddComponent(new MeshRenderer { Mesh = table.Build("turntable"), SharedMaterial = new Material("turntable") });
        turntable.AddComponent(new Rotator { speed = new Vector3(0f, 14f, 0f) });
        // A child of the turntable, so the car turns with it, while the road strip hangs from the
        // world and stays straight.
        var pivot = turntable.CreateChild("Car Pivot");
        pivot.Transform.LocalPosition = new Vector3(0f, 0.38f, 0f);
        pivot.AddComponent(new MainCarRotator());
        var bodies = new GameObject[paints.Length];
        for (var car = 0; car < bodies.Length; car++)
        {
            bodies[car] = MenuCarBodies.Create(host, car, paints[car], pivot);
            bodies[car].SetActive(false);
        }
        pivot.AddComponent(new MenuStageCar { bodies = bodies });
        return bodies;
    }

    private static Mesh RoadPiece()
    {
        var mesh = new MenuMeshBuilder();
        mesh.Box(new Vector3(-20f, 0f, -3.2f), new Vector3(20f, 0.02f, 3.2f), Color.FromHex("#4A4A50"));
        mesh.Box(new Vector3(-20f, 0f, -3.6f), new Vector3(20f, 0.015f, -3.2f), Color.FromHex("#8e8a86"));
        mesh.Box(new Vector3(-20f, 0f, 3.2f), new Vector3(20f, 0.015f, 3.6f), Color.FromHex("#8e8a86"));
        // Dashes 2.5 long start every 5 units, from -19 to 16, so the last ends at 18.5. The next
        // piece's first dash starts at 40 - 19 = 21, which keeps the 2.5 gap across the join.
        for (var x = -19f; x < 20f; x += 5f)
            mesh.Box(new Vector3(x, 0.02f, -0.12f), new Vector3(x + 2.5f, 0.03f, 0.12f), Color.FromHex("#f2efe6"));
        return mesh.Build("menu road");
    }

    private static (SplinePath Path, GameObject[] Objects, GameObject[] Bodies, TempMenuCar[] Stands) BuildCarRow(GameHost host, GameObject world, Material[] paints)
    {
        var path = Arc(CarRowCenter, CarArcRadius, CarArcSpan, 0.6f, 14);
        var row = world.CreateChild("Car Row");
        var objects = new GameObject[paints.Length];
        var bodies = new GameObject[paints.Length];
        var plinth = new MenuMeshBuilder();
        plinth.Cylinder(Vector3.Zero, new Vector3(0f, 0.12f, 0f), 2.7f, 24, MenuPalette.StageEdge, Color.FromHex("#50577e"));
        var plinthMesh = plinth.Build("car plinth");
        var plinthMaterial = new Material("car plinth");
        // A car still to be bought stands on a dimmed plinth.
        var lockedPlinthMaterial = new Material("locked car plinth") { Color = Color.FromHex("#77778c") };
        var stands = new TempMenuCar[paints.Length];
        for (var car = 0; car < objects.Length; car++)
        {
            objects[car] = row.CreateChild("Menu Car " + car);
            // All cars start on the same point, the path's end, until they are moved along it.
            objects[car].Transform.Position = path.PointAt(1f);
            objects[car].AddComponent(new MeshRenderer { Mesh = plinthMesh, SharedMaterial = plinthMaterial });
            stands[car] = objects[car].AddComponent(new TempMenuCar { mat0 = lockedPlinthMaterial, mat1 = plinthMaterial });
            // The body hangs from a child at the plinth's top, 0.12, so its facing angle is kept
            // apart from the object that travels along the path.
            var turn = objects[car].CreateChild("Facing");
            turn.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
            turn.Transform.LocalRotation = Rotation.Euler(0f, 148f, 0f);
            bodies[car] = MenuCarBodies.Create(host, car, paints[car], turn);
        }
        return (path, objects, bodies, stands);
    }

    private static (SplinePath Path, GameObject[] Objects) BuildTrackRow(GameObject world)
    {
        var path = Arc(TrackRowCenter, TrackArcRadius, TrackArcSpan, 0.5f, 10);
        var row = world.CreateChild("Track Row");
        var objects = new GameObject[Velota.Game.Menu.TrackTweener.PositionCount];
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i] = row.CreateChild("Track " + i);
            objects[i].Transform.Position = path.PointAt(1f);
            // The spin is on a child, so it turns the diorama without turning the object placed on
            // the path.
            var spin = objects[i].CreateChild("Diorama");
            spin.Transform.LocalPosition = new Vector3(0f, 0.65f, 0f);
            spin.Transform.LocalRotation = Rotation.Euler(0f, -20f, 0f);
            spin.AddComponent(new MeshRenderer { Mesh = TrackDioramas.Build(i), SharedMaterial = new Material("diorama " + i) });
            spin.AddComponent(new Rotator { speed = new Vector3(0f, 8f, 0f) });
        }
        return (path, objects);
    }

    // A curve bending away from the camera on both sides, with the resting place at fraction `rest` exactly on `center`.
    private static SplinePath Arc(Vector3 center, float radius, float span, float rest, int points)
    {
        // Angle 0 falls at fraction rest. For the car row, rest 0.6 and span 1.9 give angles from
        // -1.14 to 0.76, leaving more of the curve before the resting place than after it.
        var from = -span * rest;
        var controls = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            // Dividing by points - 1 puts the last control exactly at the end of the span, so at
            // least two points are needed.
            var angle = from + span * i / (points - 1);
            controls[i] = new Vector3(radius * MathF.Sin(angle), 0f, radius * (1f - MathF.Cos(angle)));
        }
        // This first path only measures where rest lands, since a fraction of the spline need not
        // match the same fraction of the angle. The controls are then shifted by the difference
        // and the path is built again.
        var path = new SplinePath(controls);
        var shift = center - path.PointAt(rest);
        for (var i = 0; i < points; i++)
            controls[i] += shift;
        return new SplinePath(controls);
    }

    private static GameObject Rig(GameObject world, string name, Vector3 position, Vector3 target, float fieldOfView)
    {
        var rig = world.CreateChild(name);
        rig.Transform.Position = position;
        // LookAt aims from the current position, so the position must be set first.
        rig.Transform.LookAt(target);
        // The far clip must reach past the floor's far edge, about 65 + 175 = 240 units from the
        // turntable.
        rig.AddComponent(new Camera { FieldOfView = fieldOfView, BackgroundColor = MenuPalette.SkyHigh, FarClip = 400f });
        return rig;
    }
}
