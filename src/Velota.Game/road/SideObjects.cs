using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The far roadside objects of the desert, one self-growing pool per side.</summary>
public sealed class SideObjects : Behaviour
{
    /// <summary>Copies made per side when the scene loads.</summary>
    public const int InitialCopies = 20;

    /// <summary>The scene's pool, or null when the scene has none.</summary>
    public static SideObjects? Instance { get; private set; }

    /// <summary>Prototypes of the left side objects.</summary>
    public Template[] sObjectsL = [];

    /// <summary>Prototypes of the right side objects.</summary>
    public Template[] sObjectsR = [];

    /// <summary>The pooled left copies.</summary>
    public readonly List<GameObject> sObjectsListL = [];

    /// <summary>The pooled right copies.</summary>
    public readonly List<GameObject> sObjectsListR = [];

    /// <summary>Pool position on the left.</summary>
    internal int sObjectsIndexL;

    /// <summary>Pool position on the right.</summary>
    internal int sObjectsIndexR;

    protected override void Awake()
    {
        Instance = this;
        SceneryCopies.Fill(Host, Transform, sObjectsL, sObjectsListL, InitialCopies);
        SceneryCopies.Fill(Host, Transform, sObjectsR, sObjectsListR, InitialCopies);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A free left object; the caller places, activates and registers it.</summary>
    public GameObject GetNewObjL() => SceneryCopies.Take(Host, Transform, sObjectsL, sObjectsListL, ref sObjectsIndexL);

    /// <summary>A free right object.</summary>
    public GameObject GetNewObjR() => SceneryCopies.Take(Host, Transform, sObjectsR, sObjectsListR, ref sObjectsIndexR);

    /// <summary>Adds an inactive copy of <paramref name="prototype"/> to the left pool.</summary>
    public GameObject SetObjL(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, sObjectsListL);

    /// <summary>Adds an inactive copy of <paramref name="prototype"/> to the right pool.</summary>
    public GameObject SetObjR(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, sObjectsListR);

    /// <summary>Frees every copy; the positions stay where they are.</summary>
    public void DeactivateAll()
    {
        SceneryCopies.DeactivateAll(sObjectsListL);
        SceneryCopies.DeactivateAll(sObjectsListR);
    }
}
