using Velota.Game.Core;

namespace Velota.Game.Content.Hud;

/// <summary>
/// The end screen's line under its title, one per way a run ends, in the roadside voice: it names
/// the cause first, then shrugs.
/// </summary>
internal static class EndCauseLines
{
    public static string[] Build()
    {
        var lines = new string[Enum.GetValues<RunEnd>().Length];
        lines[(int)RunEnd.None] = "";
        lines[(int)RunEnd.Crash] = "Wrecked. The car's scrap now, and you walked away.";
        lines[(int)RunEnd.OutOfFuel] = "Out of gas. The tank ran dry miles from a pump.";
        lines[(int)RunEnd.OffRoad] = "Off the road. The wheels wandered off and never came back.";
        return lines;
    }
}
