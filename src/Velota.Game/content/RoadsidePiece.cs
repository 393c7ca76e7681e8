using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Builds the bare object of a roadside piece: a plane identity and the footprint its side rays test.</summary>
internal static class RoadsidePiece
{
    /// <summary>A piece named <paramref name="name"/> covering a box on <paramref name="layer"/> (no footprint below 0).</summary>
    public static GameObject Make(GameHost host, string name, int layer, Vector3 center, Vector3 size, string? tag = null)
    {
        var root = host.CreateObject(name);
        if (tag is not null)
            root.Tag = tag;
        root.AddComponent<PlaneID>();
        if (layer >= 0)
            AddFootprint(root, layer, center, size);
        return root;
    }

    /// <summary>Adds a footprint on a child, so one piece may cover several boxes.</summary>
    public static void AddFootprint(GameObject owner, int layer, Vector3 center, Vector3 size)
    {
        var part = owner.CreateChild("footprint");
        part.Layer = layer;
        part.AddComponent(new BoxFootprint { layer = layer, center = center, size = size });
    }

    /// <summary>
    /// The box a lot of <paramref name="length"/> and <paramref name="depth"/> covers beside the road:
    /// along local +z from its origin and away from the road (−x on the left side, +x on the right).
    /// </summary>
    public static (Vector3 Center, Vector3 Size) LotBox(bool right, float length, float depth)
    {
        var side = right ? 1f : -1f;
        return (new Vector3(side * depth / 2, 1, length / 2), new Vector3(depth, 2, length));
    }
}
