/*
 * Builds a fixed road scene in memory and times a hand-driven physics step and a rebuild of the
 * road's mesh collider. Setup creates the objects, then calls PhysicsStep 100 times as warm-up and
 * throws if the counts don't match the intended load. Object positions are pure functions of an
 * index and the time, so placing the scene and moving it share the same formulas. The step counter
 * is that clock: it runs on from the warm-up into the measured calls. The physics world is stepped
 * directly, without the host's frame loop.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Bench;

/// <summary>
/// One physics step of a busy stretch of road: 1,000 colliders, 200 of them active (the road
/// mesh, 20 cars driving, 100 bobbing coins, 79 roadside lots on layers 12–14) and 800 parked
/// in inactive pool objects; every step the cars settle on the road (contact stays), run through
/// coins (trigger enters and exits) and 50 rays are cast: 25 sideways, 30 long against layer 12,
/// and 25 down, 10 long, from inside the cars onto the 120-triangle road.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>
    /// 61 rows of vertices bound 60 segments of 10 units: a stretch 600 units long with 120
    /// triangles.
    /// </summary>
    private const int Rows = 61;
    private const float RowLength = 10f;
    private const float RoadLength = (Rows - 1) * RowLength;
    private const float Step = 0.02f;

    private readonly Rigidbody[] cars = new Rigidbody[20];
    private readonly Transform[] coins = new Transform[100];
    private readonly Transform[] lots = new Transform[79];
    private GameHost host = null!;
    private PhysicsWorld physics = null!;
    private Mesh roadMesh = null!;
    private MeshCollider road = null!;
    /// <summary>
    /// Steps taken since Setup began; multiplied by Step it gives the scene's time, and nothing
    /// resets it between measured calls.
    /// </summary>
    private int steps;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HostServices.InMemory(), 7);
        roadMesh = RoadMesh();
        var roadObject = host.CreateObject("road");
        roadObject.Tag = "Asphalt";
        road = roadObject.AddComponent(new MeshCollider { Mesh = roadMesh });

        for (var i = 0; i < cars.Length; i++)
        {
            var car = Box($"car {i}", CarPosition(i, 0), new Vector3(2, 1, 4), layer: 0);
            car.AddComponent<CountingHandler>();
            cars[i] = car.AddComponent<Rigidbody>();
        }
        for (var i = 0; i < coins.Length; i++)
            coins[i] = Box($"coin {i}", CoinPosition(i, 0), Vector3.One, layer: 0, trigger: true).Transform;
        for (var i = 0; i < lots.Length; i++)
            lots[i] = Box($"lot {i}", LotPosition(i, 0), new Vector3(8, 4, 14), layer: 12 + i % 3).Transform;
        // Integer division lays these out in 20 rows of 40: number 85 goes to x = 5, z = 10.
        for (var i = 0; i < 800; i++)
            Box($"parked {i}", new Vector3(i % 40, -50, i / 40 * 5), new Vector3(3, 3, 3), layer: 12 + i % 3).SetActive(false);

        physics = host.Physics;
        var hits = 0;
        // 100 steps of 0.02 cover two seconds of scene time; the hits summed here feed the check
        // below, which wants at least 25 of the 50 rays to hit on average.
        for (var i = 0; i < 100; i++)
            hits += PhysicsStep();
        var handlers = 0;
        foreach (var car in cars)
            handlers += car.GetComponent<CountingHandler>()!.Triggers;
        // The figures only mean something if the scene does what the summary says.
        if (physics.ActiveColliderCount != 200 || physics.TouchingPairCount < cars.Length || handlers == 0 || hits < 100 * 25)
            throw new InvalidOperationException($"Scene not as described: {physics.ActiveColliderCount} active, {physics.TouchingPairCount} pairs, {handlers} trigger calls, {hits} ray hits.");
        // The leading slashes make this a comment line in BenchmarkDotNet's output, so it isn't
        // taken for a measurement.
        Console.WriteLine($"// {physics.ActiveColliderCount} active colliders, {physics.TouchingPairCount} touching pairs, {hits / 100f} ray hits a step, {handlers} trigger calls in 100 steps");
    }

    /// <returns>How many of the rays hit something.</returns>
    [Benchmark]
    public int PhysicsStep()
    {
        steps++;
        var time = steps * Step;
        for (var i = 0; i < cars.Length; i++)
            cars[i].MovePosition(CarPosition(i, time));
        for (var i = 0; i < coins.Length; i++)
            coins[i].Position = CoinPosition(i, time);
        for (var i = 0; i < lots.Length; i++)
            lots[i].Position = LotPosition(i, time);

        // The rays are cast after this, and the downward ones start from wherever the step left
        // the cars.
        physics.Step(host, Step);

        var hits = 0;
        for (var r = 0; r < 25; r++)
        {
            // Origins are 23 units apart and drift at 15 units a second, wrapping at the end: ray
            // 24 at 4 s gives 552 + 60 = 612, so 12.
            var along = (r * 23f + time * 15f) % RoadLength;
            // 4096 is 1 << 12, the mask for layer 12 alone. The rays leave the road's middle to
            // alternate sides, where the lots' near faces stand about 9 units away.
            hits += physics.Raycast(new Vector3(0, 1, along), r % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX, out _, 30f, 4096) ? 1 : 0;
        }
        for (var r = 0; r < 25; r++)
        {
            var car = cars[r % cars.Length].Transform;
            // The box is 4 long, so 1.5 ahead or behind its centre is still inside it. With 25
            // rays for 20 cars, cars 0 to 4 are probed twice.
            var probe = car.TransformPoint(new Vector3(0, 0, r % 2 == 0 ? 1.5f : -1.5f));
            hits += physics.Raycast(probe, -Vector3.UnitY, out _, 10f) ? 1 : 0;
        }
        return hits;
    }

    /// <summary>
    /// Each call moves the whole road one row along z: after the first it spans 10 to 610 instead
    /// of 0 to 600. The vertex count stays the same, so the triangle indices remain valid.
    /// </summary>
    [Benchmark]
    public void RebuildRoadMeshCollider()
    {
        // As the road generator does each plane: shift the rows down by one in place, then announce it.
        var vertices = roadMesh.Vertices;
        var last = vertices[^2];
        // Source and target overlap; Array.Copy handles that as if the source had been copied
        // aside first. The last row still holds its old values until the next two lines replace
        // it.
        Array.Copy(vertices, 2, vertices, 0, vertices.Length - 2);
        vertices[^2] = last + new Vector3(0, 0, RowLength);
        vertices[^1] = vertices[^2] with { X = -last.X };
        roadMesh.MarkChanged();
        road.Rebuild();
    }

    private GameObject Box(string name, Vector3 position, Vector3 size, int layer, bool trigger = false)
    {
        var box = host.CreateObject(name);
        box.Layer = layer;
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    /// <summary>
    /// Each row is a left and right pair 12 units apart, swaying up to 2 sideways and 0.1 in
    /// height.
    /// </summary>
    private static Mesh RoadMesh()
    {
        var vertices = new Vector3[Rows * 2];
        for (var r = 0; r < Rows; r++)
        {
            var bend = 2f * MathF.Sin(r * 0.2f);
            vertices[2 * r] = new Vector3(bend + 6, 0.1f * MathF.Sin(r * 0.5f), r * RowLength);
            vertices[2 * r + 1] = new Vector3(bend - 6, 0.1f * MathF.Sin(r * 0.5f), r * RowLength);
        }
        var triangles = new int[(Rows - 1) * 2 * 3];
        for (var i = 0; i < (Rows - 1) * 2; i++)
        {
            // Swapping the first two corners of odd triangles keeps both halves of a segment
            // facing the same way: triangle 0 is (0, 1, 2) and triangle 1 is (2, 1, 3).
            var even = i % 2 == 0;
            triangles[3 * i] = even ? i : i + 1;
            triangles[3 * i + 1] = even ? i + 1 : i;
            triangles[3 * i + 2] = i + 2;
        }
        return new Mesh("road") { Vertices = vertices, Triangles = triangles };
    }

    // Two lanes each way at 15–25 units a second, wrapping round the stretch, sunk a little into the road.
    private static Vector3 CarPosition(int i, float time) =>
        new((i % 4 - 1.5f) * 2.5f, 0.35f, (i * 29f + time * (15f + i % 5 * 2.5f)) % RoadLength);

    /// <summary>
    /// Coins share the cars' four lane positions and bob between 0.4 and 0.8 high, so passing cars
    /// run through them.
    /// </summary>
    private static Vector3 CoinPosition(int i, float time) =>
        new((i % 4 - 1.5f) * 2.5f, 0.6f + 0.2f * MathF.Sin(time * 4f + i), i * 6f);

    /// <summary>
    /// Lots stand in facing pairs 15 units apart along the road; the slight sway changes their
    /// positions from step to step.
    /// </summary>
    private static Vector3 LotPosition(int i, float time) =>
        new((i % 2 == 0 ? -13f : 13f) + 0.05f * MathF.Sin(time + i), 1f, i / 2 * 15f);

    /// <summary>
    /// Counts an enter and an exit alike, so a coin driven right through adds two to Triggers.
    /// </summary>
    private sealed class CountingHandler : Behaviour
    {
        public int Contacts { get; private set; }

        public int Triggers { get; private set; }

        protected override void OnCollisionEnter(Collision collision) => Contacts += collision.ContactCount;

        protected override void OnCollisionStay(Collision collision) => Contacts += collision.ContactCount;

        protected override void OnTriggerEnter(Collider other) => Triggers++;

        protected override void OnTriggerExit(Collider other) => Triggers++;
    }
}
