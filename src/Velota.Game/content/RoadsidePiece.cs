using System.Numerics;
using Velota.Game.Content.Shapes;
using Velota.Game.Core;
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
    /// <param name="laid">The turn the road gives the piece besides its heading (signs built lying down are stood up); null for none.</param>
    public static GameObject Make(GameHost host, string name, Mesh? model, Material? material, string? tag = null, Quaternion? laid = null)
    {
        var root = host.CreateObject(name);
        if (tag is not null)
            root.Tag = tag;
        root.AddComponent<PlaneID>();
        if (model is not null && material is not null)
        {
            AddModel(root, model, material);
            AddSolid(root, name, model, laid);
        }
        return root;
    }

    /// <summary>
    /// Gives <paramref name="owner"/> what the roadside table says the model named <paramref name="name"/>
    /// is, with boxes fitted to <paramref name="model"/>. What the car takes away (breakables,
    /// destructibles) carries them on the piece itself, so the piece goes with them; the rest on a
    /// child, leaving the piece's own colliders (a stop's trigger) first on it.
    /// </summary>
    /// <param name="laid">The turn the road lays the piece with besides its heading: the boxes are fitted upright in the world and turned back on their child.</param>
    public static void AddSolid(GameObject owner, string name, Mesh model, Quaternion? laid = null)
    {
        if (RoadsideKinds.Of(name) is not { } kind || kind == ECollisionType.None)
            return;
        var boxes = laid is { } turn ? SolidFit.Boxes(model, turn) : SolidFit.Boxes(model);
        if (boxes.Length == 0)
            return;
        var removable = laid is null && kind is ECollisionType.Breakable or ECollisionType.Destructible;
        var holder = removable ? owner : owner.CreateChild("solid");
        if (laid is { } standing)
            holder.Transform.LocalRotation = Quaternion.Inverse(standing);
        holder.AddComponent(new CollisionType { collisionType = kind });
        foreach (var box in boxes)
            holder.AddComponent(new BoxCollider { Center = box.Center, Size = box.Size });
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
