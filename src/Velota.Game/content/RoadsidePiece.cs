using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Physics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Builds the bare object of a roadside piece: a plane identity, its model and the colliders its side rays and the cars meet.</summary>
internal static class RoadsidePiece
{
    /// <summary>Lowest local height a side-ray collider reaches: well under the front marker, which rides on the road.</summary>
    private const float ColliderFloor = -1f;

    /// <summary>Height of a side-ray collider.</summary>
    private const float ColliderHeight = 3f;

    /// <summary>A piece named <paramref name="name"/> with a plane identity and, when <paramref name="model"/> is given, its model.</summary>
    public static GameObject Make(GameHost host, string name, Mesh? model, Material? material, string? tag = null)
    {
        var root = host.CreateObject(name);
        if (tag is not null)
            root.Tag = tag;
        root.AddComponent<PlaneID>();
        if (model is not null && material is not null)
            AddModel(root, model, material);
        return root;
    }

    /// <summary>Draws <paramref name="model"/> on a child of <paramref name="owner"/>.</summary>
    public static GameObject AddModel(GameObject owner, Mesh model, Material material, string name = "model")
    {
        var child = owner.CreateChild(name);
        child.AddComponent(new MeshRenderer { Mesh = model, SharedMaterial = material });
        return child;
    }

    /// <summary>
    /// A collider on <paramref name="layer"/> covering the ground from <paramref name="near"/> to
    /// <paramref name="far"/> across (local x) and <paramref name="start"/> to <paramref name="end"/>
    /// along the road; tall enough that a side ray at road level always crosses it.
    /// </summary>
    public static BoxCollider AddSideCollider(GameObject owner, int layer, float near, float far, float start, float end)
    {
        var centre = new Vector3((near + far) / 2, ColliderFloor + ColliderHeight / 2, (start + end) / 2);
        var size = new Vector3(MathF.Abs(far - near), ColliderHeight, MathF.Abs(end - start));
        return AddCollider(owner, layer, centre, size, trigger: false);
    }

    /// <summary>A box collider on a child of its own, so one piece may carry several on different layers.</summary>
    public static BoxCollider AddCollider(GameObject owner, int layer, Vector3 center, Vector3 size, bool trigger, string name = "collider")
    {
        var part = owner.CreateChild(name);
        part.Layer = layer;
        return part.AddComponent(new BoxCollider { Center = center, Size = size, IsTrigger = trigger });
    }
}
