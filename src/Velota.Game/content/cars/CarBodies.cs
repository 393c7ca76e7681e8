/*
 * Turns each car shape into a template whose factory assembles a complete car: shell, details,
 * wheels, glows, effects and marker nodes under one root. A shape's position in CarShapes.All is
 * its car index, so reordering that list renumbers the templates. Geometry comes from
 * CarBodyMeshes, and the emitters, bursts and trails from CarBodyEffects. The assembly ends by
 * handing the pieces to one CarObject on the root, so they have to be created first. The cars
 * share a single Paints instance, which both supplies the first shell material and is passed on to
 * CarObject.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Animation;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Cars;

/// <summary>The body template of every car, in car-index order, built from its shape.</summary>
public static class CarBodies
{
    private static readonly Color DetailsTint = Color.White;

    // Read for its rest view only: the straight camera's offset under the rig's fixed pitch.
    private static readonly CarFollow RestRig = new();

    /// <summary>Where every body takes its paint.</summary>
    public static CarPaintResources Paints { get; } = new();

    /// <summary>One template per car index.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [.. CarShapes.All.Select((shape, index) => new Template($"car body {index}", host => Build(host, shape, index)))];

    /// <summary>
    /// Positions are local to the root, which rides RootHeight above the ground, with +Z forward
    /// and +X to the right. Heights in a CarShape are measured from the ground, so RootHeight is
    /// subtracted before they are used here.
    /// </summary>
    private static GameObject Build(GameHost host, CarShape s, int index)
    {
        var root = host.CreateObject($"car body {index}");
        var l = s.Length * 0.5f;
        var w = s.Width * 0.5f;
        // Puts the bottom of the tyre exactly on the ground: a radius of 0.4 gives 0.4 - 0.65 =
        // -0.25, and 0.4 below that is -0.65.
        var wheelY = s.WheelRadius - CarBodyMeshes.RootHeight;
        // Axle is a fraction of the length, counted from the middle of the car; the front pair
        // uses it as it is and the rear pair negated.
        var axle = s.Axle * s.Length;
        var wheelX = w - s.WheelRadius * 0.3f;

        // Shell, details and light bar hang from this box, which carries the body animator, while
        // the wheels hang from the root, so moving the box leaves the wheels where they are.
        var box = root.CreateChild("carBodyMeshBox");
        var shell = box.CreateChild("carBodyMesh");
        shell.AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Shell(s, $"car {index} shell"), SharedMaterial = Paints.LoadMaterial("Materials/desert_01") });
        var details = box.CreateChild("details");
        details.AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Details(s, $"car {index} details"), SharedMaterial = new Material("car details") { Color = DetailsTint } });
        // Either flag brings a light bar; if both are set, the big one wins.
        if ((s.Extras & (CarExtras.LightBar | CarExtras.BigLightBar)) != 0)
        {
            var bar = box.CreateChild("light bar");
            bar.AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.LightBar(s, (s.Extras & CarExtras.BigLightBar) != 0), SharedMaterial = new Material("light bar", MaterialShader.Unlit) });
        }

        var wheelMesh = CarBodyMeshes.Wheel(s);
        var wheelMaterial = new Material("wheel");
        var wheelsNode = root.CreateChild("wheels");
        var tyres = new GameObject[4];
        // Makes two nodes per wheel: the outer one holds the position and goes to CarObject, the
        // inner tyre carries the mesh and goes to WheelSpin, so the two can turn separately. The
        // index fixes the order in tyres: left front, right front, left rear, right rear.
        GameObject Wheel(int i, string name, Vector3 at)
        {
            var node = wheelsNode.CreateChild(name);
            node.Transform.LocalPosition = at;
            tyres[i] = node.CreateChild("tyre");
            tyres[i].AddComponent(new MeshRenderer { Mesh = wheelMesh, SharedMaterial = wheelMaterial });
            return node;
        }
        var lf = Wheel(0, "wheelLeftFront", new Vector3(-wheelX, wheelY, axle));
        var rf = Wheel(1, "wheelRightFront", new Vector3(wheelX, wheelY, axle));
        var lr = Wheel(2, "wheelLeftRear", new Vector3(-wheelX, wheelY, -axle));
        var rr = Wheel(3, "wheelRightRear", new Vector3(wheelX, wheelY, -axle));
        var wheelsAnimator = wheelsNode.AddComponent<Animator>();
        root.AddComponent(new WheelSpin { wheels = wheelsAnimator, tyres = tyres, radius = s.WheelRadius });

        var shield = root.CreateChild("carShield");
        shield.AddComponent(new MeshRenderer { Mesh = CarBodyMeshes.Bubble(s), SharedMaterial = new Material("shield", MaterialShader.Transparent) });
        shield.SetActive(false);
        var shieldLight = root.CreateChild("carShieldLight");
        shieldLight.AddComponent(new MeshRenderer
        {
            Mesh = CarBodyMeshes.Glow(new Vector3(-w, s.Roof - CarBodyMeshes.RootHeight + 0.3f, 0f), new Vector3(w, s.Roof - CarBodyMeshes.RootHeight + 0.3f, 0f), 0.35f, Color.FromHex("#9FF0FF")),
            SharedMaterial = new Material("shield light", MaterialShader.Unlit),
        });
        shieldLight.SetActive(false);
        var lights = root.CreateChild("carLight");
        // The same height as the lamps in CarBodyMeshes.Details, so change both together or the
        // glow leaves its lamp. Clearance 0.3, belt 0.95 and nose drop 0.1 give max(0.62, 0.73) -
        // 0.65 = 0.08.
        var lampY = MathF.Max(s.Clearance + 0.32f, s.Belt - s.NoseDrop - 0.12f) - CarBodyMeshes.RootHeight;
        lights.AddComponent(new MeshRenderer
        {
            Mesh = CarBodyMeshes.Glow(new Vector3(-w * 0.7f, lampY, l + 0.08f), new Vector3(w * 0.7f, lampY, l + 0.08f), 0.3f, Color.FromHex("#FFF7D6").WithAlpha(0.8f)),
            SharedMaterial = new Material("headlights", MaterialShader.Transparent),
        });
        lights.SetActive(false);

        // The radius cancels out, leaving both points 0.1 above the ground whatever the wheel
        // size. Dust and smoke start here; trails and skid lines take only X and Z and set their
        // own height.
        var rearLeft = new Vector3(-wheelX, wheelY - s.WheelRadius + 0.1f, -axle);
        var rearRight = new Vector3(wheelX, wheelY - s.WheelRadius + 0.1f, -axle);
        var tail = new Vector3(w * 0.5f, s.Clearance - CarBodyMeshes.RootHeight + 0.1f, -l - 0.1f);
        // Over the middle of the bonnet: halfway from cabin front to nose, and 0.1 above the
        // slope's mean height, hence half the nose drop.
        var bonnet = new Vector3(0f, s.Belt - s.NoseDrop * 0.5f - CarBodyMeshes.RootHeight + 0.1f, (s.CabinFront * s.Length + l) * 0.5f);
        var grey = Color.FromHex("#8A8A90");

        var exhaustNode = root.CreateChild("exhaust");
        var exhaust = exhaustNode.AddComponent(new Exhaust { parts = ExhaustPuffs.Build(exhaustNode, tail) });
        CarBodyEffects.SkidLines(root, rearLeft, rearRight);
        RoofChecker(root, s);

        // This emitter is left emitting, so the inactive object is what holds the smoke back;
        // CarObject therefore gets the object, not the emitter. The pitch of -80 degrees turns its
        // forward almost straight up.
        var hitSmoke = CarBodyEffects.Emitter(root, "engineHitFX", bonnet, grey.WithAlpha(0.5f), grey.WithAlpha(0f), 0.3f, 1.2f, 1f, 1.5f, 20f, -1f, 10f, max: 48).GameObject;
        hitSmoke.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(-80f, 0f, 0f);
        hitSmoke.SetActive(false);
        var coal = Color.FromHex("#2E2A28");
        var crashSmoke = CarBodyEffects.Emitter(root, "engineCrashFX", bonnet, coal.WithAlpha(0.7f), coal.WithAlpha(0f), 0.5f, 2f, 1.4f, 2f, 25f, -1.2f, 18f, max: 64).GameObject;
        crashSmoke.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(-80f, 0f, 0f);
        crashSmoke.SetActive(false);
        var steam = CarBodyEffects.Emitter(root, "steamVFX", bonnet, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0f), 0.4f, 2.4f, 1.6f, 2.5f, 30f, -1.5f, 25f, max: 64).GameObject;
        steam.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(-85f, 0f, 0f);
        steam.SetActive(false);

        var gold = Color.FromHex("#F4C542");
        // Works the other way round from the smoke: the object stays active, but with emitting off
        // and a rate of zero nothing flows by itself. CarObject gets the emitter, as it does for
        // the rocks.
        var money = CarBodyEffects.Emitter(root, "moneyVFX", new Vector3(0f, 0.5f, -l), gold, gold.WithAlpha(0f), 0.35f, 0.25f, 0.9f, 5f, 40f, 9f, 0f, emitting: false, max: 48);
        money.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(-70f, 0f, 0f);
        var rocks = CarBodyEffects.Emitter(root, "rockVFX", Vector3.Zero, Color.FromHex("#8C6A4A"), Color.FromHex("#8C6A4A").WithAlpha(0f), 0.35f, 0.2f, 0.9f, 6f, 60f, 12f, 0f, emitting: false, max: 48);
        rocks.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(-70f, 0f, 0f);

        // Empty markers at 80% of the half length, so a car 4 long has them at +1.6 and -1.6.
        var front = root.CreateChild("frontCollision");
        front.Transform.LocalPosition = new Vector3(0f, 0f, l * 0.8f);
        var back = root.CreateChild("backCollision");
        back.Transform.LocalPosition = new Vector3(0f, 0f, -l * 0.8f);
        var follower = root.CreateChild("carFollower");

        // The bursts, trails, dust and smoke are created while this initializer is evaluated, so
        // their nodes are already under the root when the component is attached.
        root.AddComponent(new CarObject
        {
            carBodyMesh = shell,
            carBodyMeshBox = box,
            wheelLeftFront = lf,
            wheelRightFront = rf,
            wheelLeftRear = lr,
            wheelRightRear = rr,
            carShield = shield,
            carShieldLight = shieldLight,
            carLight = lights,
            exhaust = exhaust,
            engineHitFX = hitSmoke,
            engineCrashFX = crashSmoke,
            hitVFX = CarBodyEffects.Burst(root, "hitVFX", Vector3.Zero, Color.FromHex("#FFD46B"), Color.FromHex("#FF6A2B").WithAlpha(0f), 0.3f, 7f, 24, 14f),
            moneyVFX = money,
            rockVFX = rocks,
            donutVFX = CarBodyEffects.Burst(root, "donutVFX", new Vector3(0f, 1f, 0f), Color.FromHex("#F08BB4"), Color.FromHex("#F08BB4").WithAlpha(0f), 0.4f, 4f, 8, 8f),
            steamVFX = steam,
            explosion = CarBodyEffects.Burst(root, "explosion", new Vector3(0f, 0.5f, 0f), Color.FromHex("#FFB347"), Color.FromHex("#5A2A1A").WithAlpha(0f), 0.9f, 9f, 60, 3f),
            frontCollision = front,
            backCollision = back,
            wheelsAnimator = wheelsAnimator,
            bodyAnimator = box.AddComponent<Animator>(),
            otherBodyAnimator = details.AddComponent<Animator>(),
            carFollower = follower,
            trails = CarBodyEffects.Trails(root, rearLeft, rearRight),
            dirts = CarBodyEffects.Dust(root, s, rearLeft, rearRight),
            dirtsA = CarBodyEffects.Smoke(root, s, rearLeft, rearRight),
            frontHit = l * 0.6f,
            paints = Paints,
        });
        return root;
    }

    // Casts toward where the follow camera sits behind and above the car, so whatever roof the
    // ray meets stands between the two.
    private static void RoofChecker(GameObject root, CarShape s)
    {
        var node = root.CreateChild("roofChecker");
        node.Transform.LocalPosition = new Vector3(0f, s.Roof - CarBodyMeshes.RootHeight, 0f);
        // Pitches the rig's camera offset by its bend, then turns the node to look along the
        // result. Only the direction matters, not the distance to the camera.
        node.Transform.LocalRotation = Rotation.LookRotation(Vector3.Transform(RestRig.cameraPosLocal3, Rotation.Euler(RestRig.cameraBend, 0f, 0f)));
        node.AddComponent<RoofController>();
    }
}
