using System.Numerics;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Tests.Core;
using Velota.Host.Physics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Content;

/// <summary>
/// One of the game's own track scenes with the starter car, the steering lesson already taken,
/// played to the moment the car has the road to itself; pieces from the scene's own pools can be
/// stood in the car's way.
/// </summary>
internal sealed class TrackScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private TrackScene(GameHost host) => Host = host;

    public GameHost Host { get; }

    public CarMovement Car => CarMovement.Instance!;

    public RoadManager Road => RoadManager.Instance!;

    public ObstacleManager Pools => ObstacleManager.Instance!;

    /// <summary>Boots <paramref name="scene"/> (1 desert, 2 snow, 3 forest) with car <paramref name="car"/>; with <paramref name="drive"/> plays until the car runs after its start delay.</summary>
    public static TrackScene Boot(int scene, bool drive = true, int seed = 3, Action<GameHost>? beforeBoot = null, int car = 0)
    {
        var services = AutopilotDesertTests.WithCar(car);
        SavedFlags.SteeringTutorialSeen.Set(services.Store, true);
        var host = new GameHost(services, seed);
        beforeBoot?.Invoke(host);
        host.Boot(GameScenes.Catalog(), scene);
        var track = new TrackScene(host);
        host.Frame(Frame);
        if (drive)
        {
            for (var i = 0; i < 60 * 30 && (!track.Car.carRunning || track.Car.startDelay); i++)
                host.Frame(Frame);
            Assert.True(track.Car.carRunning && !track.Car.startDelay, "the run never got under way");
        }
        return track;
    }

    /// <summary>Plays <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Host.Frame(Frame);
    }

    /// <summary>Plays until <paramref name="done"/> holds, for at most <paramref name="seconds"/>; true when it did.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (done())
                return true;
            Host.Frame(Frame);
        }
        return done();
    }

    /// <summary>The free pooled item of <paramref name="pool"/> named <paramref name="name"/>.</summary>
    public static GameObject Free<T>(List<T>[] pool, int index, string name, Func<T, GameObject?> piece) =>
        pool[index].Select(piece).First(p => p is { ActiveSelf: false } && (p.Name == name || p.Name.StartsWith(name + " (", StringComparison.Ordinal)))!;

    /// <summary>The object carrying what a piece is to a car: the piece itself or its "solid" child.</summary>
    public static GameObject? Holder(GameObject piece)
    {
        if (piece.GetComponent<CollisionType>() is not null)
            return piece;
        for (var i = 0; i < piece.Transform.ChildCount; i++)
        {
            var child = piece.Transform.GetChild(i).GameObject;
            if (child.Name == "solid" && child.GetComponent<CollisionType>() is not null)
                return child;
        }
        return null;
    }

    /// <summary>The piece's solid boxes in the piece's own space (the holder is not turned for upright pieces).</summary>
    public static List<BoxCollider> Boxes(GameObject piece)
    {
        var boxes = new List<BoxCollider>();
        Holder(piece)?.GetComponents(boxes);
        boxes.RemoveAll(b => b.IsTrigger);
        return boxes;
    }

    /// <summary>
    /// Stands <paramref name="piece"/> unturned so that its first box's local point <paramref name="local"/>
    /// (in units of the box's half size from its centre) lands on <paramref name="world"/>, registered on the newest plane.
    /// </summary>
    public void Stand(GameObject piece, Vector3 local, Vector3 world)
    {
        var box = Boxes(piece)[0];
        var point = box.Center + local * box.Size * 0.5f;
        piece.Transform.SetPositionAndRotation(world - point, Quaternion.Identity);
        var plane = PlaneAt(world);
        if (piece.GetComponent<PlaneID>() is { } id)
            id.index = plane;
        Road.registry.ByPlane[plane].Add(piece);
        piece.SetActive(true);
    }

    /// <summary>The kept plane whose marker is nearest <paramref name="world"/>: the one a piece standing there is laid on.</summary>
    public int PlaneAt(Vector3 world) =>
        Road.planeIDs.Where(p => Road.registry.ByPlane.ContainsKey(p.Key)).MinBy(p => Vector3.DistanceSquared(p.Value.Transform.Position, world)).Key;

    public void Dispose()
    {
        Host.Quit();
        CarRig.Forget();
    }
}
