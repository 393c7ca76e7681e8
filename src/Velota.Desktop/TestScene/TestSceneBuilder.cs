using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Desktop.TestScene;

/// <summary>
/// The window's test scene: a red box on the left, a blue box on the right and a spinning gold
/// box between them on a textured ground, under a sun from the upper left, with fog into a sky
/// colour, and over it a title and a button that reverses the spin. The smoke test looks for
/// those colours in those places, so a mirrored, blank or unlit picture fails it.
/// </summary>
public static class TestSceneBuilder
{
    /// <summary>The scene's sky; the picture's top rows show it.</summary>
    public static readonly Color Sky = Color.FromHex("#5EC2E8");

    /// <summary>The box on the world's left (−x).</summary>
    public static readonly Color LeftBox = Color.FromHex("#D03030");

    /// <summary>The box on the world's right (+x).</summary>
    public static readonly Color RightBox = Color.FromHex("#3050D0");

    /// <summary>Builds the scene into <paramref name="host"/>.</summary>
    public static void Build(GameHost host)
    {
        var settings = host.Rendering.Settings;
        settings.AmbientColor = new Color(0.55f, 0.55f, 0.6f);
        settings.FogEnabled = true;
        settings.FogColor = Sky;
        settings.FogStart = 30f;
        settings.FogEnd = 120f;

        var camera = host.CreateObject("Camera");
        camera.Transform.Position = new Vector3(0f, 3f, -9f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 55f, BackgroundColor = Sky, FarClip = 200f });

        var sun = host.CreateObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);
        sun.AddComponent(new Light { Color = Color.FromHex("#FFF1DC"), Intensity = 0.8f });

        var ground = host.CreateObject("Ground");
        var groundMaterial = new Material("ground")
        {
            MainTexture = TestMeshes.Checker("checker", 2, Color.FromHex("#8FBF6A"), Color.FromHex("#6E9A4F")),
            MainTextureScale = new Vector2(40f, 40f),
        };
        ground.AddComponent(new MeshRenderer { Mesh = TestMeshes.Ground("ground", 400f, Color.White), SharedMaterial = groundMaterial });

        var boxMaterial = new Material("box");
        AddBox(host, "Left box", new Vector3(-3.2f, 1f, 0f), LeftBox, boxMaterial);
        AddBox(host, "Right box", new Vector3(3.2f, 1f, 0f), RightBox, boxMaterial);
        var middle = AddBox(host, "Middle box", new Vector3(0f, 0.75f, 3f), Color.FromHex("#F4C542"), boxMaterial);
        middle.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var spinner = middle.AddComponent(new Spinner());

        var canvas = TestInterface.Canvas(host, "Interface");
        var upperLeft = new Vector2(0f, 1f);
        TestInterface.Panel(canvas, "Title panel", upperLeft, new Vector2(24f, -24f), new Vector2(520f, 96f), new Color(0.17f, 0.18f, 0.27f, 0.8f));
        TestInterface.Label(canvas, "Title", upperLeft, new Vector2(44f, -34f), new Vector2(480f, 80f), "Velota test scene\n<size=22>left red, right blue, sky on top</size>", 36, TextAnchor.UpperLeft);
        var button = TestInterface.Button(canvas, "Reverse", new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(260f, 64f), "Reverse spin", Color.FromHex("#F4C542"));
        button.OnClick.AddListener(() => spinner.DegreesPerSecond = -spinner.DegreesPerSecond);
    }

    private static Velota.Host.Scene.GameObject AddBox(GameHost host, string name, Vector3 position, Color color, Material material)
    {
        var box = host.CreateObject(name);
        box.Transform.Position = position;
        box.AddComponent(new MeshRenderer { Mesh = TestMeshes.Box(name, new Vector3(2f, 2f, 2f), color), SharedMaterial = material });
        return box;
    }
}
