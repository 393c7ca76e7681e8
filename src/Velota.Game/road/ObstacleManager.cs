using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// The pools of roadside pieces: border lots per side, edges, special edges, decorations and
/// fences. Everything is built when the scene loads; a pool grows by one item only when it runs dry.
/// </summary>
public sealed class ObstacleManager : Behaviour
{
    /// <summary>Border lot pools per side.</summary>
    public const int BorderPools = 9;

    /// <summary>Edge and special edge pools: road kind 0–2 on the left, 3–5 on the right.</summary>
    public const int EdgePools = 6;

    /// <summary>Decoration pools.</summary>
    public const int DecorationPools = 8;

    /// <summary>Fence pools, by road kind.</summary>
    public const int FencePools = 3;

    private static readonly Func<Obstacle, bool> FreeObstacle = static item => !item.obj!.ActiveInHierarchy;
    private static readonly Func<Edge, bool> FreeEdge = static item => !item.obj!.ActiveInHierarchy;
    private static readonly Func<Fence, bool> FreeFence = static item => !item.obj!.ActiveInHierarchy;
    private static readonly Func<GameObject, bool> FreeObject = static item => !item.ActiveInHierarchy;

    /// <summary>The scene's pools.</summary>
    public static ObstacleManager? Instance { get; private set; }

    /// <summary>Items made per pool when the scene loads, at the least.</summary>
    internal int obstacleCount = 20;

    /// <summary>
    /// Planes whose pieces can stand at once: the kept road and the stretch behind the car that is
    /// still in view. With it each pool is made as large as that road can fill it; 0 keeps them at
    /// <see cref="obstacleCount"/>.
    /// </summary>
    public int planesHeld;

    /// <summary>Length of one plane of the road, in world units.</summary>
    public float planeLength = 10;

    /// <summary>Left border lot templates, one list per pool.</summary>
    public MDObstacle[] obstacleLObjects = [];

    /// <summary>Right border lot templates, one list per pool.</summary>
    public MDObstacle[] obstacleRObjects = [];

    /// <summary>Edge templates, one list per pool.</summary>
    public MDEdge[] edgeObjects = [];

    /// <summary>Special edge templates (in front of lots that ask for them), one list per pool.</summary>
    public MDEdge[] specEdgeObjects = [];

    /// <summary>Decoration templates, one list per pool.</summary>
    public MDObject[] decorationObjects = [];

    /// <summary>Fence templates, one list per pool.</summary>
    public MDFence[] fenceObjects = [];

    /// <summary>Left border lots by pool.</summary>
    public readonly Dictionary<int, List<Obstacle>> bordersL = [];

    /// <summary>Right border lots by pool.</summary>
    public readonly Dictionary<int, List<Obstacle>> bordersR = [];

    /// <summary>Edges by pool.</summary>
    public readonly Dictionary<int, List<Edge>> edges = [];

    /// <summary>Special edges by pool.</summary>
    public readonly Dictionary<int, List<Edge>> specEdges = [];

    /// <summary>Decorations by pool.</summary>
    public readonly Dictionary<int, List<GameObject>> decorations = [];

    /// <summary>Fences by pool.</summary>
    public readonly Dictionary<int, List<Fence>> fences = [];

    /// <summary>The same lists as plain arrays, for quick walks.</summary>
    internal List<Obstacle>[] obstacleLLists = [];

    /// <inheritdoc cref="obstacleLLists"/>
    internal List<Obstacle>[] obstacleRLists = [];

    /// <inheritdoc cref="obstacleLLists"/>
    internal List<Edge>[] edgesLists = [];

    /// <inheritdoc cref="obstacleLLists"/>
    internal List<Edge>[] specEdgesLists = [];

    /// <inheritdoc cref="obstacleLLists"/>
    internal List<GameObject>[] decorationsLists = [];

    /// <inheritdoc cref="obstacleLLists"/>
    internal List<Fence>[] fenceLists = [];

    /// <summary>Cursors, one per pool of each family.</summary>
    internal int[] bordersLNrs = new int[BorderPools];

    /// <inheritdoc cref="bordersLNrs"/>
    internal int[] bordersRNrs = new int[BorderPools];

    /// <inheritdoc cref="bordersLNrs"/>
    internal int[] edgesNrs = new int[EdgePools];

    /// <inheritdoc cref="bordersLNrs"/>
    internal int[] specEdgesNrs = new int[EdgePools];

    /// <inheritdoc cref="bordersLNrs"/>
    internal int[] decorationsNrs = new int[DecorationPools];

    /// <inheritdoc cref="bordersLNrs"/>
    internal int[] fencesNrs = new int[FencePools];

