using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Side rays against the active <see cref="BoxFootprint"/>s of the scene, by layer mask. The road
/// asks only whether a side is still covered, so a flat list of a few hundred boxes is enough.
/// </summary>
public sealed class FootprintRays : Behaviour, ISideRayCaster
{
    private readonly List<BoxFootprint> active = new(512);

    /// <summary>The scene's rays.</summary>
    public static FootprintRays? Instance { get; private set; }

    /// <summary>Footprints taking part now.</summary>
    public int ActiveCount => active.Count;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    internal void Add(BoxFootprint footprint)
    {
        if (!active.Contains(footprint))
            active.Add(footprint);
    }

    internal void Remove(BoxFootprint footprint) => active.Remove(footprint);

    /// <inheritdoc />
    public bool Raycast(Vector3 origin, Vector3 direction, float length, int layerMask)
    {
        foreach (var footprint in active)
        {
            if ((layerMask & (1 << footprint.layer)) != 0 && footprint.Hits(origin, direction, length))
                return true;
        }
        return false;
    }
}
