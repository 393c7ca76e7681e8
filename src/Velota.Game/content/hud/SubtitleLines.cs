namespace Velota.Game.Content.Hud;

/// <summary>
/// What the roadside voice says, one list per event kind in the subtitles' order. The voice is
/// an old hand of the road, unimpressed and a little fond of the driver. These lines fit every
/// track; each track adds its own lines that name its country (<see cref="PlaceLines"/>).
/// </summary>
internal static class SubtitleLines
{
    public const int Crash = 1;
    public const int Refuel = 2;
    public const int Record = 11;

    public static readonly string[][] Sets =
    [
        // 0: a bump.
        [
            "Easy! That paint was original.",
            "The road's wide. Use the middle of it.",
            "Bumper cars are two towns back.",
            "I felt that one in my fillings.",
            "Scratch that. Literally.",
        ],
        // 1: a crash.
        [
            "Well. That's a new shape for a car.",
            "And that, folks, is why we brake.",
            "Somebody call a tow truck. And a poet.",
        ],
        // 2: refuelled.
        [
            "Full tank. The world is yours again.",
            "Smells like freedom. And unleaded.",
            "Topped up. Don't waste it on sightseeing.",
            "That's the sweetest gurgle in the county.",
        ],
        // 3: serviced.
        [
            "Dents out, pride back in.",
            "Good as new. Well, good as used.",
            "The mechanic says stop hitting things.",
            "Fresh bolts and a clean conscience.",
        ],
        // 4: a near miss, or the police car's bumper.
        [
            "Whoa, that was close enough to shake hands!",
            "I saw my whole life. It was mostly road.",
            "You two should exchange insurance details.",
            "Inches. We're measuring this in inches.",
        ],
        // 5: narrow road ahead.
        [
            "Road gets skinny up ahead. Breathe in.",
            "Narrow bit coming. Keep it between the lines.",
            "Squeeze time. Elbows in.",
        ],
        // 6: welcome to a town (the caption is the town's name).
        [
            "Welcome.",
            "Population: you.",
            "Another town, another diner.",
        ],
        // 7: out of fuel.
        [
            "Running on fumes... and then not even that.",
            "The tank is empty. So is the horizon.",
            "Should've stopped at that last station.",
            "Out of gas. Time to start walking.",
        ],
        // 8: a doughnut picked up.
        [
            "A doughnut! Save it for someone with a badge.",
            "Sprinkles. The universal peace offering.",
            "Keep that warm. You'll need a friend.",
            "One doughnut, still warm. Don't you dare eat it.",
        ],
        // 9: a police chase without a doughnut.
        [
            "Sirens! And not a doughnut in the car.",
            "Officer looks hungry. And you've got nothing.",
            "Lights in the mirror. Drive like you mean it.",
            "No doughnut, no mercy. Floor it.",
        ],
        // 10: a doughnut handed to the police.
        [
            "Doughnut delivered. Justice is served, glazed.",
            "He took the bribe. I mean, the gift.",
            "Sprinkles for the sheriff. Everyone's happy.",
            "Crime doesn't pay. Pastry does.",
        ],
        // 11: the track record passed.
        [
            "New record! Nobody's driven this far before.",
            "Past your best. The road just got personal.",
            "That's a record. Keep the wheels turning.",
        ],
        // 12: a stage pickup or a gas station missed.
        [
            "You drove right past it. Bold choice.",
            "That was the stop. Was.",
            "Missed it. The road doesn't do U-turns.",
            "Blink and it's gone. You blinked.",
        ],
        // 13: the junkyard's shield.
        [
            "Scrap-metal armour. Ugly, but it works.",
            "Bolted on a shield. Go on, hit something.",
            "Junkyard chic. Very protective.",
            "Armoured up. Still, try not to test it.",
        ],
    ];

    /// <summary>Every set with the track's own lines after the shared ones.</summary>
    public static string[][] For(PlaceLines place)
    {
        var sets = new string[Sets.Length][];
        for (var i = 0; i < sets.Length; i++)
        {
            sets[i] = i switch
            {
                Crash => [.. Sets[i], .. place.Crash],
                Refuel => [.. Sets[i], .. place.Refuel],
                Record => [.. Sets[i], .. place.Record],
                _ => Sets[i],
            };
        }
        return sets;
    }
}
