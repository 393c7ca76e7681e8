using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The trees the forest puts in front of single lots.</summary>
public sealed class FrontTrees : Behaviour
{
    /// <summary>Copies made when the scene loads.</summary>
    public const int InitialCopies = 50;

    /// <summary>The scene's pool, or null when the scene has none.</summary>
    public static FrontTrees? Instance { get; private set; }

    /// <summary>Prototypes of front trees.</summary>
    public Template[] fontTreesObjs = [];

    /// <summary>The pooled trees.</summary>
    public readonly List<GameObject> frontTreesList = [];

    /// <summary>Pool position.</summary>
    internal int treeIndex;

    /// <summary>Copies the road can have in use at once (both sides of every plane held); the pool is made that large when it wakes.</summary>
    public int copiesForRoad;

    protected override void Awake()
    {
        Instance = this;
        SceneryCopies.Fill(Host, Transform, fontTreesObjs, frontTreesList, InitialCopies, copiesForRoad);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A free tree; the caller places and activates it.</summary>
    public GameObject GetNewTree() => SceneryCopies.Take(Host, Transform, fontTreesObjs, frontTreesList, ref treeIndex);

    /// <summary>Adds an inactive copy of <paramref name="prototype"/>.</summary>
    public GameObject SetTree(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, frontTreesList);
}
