/*
 * Turns fixed lists of names into templates for the desert's roadside scenery. Pools groups them
 * by pool number, while Cacti and SideObjects return flat lists. All go through Bare, whose
 * callback makes the piece only when it is run with a host.
 */
using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Decorations (signs, barrels, bushes, rocks), cacti and the far side objects of the desert.</summary>
public static class DesertDecorations
{
    /// <summary>
    /// A row's position is its pool number, so moving a row from the first four to the last four
    /// moves its decorations across the road.
    /// </summary>
    private static readonly string[][] PoolNames =
    [
        ["mailbox", "bench"], ["barrel", "tumbleweed bush"], ["rusty sign", "cattle skull"], ["boulder", "dead tree"],
        ["fire hydrant", "street lamp"], ["barrel", "dry bush"], ["wanted poster board", "wagon wheel"], ["rock stack", "dead tree"],
    ];

    /// <summary>Decoration pools 0–3 (left) and 4–7 (right).</summary>
    public static Velota.Game.Road.MDObject[] Pools()
    {
        var lists = new Velota.Game.Road.MDObject[PoolNames.Length];
        for (var k = 0; k < PoolNames.Length; k++)
        {
            var names = PoolNames[k];
            var templates = new Template[names.Length];
            for (var i = 0; i < names.Length; i++)
                templates[i] = Bare(names[i]);
            lists[k] = new Velota.Game.Road.MDObject { objectArray = templates };
        }
        return lists;
    }

    /// <summary>Cactus prototypes.</summary>
    public static Template[] Cacti() => [Bare("saguaro"), Bare("barrel cactus"), Bare("prickly pear")];

    /// <summary>Far side objects of one side.</summary>
    public static Template[] SideObjects() => [Bare("windpump"), Bare("far rock"), Bare("telegraph pole")];

    /// <summary>
    /// The callback captures only the name, so a template holds no scene object of its own.
    /// </summary>
    private static Template Bare(string name) => new(name, host => RoadsidePiece.Make(host, name, -1, Vector3.Zero, Vector3.Zero));
}
