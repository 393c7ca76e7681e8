using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Holds a town building across the line from the player car up to its camera once the run is a
/// few seconds old, for looking at the roof fade (and taking screenshots) without waiting for a
/// drift or a bridge to bring one there: saved key <see cref="Key"/> = 1.
/// </summary>
public sealed class RoofShowcase : Behaviour
{
    /// <summary>The saved key that asks for the showcase.</summary>
    public const string Key = "devRoofShowcase";

    /// <summary>Game seconds before a building is taken.</summary>
    internal float after = 12f;

    /// <summary>The camera whose line to the car the building stands on.</summary>
    public Camera? view;

    private readonly List<MeshRenderer> renderers = [];
    private MeshRenderer? held;

    /// <summary>Adds the showcase to the scene when the saved key asks for it.</summary>
    public static void AttachIfAsked(GameHost host, Camera view)
    {
        if (host.Store.GetInt(Key) != 1)
            return;
        host.Log.Info("Roof showcase");
        host.CreateObject("roof showcase").AddComponent(new RoofShowcase { view = view });
    }

    protected override void Update()
    {
        if (Host.Time.Time < after || view is null || CarMovement.Instance is not { } car)
            return;
        if (held is not null && !held.GameObject.ActiveInHierarchy)
            held = null;
        held ??= Nearest(car.Transform.Position);
        if (held is null)
            return;
        // The piece the model belongs to moves, a roof without its floor: the floor does not fade.
        var piece = held.Transform.Parent ?? held.Transform;
        var target = Vector3.Lerp(car.Transform.Position, view.Transform.Position, 0.4f);
        piece.Position += target - held.WorldBounds.Center;
    }

    // The forest's roofs first, when it has some standing: they are what the fade is for.
    private MeshRenderer? Nearest(Vector3 from)
    {
        renderers.Clear();
        // A scene singleton outlives a host that quit without loading another scene: only this host's counts.
        if (ForestCityBuildings.Instance is { IsDestroyed: false } buildings && buildings.Host == Host)
        {
            foreach (var roof in buildings.roofList)
            {
                if (roof.ActiveInHierarchy && roof.GetComponentInChildren<MeshRenderer>() is { } model)
                    renderers.Add(model);
            }
        }
        if (renderers.Count == 0)
            Host.FindObjectsOfType(renderers);
        MeshRenderer? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var renderer in renderers)
        {
            if (renderer.GameObject.Layer != RoofController.RoofLayer || !renderer.GameObject.ActiveInHierarchy)
                continue;
            var distance = Vector3.Distance(renderer.WorldBounds.Center, from);
            if (distance < bestDistance)
            {
                best = renderer;
                bestDistance = distance;
            }
        }
        return best;
    }
}
