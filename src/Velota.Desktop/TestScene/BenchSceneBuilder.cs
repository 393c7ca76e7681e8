/*
 * Builds a repeatable road scene that loads the renderer and the interface, then keeps it moving.
 * Build sets fog and light, lays ground, road and props, and makes a car that carries dust, skid
 * trail and camera as children, so moving the car moves the view. BuildHud runs last because it
 * hands its distance text and fuel gauge to the car's Driver, which must exist by then.
 * Driver.Update then moves the car each frame and refreshes those two elements.
 */
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.TestScene;

/// <summary>
/// The frame-time scene: a road with 600 mesh renderers packed along its first 300 units (road pieces that blend from
/// asphalt to dirt, trees, buildings, posts, glass), a camera driving down it, dust particles and
/// a trail, under a full driving interface. It stands in for a busy stretch of the game until the game's own scenes exist.
/// </summary>
public static class BenchSceneBuilder
{
    /// <summary>Mesh renderers the scene makes.</summary>
    public const int MeshRendererCount = 600;

    private static readonly Color Sky = Color.FromHex("#F2C79B");

    /// <summary>Builds the scene into <paramref name="host"/>.</summary>
    public static void Build(GameHost host)
    {
        var settings = host.Rendering.Settings;
        settings.AmbientColor = new Color(0.5f, 0.45f, 0.45f);
        settings.FogEnabled = true;
        settings.FogColor = Sky;
        settings.FogStart = 40f;
        // Fog is complete at 160, before the camera's far clip of 180, and shares its colour with
        // the camera's background, so objects have faded into the sky when the clip plane cuts
        // them off.
        settings.FogEnd = 160f;

        var sun = host.CreateObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(45f, 40f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFE8C8"), Intensity = 0.85f });

        var ground = host.CreateObject("Ground");
        ground.AddComponent(new MeshRenderer
        {
            Mesh = TestMeshes.Ground("sand", 2000f, Color.FromHex("#E3B27A")),
            SharedMaterial = new Material("sand"),
        });

        // Starts at 1 for the ground; 30 road pieces bring it to 31, and the prop loop fills up to
        // MeshRendererCount with 569 props, so more road pieces mean fewer props.
        var renderers = 1;
        var roadMaterial = new Material("road", MaterialShader.Road);
        roadMaterial.SetColor(Material.AsphaltColorProperty, Color.FromHex("#4A4A50"));
        roadMaterial.SetColor(Material.DirtColorProperty, Color.FromHex("#B98155"));
        const float pieceLength = 10f;
        const int pieces = 30;
        for (var i = 0; i < pieces; i++)
        {
            // Maps a sine to a dirt share between 0 and 1. The end value uses i + 1, which is
            // where the following piece starts, so neighbours meet without a colour step: piece 0
            // runs from 0.5 to about 0.74, and piece 1 starts there.
            var dirt = (MathF.Sin(i * 0.5f) + 1f) * 0.5f;
            var next = (MathF.Sin((i + 1) * 0.5f) + 1f) * 0.5f;
            var piece = host.CreateObject($"Road {i}");
            piece.Transform.Position = new Vector3(0f, 0f, i * pieceLength);
            piece.AddComponent(new MeshRenderer { Mesh = TestMeshes.Road($"road {i}", 8f, pieceLength, dirt, next), SharedMaterial = roadMaterial });
            renderers++;
        }

        var props = new Material("props");
        var glass = new Material("glass", MaterialShader.Transparent) { Color = new Color(0.6f, 0.8f, 1f, 0.5f) };
        var tree = TestMeshes.Pyramid("tree", 2f, 5f, Color.FromHex("#5E8C4A"));
        var mesa = TestMeshes.Box("mesa", new Vector3(6f, 8f, 6f), Color.FromHex("#B5553A"));
        var post = TestMeshes.Box("post", new Vector3(0.2f, 1.2f, 0.2f), Color.FromHex("#F4F7FA"));
        var pane = TestMeshes.Box("pane", new Vector3(2f, 2f, 0.1f), Color.White);
        // The fixed seed gives the same layout at each build. Some props draw a distance and each
        // draws a turn, in loop order, so adding or removing a draw changes the props after it.
        var random = new GameRandom(7);
        for (var i = 0; renderers < MeshRendererCount; i++)
        {
            // Integer division switches sides after four props: i = 0 to 3 stand at negative x, 4
            // to 7 at positive x. Mesas (i = 2, 18) and panes (i = 3, 11) fall where i / 4 is
            // even, so they stand at negative x only.
            var side = (i / 4) % 2 == 0 ? -1f : 1f;
            var z = i * 0.55f;
            var (mesh, material, distance) = (i % 4) switch
            {
                0 => (tree, props, random.Range(7f, 20f)),
                1 => (post, props, 4.6f),
                2 => (i % 16 == 2 ? mesa : tree, props, random.Range(14f, 40f)),
                _ => (i % 8 == 3 ? pane : post, i % 8 == 3 ? glass : props, 6f),
            };
            var prop = host.CreateObject($"Prop {i}");
            // Boxes are centred on their origin, so each is raised by half its height to stand on
            // the ground: post 1.2 to 0.6, pane 2 to 1, mesa 8 to 4. The tree's base is already at
            // y = 0.
            prop.Transform.Position = new Vector3(side * distance, mesh == post ? 0.6f : mesh == pane ? 1f : mesh == mesa ? 4f : 0f, z);
            prop.Transform.Rotation = Rotation.Euler(0f, random.Range(0f, 360f), 0f);
            prop.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            renderers++;
        }

        var car = host.CreateObject("Car");
        car.Transform.Position = new Vector3(0f, 0.5f, 8f);
        car.AddComponent(new MeshRenderer { Mesh = TestMeshes.Box("car", new Vector3(1.8f, 1f, 4f), Color.FromHex("#D03030")), SharedMaterial = props });
        var dust = car.CreateChild("Dust");
        dust.Transform.LocalPosition = new Vector3(0f, -0.3f, -2.2f);
        dust.Transform.LocalRotation = Rotation.Euler(-20f, 180f, 0f);
        dust.AddComponent(new ParticleEmitter
        {
            Rate = 60f,
            Lifetime = 1.2f,
            StartSpeed = 2f,
            SpreadAngle = 35f,
            Gravity = -0.5f,
            StartSize = 0.4f,
            EndSize = 1.4f,
            StartColor = Color.FromHex("#C9A27A").WithAlpha(0.7f),
            EndColor = Color.FromHex("#E3B27A").WithAlpha(0f),
            MaxParticles = 128,
        });
        var skid = car.CreateChild("Skid");
        // With the car's centre at y = 0.5 this puts the trail at 0.05, just above the road
        // surface at 0.02, so the two do not share a plane.
        skid.Transform.LocalPosition = new Vector3(0.8f, -0.45f, -1.5f);
        skid.AddComponent(new TrailRenderer { Time = 2f, StartWidth = 0.25f, EndWidth = 0.25f, FacesCamera = false, StartColor = new Color(0.1f, 0.1f, 0.1f, 0.6f), EndColor = new Color(0.1f, 0.1f, 0.1f, 0f) });
        // A lap from z = 8 to 120 takes about 6.2 seconds. The camera rides 8 units behind and fog
        // is complete at 160, so even at the lap's end the view fades out near z = 272, before the
        // road stops at 300.
        car.AddComponent(new Driver { Speed = 18f, Length = 120f });

        var camera = car.CreateChild("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 3f, -8f);
        camera.Transform.LocalRotation = Rotation.Euler(12f, 0f, 0f);
        camera.AddComponent(new Camera { FieldOfView = 60f, BackgroundColor = Sky, FarClip = 180f });

        BuildHud(host, car.GetComponent<Driver>()!);
    }

    // A busy driving interface: counters with size markup, panels, a fuel gauge, icons and buttons.
    private static void BuildHud(GameHost host, Driver driver)
    {
        var canvas = TestInterface.Canvas(host, "Hud");
        var dark = new Color(0.17f, 0.18f, 0.27f, 0.75f);
        var upperLeft = new Vector2(0f, 1f);
        var upperRight = new Vector2(1f, 1f);
        var lowerLeft = Vector2.Zero;
        var lowerRight = new Vector2(1f, 0f);
        TestInterface.Panel(canvas, "Score panel", upperLeft, new Vector2(20f, -20f), new Vector2(360f, 120f), dark);
        TestInterface.Label(canvas, "Score", upperLeft, new Vector2(36f, -28f), new Vector2(330f, 60f), "<size=48>12 345</size> pts", 22, TextAnchor.UpperLeft);
        var distance = TestInterface.Label(canvas, "Distance", upperLeft, new Vector2(36f, -92f), new Vector2(330f, 40f), "0 m", 26, TextAnchor.UpperLeft);
        TestInterface.Panel(canvas, "Coins panel", upperRight, new Vector2(-20f, -20f), new Vector2(300f, 70f), dark);
        TestInterface.Panel(canvas, "Coin icon", upperRight, new Vector2(-240f, -32f), new Vector2(46f, 46f), Color.FromHex("#F4C542"));
        TestInterface.Label(canvas, "Coins", upperRight, new Vector2(-36f, -30f), new Vector2(180f, 50f), "<size=40>87</size>/120", 24, TextAnchor.UpperRight);
        TestInterface.Panel(canvas, "Postcards panel", upperRight, new Vector2(-20f, -100f), new Vector2(300f, 60f), dark);
        TestInterface.Panel(canvas, "Postcard icon", upperRight, new Vector2(-240f, -108f), new Vector2(44f, 44f), Color.FromHex("#5EC2E8"));
        TestInterface.Label(canvas, "Postcards", upperRight, new Vector2(-36f, -108f), new Vector2(180f, 44f), "3 of 5", 28, TextAnchor.UpperRight);
        TestInterface.Panel(canvas, "Fuel back", lowerLeft, new Vector2(20f, 20f), new Vector2(420f, 44f), dark);
        // Sits 6 units inside the back panel on each side; the horizontal fill lets the driver
        // shorten it through FillAmount.
        var fuel = TestInterface.Panel(canvas, "Fuel", lowerLeft, new Vector2(26f, 26f), new Vector2(408f, 32f), Color.FromHex("#F08BB4"));
        fuel.FillMethod = ImageFillMethod.Horizontal;
        TestInterface.Label(canvas, "Fuel label", lowerLeft, new Vector2(34f, 24f), new Vector2(300f, 36f), "FUEL", 24, TextAnchor.MiddleLeft).Bold = true;
        TestInterface.Button(canvas, "Pause", upperRight, new Vector2(-20f, -180f), new Vector2(120f, 56f), "II", Color.White);
        TestInterface.Button(canvas, "Horn", lowerRight, new Vector2(-20f, 20f), new Vector2(200f, 64f), "Horn", Color.FromHex("#F4C542"));
        var subtitle = TestInterface.Label(canvas, "Subtitle", new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(900f, 90f),
            "Welcome to Dusty Gulch, population: mostly lizards. <size=30>Drive safe!</size>", 28, TextAnchor.LowerCenter);
        subtitle.Color = Color.FromHex("#2B2F45");
        driver.Hud = (distance, fuel);
    }

    /// <summary>Drives its object along +z, weaving a little, and starts over at the end of the road.</summary>
    private sealed class Driver : Behaviour
    {
        /// <summary>
        /// Units per second along +z; it must not be negative, because the distance travelled
        /// becomes an array index.
        /// </summary>
        public float Speed { get; set; }

        public float Length { get; set; }

        public (Text Distance, Image Fuel)? Hud { get; set; }

        private readonly string[] distanceTexts = Enumerable.Range(0, 1000).Select(m => $"{m} m").ToArray();
        /// <summary>
        /// Keeps growing when z starts over. The counter wraps at 1000, so 1234.5 shows 234 m, and
        /// the gauge refills every 500, so 125 gives 0.75.
        /// </summary>
        private float travelled;

        protected override void Update()
        {
            travelled += Speed * Host.Time.DeltaTime;
            // A null Hud does not match this pattern, so the car also drives without an interface.
            if (Hud is var (distanceText, fuelGauge))
            {
                // Texts are made once up front, so updating the counter each frame allocates nothing.
                distanceText.Content = distanceTexts[(int)travelled % distanceTexts.Length];
                fuelGauge.FillAmount = 1f - travelled % 500f / 500f;
            }
            var position = Transform.Position;
            var z = position.Z + Speed * Host.Time.DeltaTime;
            if (z > Length)
                z = 8f;
            // Sideways position and turn are computed from z, not accumulated, so they cannot
            // drift. The path's slope peaks at 1.5 × 0.05 = 0.075, about 4.3 degrees, which the 4
            // degree turn roughly follows.
            Transform.Position = new Vector3(MathF.Sin(z * 0.05f) * 1.5f, position.Y, z);
            Transform.Rotation = Rotation.Euler(0f, MathF.Cos(z * 0.05f) * 4f, 0f);
        }
    }
}
