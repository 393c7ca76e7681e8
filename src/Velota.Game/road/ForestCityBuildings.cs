using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>The forest town's first-floor pieces, each handed out with a roof from its own pool on top.</summary>
public sealed class ForestCityBuildings : Behaviour
{
    /// <summary>Copies of each kind made when the scene loads.</summary>
    public const int InitialCopies = 50;

    /// <summary>The scene's pool, or null when the scene has none.</summary>
    public static ForestCityBuildings? Instance { get; private set; }

    /// <summary>Prototypes of first floors.</summary>
    public Template[] firstFloorObjs = [];

    /// <summary>Prototypes of roofs.</summary>
    public Template[] roofObjs = [];

    /// <summary>The pooled floors.</summary>
    public readonly List<GameObject> firstFloorList = [];

    /// <summary>The pooled roofs.</summary>
    public readonly List<GameObject> roofList = [];

    /// <summary>Floor pool position.</summary>
    internal int floorIndex;

    /// <summary>Roof pool position.</summary>
    internal int roofIndex;

    /// <summary>Copies the road can have in use at once (both sides of every plane held); the pool is made that large when it wakes.</summary>
    public int copiesForRoad;

    protected override void Awake()
    {
        Instance = this;
        SceneryCopies.Fill(Host, Transform, firstFloorObjs, firstFloorList, InitialCopies, copiesForRoad);
        SceneryCopies.Fill(Host, Transform, roofObjs, roofList, InitialCopies, copiesForRoad);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A free first floor carrying an active roof; the caller places, activates and registers it.</summary>
    public GameObject GetNewFloor()
    {
        var floor = SceneryCopies.Take(Host, Transform, firstFloorObjs, firstFloorList, ref floorIndex);
        ShedRoofs(floor.Transform);
        var roof = SceneryCopies.Take(Host, Transform, roofObjs, roofList, ref roofIndex, adopt: false);
        roof.Transform.SetParent(floor.Transform, false);
        roof.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        roof.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        // A roof shed from a left floor kept that floor's mirror; carried onto its next floor it
        // would turn over the wrong way, out across the road.
        roof.Transform.LocalScale = System.Numerics.Vector3.One;
        roof.SetActive(true);
        return floor;
    }

    /// <summary>Adds an inactive copy of <paramref name="prototype"/> to the floors.</summary>
    public GameObject SetFloor(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, firstFloorList);

    /// <summary>Adds an inactive copy of <paramref name="prototype"/> to the roofs.</summary>
    public GameObject SetRoof(Template prototype) => SceneryCopies.Add(Host, Transform, prototype, roofList);

    /// <summary>Frees every floor and roof; the positions stay where they are.</summary>
    public void DeactivateAll()
    {
        SceneryCopies.DeactivateAll(firstFloorList);
        SceneryCopies.DeactivateAll(roofList);
    }

    // A reused floor may still carry the roof of its last use, which no other floor has taken since;
    // handing it out with a second roof would stack two roofs, so the old one goes back to the pool first.
    private void ShedRoofs(Transform floor)
    {
        for (var i = floor.ChildCount - 1; i >= 0; i--)
        {
            var child = floor.GetChild(i).GameObject;
            if (!roofList.Contains(child))
                continue;
            child.SetActive(false);
            child.Transform.SetParent(Transform, true);
        }
    }
}
