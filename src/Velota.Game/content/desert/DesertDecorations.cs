using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Desert;

/// <summary>Decorations (signs, barrels, bushes, rocks), cacti and the far side objects of the desert.</summary>
public static class DesertDecorations
{
    // Pools 0–3 left, 4–7 right: 0 town props, 1 near props of the open road, 2 and 3 far ones.
    private static readonly string[][] PoolNames =
    [
        ["mailbox", "bench", "fire hydrant", "street lamp"], ["barrel", "tumbleweed bush", "dirt ramp"], ["rusty sign", "cattle skull"], ["boulder", "dead tree"],
        ["fire hydrant", "street lamp", "mailbox", "bench"], ["barrel", "dry bush", "dirt ramp"], ["wanted poster board", "wagon wheel"], ["rock stack", "dead tree"],
    ];

    // How far out from the road's edge each pool's props stand: town props on the sidewalk, far ones well off the road.
    private static readonly float[] PoolOffsets = [2.0f, 2.2f, 6.5f, 9f];

    // A ramp lies at the road's edge with its outer side on the verge, so a car can be steered onto it.
    private const float RampOffset = -1.2f;

    private static readonly string[] NatureNames = ["tumbleweed bush", "dry bush", "boulder", "rock stack", "dead tree", "cattle skull"];

    /// <summary>Decoration pools 0–3 (left) and 4–7 (right).</summary>
    public static MDObject[] Pools(DesertLook look)
    {
        var lists = new MDObject[PoolNames.Length];
        for (var k = 0; k < PoolNames.Length; k++)
        {
            var names = PoolNames[k];
            var right = k >= 4;
            var templates = new Template[names.Length];
            for (var i = 0; i < names.Length; i++)
                templates[i] = Prop(look, names[i], right, names[i] == "dirt ramp" ? RampOffset : PoolOffsets[k % 4]);
            lists[k] = new MDObject { objectArray = templates };
        }
        return lists;
    }

    /// <summary>Cactus prototypes, standing where the road puts them.</summary>
    public static Template[] Cacti(DesertLook look) =>
        [Prop(look, "saguaro", true, 0), Prop(look, "barrel cactus", true, 0), Prop(look, "prickly pear", true, 0), Prop(look, "saguaro", false, 0.5f)];

    /// <summary>Far side objects of one side, well out beyond the roadside.</summary>
    public static Template[] SideObjects(DesertLook look, bool right) =>
        [Prop(look, "windpump", right, 9), Prop(look, "far rock", right, 14), Prop(look, "telegraph pole", right, 4)];

    private static Template Prop(DesertLook look, string name, bool right, float offset)
    {
        var model = PropModels.Build(name, right, offset);
        var material = IsNature(name) ? look.Nature : look.Walls;
        return new Template($"{name} ({(right ? "right" : "left")})", host => RoadsidePiece.Make(host, name, model, material));
    }

    private static bool IsNature(string name) => Array.IndexOf(NatureNames, name) >= 0 || name is "saguaro" or "barrel cactus" or "prickly pear" or "far rock" or "dirt ramp";
}
