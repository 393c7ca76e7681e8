using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>A self-growing pool of small roadside decorations (the desert's cacti).</summary>
public sealed class CityDecors : Behaviour
{
    /// <summary>Copies made when the scene loads.</summary>
    public const int InitialCopies = 50;

    /// <summary>The scene's pool, or null when the scene has none.</summary>
    public static CityDecors? Instance { get; private set; }

    /// <summary>Prototypes.</summary>
    public Template[] cityDecorObjs = [];

    /// <summary>The pooled copies.</summary>
    public readonly List<GameObject> cityDecorList = [];

    /// <summary>Pool position.</summary>
    internal int decorIndex;

    /// <summary>Copies the road can have in use at once (both sides of every plane held); the pool is made that large when it wakes.</summary>
    public int copiesForRoad;

    protected override void Awake()
    {
        Instance = this;
        SceneryCopies.Fill(Host, Transform, cityDecorObjs, cityDecorList, InitialCopies, copiesForRoad);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A free decoration; the caller places, activates and registers it.</summary>
    public GameObject GetNewDecor() => SceneryCopies.Take(Host, Transform, cityDecorObjs, cityDecorList, ref decorIndex);

    /// <summary>Adds an inactive copy of <paramref name="prototype"/>.</summary>
    public GameObject SetDecor(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, cityDecorList);

    /// <summary>Frees every copy; the position stays where it is.</summary>
    public void DeactivateAll() => SceneryCopies.DeactivateAll(cityDecorList);
}