    /// <summary>Items made after the scene loaded because a pool ran dry.</summary>
    public int GrownItems { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        // A side takes at most one lot, edge or decoration a plane and one piece per piece length;
        // fence pools serve both sides.
        obstacleLLists = Fill(obstacleLObjects, BorderPools, bordersL, static (list, i) => list.obstacleArray[i], static m => m.obstacleArray.Length, MakeObstacle, static r => r.length, 1);
        obstacleRLists = Fill(obstacleRObjects, BorderPools, bordersR, static (list, i) => list.obstacleArray[i], static m => m.obstacleArray.Length, MakeObstacle, static r => r.length, 1);
        edgesLists = Fill(edgeObjects, EdgePools, edges, static (list, i) => list.edgeArray[i], static m => m.edgeArray.Length, MakeEdge, static r => r.length, 1);
        specEdgesLists = Fill(specEdgeObjects, EdgePools, specEdges, static (list, i) => list.edgeArray[i], static m => m.edgeArray.Length, MakeEdge, static r => r.length, 1);
        decorationsLists = Fill(decorationObjects, DecorationPools, decorations, static (list, i) => list.objectArray[i], static m => m.objectArray.Length, MakeDecoration, static _ => 0, 1);
        fenceLists = Fill(fenceObjects, FencePools, fences, static (list, i) => list.fenceArray[i], static m => m.fenceArray.Length, MakeFence, static r => r.length, 2);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A free left border lot from pool <paramref name="size"/>; the caller places and activates it.</summary>
    public Obstacle GetNewBorderL(int size) => Take(obstacleLLists[size], ref bordersLNrs[size], FreeObstacle, size, static (owner, pool) => owner.CreateNewBorderL(pool));

    /// <summary>A free right border lot from pool <paramref name="size"/>.</summary>
    public Obstacle GetNewBorderR(int size) => Take(obstacleRLists[size], ref bordersRNrs[size], FreeObstacle, size, static (owner, pool) => owner.CreateNewBorderR(pool));

    /// <summary>A free edge piece from pool <paramref name="size"/>.</summary>
    public Edge GetNewEdge(int size) => Take(edgesLists[size], ref edgesNrs[size], FreeEdge, size, static (owner, pool) => owner.CreateNewEdge(pool));

    /// <summary>A free special edge piece from pool <paramref name="size"/>.</summary>
    public Edge GetNewSEdge(int size) => Take(specEdgesLists[size], ref specEdgesNrs[size], FreeEdge, size, static (owner, pool) => owner.CreateNewSEdge(pool));

    /// <summary>A free fence section from pool <paramref name="size"/>.</summary>
    public Fence GetNewFence(int size) => Take(fenceLists[size], ref fencesNrs[size], FreeFence, size, static (owner, pool) => owner.CreateNewFence(pool));

    /// <summary>A free decoration from pool <paramref name="size"/>.</summary>
    public GameObject GetNewDecoration(int size) => Take(decorationsLists[size], ref decorationsNrs[size], FreeObject, size, static (owner, pool) => owner.CreateNewDecoration(pool));

    /// <summary>Grows a left border pool by one lot made from a random template of its list.</summary>
    public Obstacle CreateNewBorderL(int size) => Grow(obstacleLLists[size], MakeObstacle(PickTemplate(obstacleLObjects[size].obstacleArray)));

    /// <summary>Grows a right border pool by one lot.</summary>
    public Obstacle CreateNewBorderR(int size) => Grow(obstacleRLists[size], MakeObstacle(PickTemplate(obstacleRObjects[size].obstacleArray)));

    /// <summary>Grows an edge pool by one piece.</summary>
    public Edge CreateNewEdge(int size) => Grow(edgesLists[size], MakeEdge(PickTemplate(edgeObjects[size].edgeArray)));

    /// <summary>Grows a special edge pool by one piece.</summary>
    public Edge CreateNewSEdge(int size) => Grow(specEdgesLists[size], MakeEdge(PickTemplate(specEdgeObjects[size].edgeArray)));

    /// <summary>Grows a fence pool by one section.</summary>
    public Fence CreateNewFence(int size) => Grow(fenceLists[size], MakeFence(PickTemplate(fenceObjects[size].fenceArray)));

    /// <summary>Grows a decoration pool by one object.</summary>
    public GameObject CreateNewDecoration(int size) => Grow(decorationsLists[size], MakeDecoration(PickTemplate(decorationObjects[size].objectArray)));

    /// <summary>Frees every pooled piece and rewinds every cursor; the restart of a run calls it.</summary>
    public void ResetAll()
    {
        DeactivateAll(obstacleLLists, static item => item.obj);
        DeactivateAll(obstacleRLists, static item => item.obj);
        DeactivateAll(decorationsLists, static item => item);
        DeactivateAll(edgesLists, static item => item.obj);
        DeactivateAll(specEdgesLists, static item => item.obj);
        DeactivateAll(fenceLists, static item => item.obj);
        SideObjects.Instance?.DeactivateAll();
        CityDecors.Instance?.DeactivateAll();
        ForestCityBuildings.Instance?.DeactivateAll();
        Array.Clear(bordersLNrs);
        Array.Clear(bordersRNrs);
        Array.Clear(edgesNrs);
        Array.Clear(specEdgesNrs);
        Array.Clear(decorationsNrs);
        Array.Clear(fencesNrs);
    }

    /// <summary>Items in all pools of all families, grown ones included.</summary>
    public int TotalItems()
    {
        var total = 0;
        total += Count(obstacleLLists) + Count(obstacleRLists) + Count(edgesLists) + Count(specEdgesLists);
        total += Count(decorationsLists) + Count(fenceLists);
        return total;
    }

    private static int Count<T>(List<T>[] lists)
    {
        var total = 0;
        foreach (var list in lists)
            total += list.Count;
        return total;
    }

    // The grow callbacks are static lambdas, so a take allocates nothing unless the pool grows.
    private T Take<T>(List<T> pool, ref int cursor, Func<T, bool> isFree, int size, Func<ObstacleManager, int, T> grow)
    {
        var found = PoolCursor.Find(pool, ref cursor, isFree);
        if (found >= 0)
            return pool[found];
        var made = grow(this, size);
        cursor = pool.Count - 1;
        return made;
    }

    private T Grow<T>(List<T> pool, T item)
    {
        pool.Add(item);
        GrownItems++;
        return item;
    }

    private T PickTemplate<T>(T[] templates)
    {
        if (templates.Length == 0)
            throw new InvalidOperationException("A roadside pool with no templates cannot grow; give every used pool at least one.");
        return templates[Host.RoadRandom.Range(0, templates.Length)];
    }

    private List<TItem>[] Fill<TList, TRecord, TItem>(TList[] lists, int poolCount, Dictionary<int, List<TItem>> storage,
        Func<TList, int, TRecord> recordAt, Func<TList, int> lengthOf, Func<ObstacleManager, TRecord, TItem> make, Func<TRecord, float> pieceLength, int sides)
    {
        var result = new List<TItem>[poolCount];
        for (var k = 0; k < poolCount; k++)
        {
            var templates = k < lists.Length ? lists[k] : default;
            var length = templates is null ? 0 : lengthOf(templates);
            var count = length == 0 ? 0 : PoolSize(templates!, length, recordAt, pieceLength, sides);
            var pool = new List<TItem>(count);
            for (var i = 0; i < count; i++)
                pool.Add(make(this, recordAt(templates!, i % length)));
            storage[k] = pool;
            result[k] = pool;
        }
        return result;
    }

    // As many items as the held planes can carry at once, in whole rounds of the template list, so
    // round-robin takes keep handing the templates out in their order and the pool never runs dry.
    private int PoolSize<TList, TRecord>(TList templates, int length, Func<TList, int, TRecord> recordAt, Func<TRecord, float> pieceLength, int sides)
    {
        if (planesHeld <= 0)
            return obstacleCount;
        var shortest = float.MaxValue;
        for (var i = 0; i < length; i++)
            shortest = MathF.Min(shortest, pieceLength(recordAt(templates, i)));
        var planesPerPiece = MathF.Max(1f, MathF.Floor(shortest / planeLength));
        var needed = sides * (int)MathF.Ceiling(planesHeld / planesPerPiece);
        var rounds = (Math.Max(needed, obstacleCount) + length - 1) / length;
        return rounds * length;
    }

    private Obstacle MakeObstacle(Obstacle record) => MakeObstacle(this, record);

    private Edge MakeEdge(Edge record) => MakeEdge(this, record);

    private Fence MakeFence(Fence record) => MakeFence(this, record);

    private GameObject MakeDecoration(Template template) => MakeDecoration(this, template);

    private static Obstacle MakeObstacle(ObstacleManager owner, Obstacle record) => record.CopyFor(owner.MakeInstance(record.template));

    private static Edge MakeEdge(ObstacleManager owner, Edge record) => record.CopyFor(owner.MakeInstance(record.template));

    private static Fence MakeFence(ObstacleManager owner, Fence record) => record.CopyFor(owner.MakeInstance(record.template));

    private static GameObject MakeDecoration(ObstacleManager owner, Template template) => owner.MakeInstance(template);

    private GameObject MakeInstance(Template? template)
    {
        if (template is null)
            throw new InvalidOperationException("A roadside record has no template to build.");
        var instance = Host.Instantiate(template, Transform);
        instance.SetActive(false);
        return instance;
    }

    private static void DeactivateAll<T>(List<T>[] lists, Func<T, GameObject?> objectOf)
    {
        foreach (var list in lists)
        {
            foreach (var item in list)
                objectOf(item)?.SetActive(false);
        }
    }
}
