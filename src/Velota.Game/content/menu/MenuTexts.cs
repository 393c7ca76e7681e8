namespace Velota.Game.Content.Menu;

/// <summary>The menu's own words: the cars' one-line descriptions, the tracks' subtitles and the update notes.</summary>
internal static class MenuTexts
{
    /// <summary>One line per car index.</summary>
    public static readonly string[] CarTaglines =
    [
        "Slow, sure-footed and hard to spin.",
        "A light beach buggy that loves the sand.",
        "A farm pickup: quick on the straight, heavy in the bends.",
        "A low night-blue coupe.",
        "The county's patrol cruiser.",
        "A rally hatch that never minds the dirt.",
        "A little bakery van with a big heart.",
        "Loud, proud and always sideways.",
        "An estate car that shrugs off snow.",
        "A silver grand tourer.",
        "A long-nose truck for the long haul.",
        "A tiny city car that turns on a coin.",
        "A round electric runabout.",
        "A wedge of pure speed.",
        "Top down, sun out.",
        "A square family wagon.",
        "The sheriff's interceptor.",
        "The marshal's police sedan.",
        "A hay truck, straight from the farm.",
        "The fastest thing on four wheels.",
    ];

    /// <summary>The track picker's subtitle per position.</summary>
    public static readonly string[] TrackSubtitles =
    [
        "Sun, sand and mesas as far as the eye can see.",
        "White hills, pine woods and frozen farms.",
        "Green valleys, timber towns and winding lanes.",
        "More roads are being paved.",
    ];

    /// <summary>The track names per position.</summary>
    public static readonly string[] TrackNames = ["DESERT", "SNOW", "FOREST", "COMING SOON"];

    /// <summary>What the update notes say.</summary>
    public const string UpdateNotes =
        "• Twenty cars to collect, each with its own paints\n" +
        "• Earn the three police cars with treats\n" +
        "• Drive with the keyboard, the mouse or a gamepad\n" +
        "• Your progress is saved on this computer";
}
