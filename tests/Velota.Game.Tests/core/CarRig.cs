using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Input;
using Velota.Host.Physics;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

/// <summary>
/// A track scene with the player car on a long flat ground box, a bare body, the camera rig and
/// a recording HUD, booted headless with scripted touches on a 1000 × 1000 screen. Scene 0 is an
/// empty menu, so the early exit has somewhere to go.
/// </summary>
internal sealed class CarRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int ScreenSize = 1000;

    /// <summary>A mid-range level: cap 0.3 per step (108 shown), quick to get there.</summary>
    public static readonly Difficulty Level = new() { maxSpeed = 0.3f / (0.92f * 1.55f), acceleration = 0.1f, grip = 7f, turningSpeed = 200f, turningResponse = 6f };

    public static readonly Vector2 Left = new(250, 500);
    public static readonly Vector2 Right = new(750, 500);

    private CarRig(GameHost host, ScriptedInput input)
    {
        Host = host;
        Input = input;
    }

    public GameHost Host { get; }
    public ScriptedInput Input { get; }
    public CarMovement Car => CarMovement.Instance!;
    public CarObject Body => Car.carObject!;
    public CarFollow Follow => CarFollow.Instance!;
    public RecordingHud Hud => Host.FindObjectOfType<RecordingHud>()!;
    public ScoresManager Scores => ScoresManager.Instance!;
    public MemoryLog Log => (MemoryLog)Host.Log;

    /// <summary>Boots the track scene; <paramref name="levels"/> sets how many tuning records the car has.</summary>
    public static CarRig Create(int levels = 3, bool ground = true, bool owned = true, int seed = 3, Action<GameHost>? extra = null, Difficulty? level = null, string? groundTag = null)
    {
        Forget();
        var setup = new CarSetup
        {
            name = "Tester",
            multiplier = 1f,
            bodyLean = 1f,
            difficultyLevels = [.. Enumerable.Range(0, levels).Select(i => (level ?? Level) with { maxSpeed = (level ?? Level).maxSpeed * (1f + 0.1f * i) })],
        };
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), seed);
        host.Screen.SetSize(ScreenSize, ScreenSize);
        var input = new ScriptedInput();
        host.Input.Source = input;
        var menu = new SceneDefinition("menu", _ => { });
        // An unowned car can only be current when the picker made it so after the owned cars woke.
        var track = new SceneDefinition("track", h =>
        {
            if (!owned)
                CarsManager.Instance!.ChangeCar(1);
            Build(h, setup, ground, groundTag, extra);
        });
        host.Boot(new SceneCatalog([menu, track], h =>
        {
            h.CreateObject("scores").AddComponent(new ScoresManager());
            if (!owned)
                h.CreateObject("cars").AddComponent(new CarsManager { cars = [setup], carObjects = [TestBody.Template] });
        }), 1);
        return new CarRig(host, input);
    }

    private static void Build(GameHost host, CarSetup setup, bool ground, string? groundTag, Action<GameHost>? extra)
    {
        if (ground)
        {
            var floor = host.CreateObject("ground");
            if (groundTag is not null)
                floor.Tag = groundTag;
            floor.AddComponent(new BoxCollider { Center = new Vector3(0, -0.5f, 1900), Size = new Vector3(400, 1, 4000) });
        }
        host.CreateObject("hud").AddComponent<RecordingHud>();
        var rig = host.CreateObject("camera rig");
        var container = rig.CreateChild("camContainer");
        var camTrans = container.CreateChild("camTrans");
        rig.AddComponent(new CarFollow
        {
            camContainer = container,
            camTrans = camTrans,
            helper = rig.CreateChild("helper"),
            cam = camTrans.AddComponent<Velota.Host.Rendering.Camera>(),
        });
        var car = host.CreateObject("car");
        car.AddComponent<Rigidbody>();
        car.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 1f, 4f) });
        car.AddComponent(new CarMovement { currentCarSetup = setup, carBodyTemplate = TestBody.Template, diffMultiplier = [1f, 2f, 3f] });
        extra?.Invoke(host);
    }

    /// <summary>
    /// Clears what an earlier host left in the game's statics. The rig's scene has no road, so a
    /// car would otherwise take the last road booted in this process, and that road's camera
    /// follower (fixed wherever its test ended) as the heading the spin check compares against.
    /// </summary>
    public static void Forget()
    {
        ScoresManager.ForgetInstance();
        CarsManager.ForgetInstance();
        RoadManager.ForgetInstance();
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
            Host.Frame(Frame);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(Frame);
    }

    /// <summary>Runs until the controls are released (past the intro on the first run).</summary>
    public void PastStart()
    {
        for (var i = 0; i < 2000 && Car.startDelay; i++)
            Host.Frame(Frame);
        Assert.False(Car.startDelay, "the start sequence never released the controls");
    }

    /// <summary>Runs until the next frame boundary after <paramref name="steps"/> more physics steps.</summary>
    public void Steps(int steps)
    {
        var target = Host.Time.StepCount + steps;
        while (Host.Time.StepCount < target)
            Host.Frame(0.02f);
    }

    public void Press(int finger, Vector2 where) => Input.Next.TouchDown(finger, where);

    public void Lift(int finger) => Input.Next.TouchUp(finger);

    public void Move(int finger, Vector2 where) => Input.Next.TouchMove(finger, where);

    public void Dispose()
    {
        Host.Quit();
        Forget();
    }
}
