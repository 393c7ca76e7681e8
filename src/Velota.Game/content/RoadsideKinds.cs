using Velota.Game.Core;
using static Velota.Game.Core.ECollisionType;

namespace Velota.Game.Content;

/// <summary>
/// What every roadside model of the three tracks is to a car that meets it, by the model's name:
/// one line per model, the one place to change what a model is. Solid pieces stand and wreck a
/// car that drives into them; breakables are smashed for coins; destructibles dent the car, and
/// give way only under the junkyard shield; bumps and jumps are met on and beside the road;
/// moveables only sway. Flat pieces (verges, aprons, markings) and what stands above a car's roof
/// are none. A model missing here is a mistake the table test names.
/// </summary>
public static class RoadsideKinds
{
    private static readonly Dictionary<string, ECollisionType> Kinds = new()
    {
        // The desert's border lots.
        ["town house"] = Solid,
        ["corner shop"] = Solid,
        ["general store"] = Solid,
        ["saloon"] = Solid,
        ["hardware shop"] = Solid,
        ["diner"] = Solid,
        ["water tower lot"] = Solid,
        ["ranch lot"] = Solid,
        ["ranch house"] = Solid,
        ["red barn"] = Solid,
        ["hay yard"] = Solid,
        ["billboard"] = Solid,
        ["windmill pasture"] = Solid,
        ["mesa"] = Solid,
        ["twin mesa"] = Solid,
        ["rock pile"] = Solid,
        ["boulder field"] = Solid,
        ["farm shed"] = Solid,
        ["grain silo lot"] = Solid,

        // The snow's border lots.
        ["chalet"] = Solid,
        ["twin chalet"] = Solid,
        ["ski shop"] = Solid,
        ["bakery chalet"] = Solid,
        ["mountain inn"] = Solid,
        ["town skating rink"] = Solid,
        ["frozen ranch lot"] = Solid,
        ["ranch house in snow"] = Solid,
        ["log barn"] = Solid,
        ["snowed hay yard"] = Solid,
        ["snowed billboard"] = Solid,
        ["frozen pond"] = Solid,
        ["snowy pine stand"] = Solid,
        ["pine ridge"] = Solid,
        ["drifted rocks"] = Solid,
        ["snow drift field"] = Solid,
        ["ski lift"] = Solid,
        ["woodcutter's shed"] = Solid,

        // The forest's border lots, first floors, roofs (over a car's roof) and front trees.
        ["house plot"] = Solid,
        ["wide house plot"] = Solid,
        ["corner garden"] = Solid,
        ["shop plot"] = Solid,
        ["chapel green"] = Solid,
        ["town square plot"] = Solid,
        ["farmstead"] = Solid,
        ["orchard"] = Solid,
        ["meadow with hay"] = Solid,
        ["wooden barn"] = Solid,
        ["sawmill"] = Solid,
        ["roadside shrine"] = Solid,
        ["pine wood"] = Solid,
        ["birch grove"] = Solid,
        ["oak wood"] = Solid,
        ["forest clearing"] = Solid,
        ["hunting lodge"] = Solid,
        ["log pile clearing"] = Solid,
        ["timber house floor"] = Solid,
        ["shop floor"] = Solid,
        ["stone house floor"] = Solid,
        ["red gable roof"] = None,
        ["slate gable roof"] = None,
        ["hip roof"] = None,
        ["front oak"] = Solid,
        ["front birch"] = Solid,
        ["front spruce"] = Solid,

        // Edges: the snow's banks bump a car that rides onto them; kerbs and sidewalk lips are a
        // wheel's height, which a car rolls over, and verges and aprons lie flat.
        ["kerb"] = None,
        ["sand verge"] = None,
        ["dirt shoulder"] = None,
        ["sidewalk"] = None,
        ["gravel apron"] = None,
        ["packed dirt apron"] = None,
        ["snow kerb"] = Bump,
        ["ploughed bank"] = Bump,
        ["snow ridge"] = Bump,
        ["cleared sidewalk"] = Bump,
        ["gritted apron"] = None,
        ["packed snow apron"] = None,
        ["grass verge"] = None,
        ["forest shoulder"] = None,
        ["cobbled sidewalk"] = None,
        ["leaf litter apron"] = None,

        // Fences give a little and dent the car; the shield smashes them.
        ["picket fence"] = Destructible,
        ["ranch rail fence"] = Destructible,
        ["barbed wire fence"] = Destructible,
        ["split rail fence"] = Destructible,
        ["snow fence"] = Destructible,
        ["rail fence"] = Destructible,
        ["wattle fence"] = Destructible,

        // The desert's decorations, cacti, ramps and far side objects.
        ["mailbox"] = Breakable,
        ["bench"] = Destructible,
        ["fire hydrant"] = Solid,
        ["street lamp"] = Solid,
        ["barrel"] = Breakable,
        ["tumbleweed bush"] = Moveable,
        ["dry bush"] = Moveable,
        ["rusty sign"] = Solid,
        ["cattle skull"] = Breakable,
        ["boulder"] = Solid,
        ["dead tree"] = Solid,
        ["wanted poster board"] = Destructible,
        ["wagon wheel"] = Breakable,
        ["rock stack"] = Solid,
        ["dirt ramp"] = Jump,
        ["saguaro"] = Breakable,
        ["barrel cactus"] = Breakable,
        ["prickly pear"] = Breakable,
        ["windpump"] = Solid,
        ["far rock"] = Solid,
        ["telegraph pole"] = Solid,

        // The snow's decorations.
        ["street lamp in snow"] = Solid,
        ["snowman"] = Breakable,
        ["snowed hay bale"] = Destructible,
        ["mailbox in snow"] = Breakable,
        ["snowy pine"] = Solid,
        ["snowed rock"] = Solid,
        ["bench under snow"] = Destructible,
        ["wood pile"] = Destructible,
        ["milk churns"] = Breakable,
        ["snowy fir"] = Solid,
        ["frozen stump"] = Solid,

        // The forest's decorations and city decorations.
        ["town bench"] = Destructible,
        ["berry bush"] = Moveable,
        ["tree stump"] = Solid,
        ["young spruce"] = Solid,
        ["mossy rock"] = Solid,
        ["notice board"] = Destructible,
        ["fern clump"] = Moveable,
        ["log"] = Solid,
        ["young birch"] = Solid,
        ["flower tub"] = Breakable,
        ["hydrant"] = Solid,
        ["town lamp"] = Solid,
        ["bin"] = Breakable,

        // Signs and the single objects laid across or beside the road.
        ["speed sign kind 0"] = Solid,
        ["speed sign kind 1"] = Solid,
        ["speed sign kind 2"] = Solid,
        ["town welcome sign"] = Solid,
        ["gas station sign"] = Solid,
        ["gas road marking"] = None,
        ["huge farm"] = Solid,
        ["huge winter farm"] = Solid,
        ["huge forest farm"] = Solid,
        ["railway bridge"] = Solid,
        ["barrier posts"] = Solid,
        ["level crossing"] = None,
        ["eagle perch"] = None,
        ["eagle post"] = Solid,
        ["freight train"] = Solid,

        // The stops.
        ["gas station 0"] = Solid,
        ["gas station 1"] = Solid,
        ["gas station 2"] = Solid,
        ["service garage"] = Solid,
        ["doughnut shop"] = Solid,
        ["motel"] = Solid,
        ["junkyard"] = Solid,
        ["police patrol lay-by"] = Solid,
    };

    /// <summary>Every model the table names.</summary>
    public static IReadOnlyCollection<string> Names => Kinds.Keys;

    /// <summary>The kind of the model named <paramref name="name"/> (a side in brackets after it is ignored), or null when the table does not list it.</summary>
    public static ECollisionType? Of(string name)
    {
        var bracket = name.EndsWith(')') ? name.LastIndexOf(" (", StringComparison.Ordinal) : -1;
        var model = bracket > 0 ? name[..bracket] : name;
        return Kinds.TryGetValue(model, out var kind) ? kind : null;
    }
}
