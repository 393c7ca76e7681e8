/*
 * Holds the desert's spoken remarks in one shared instance, grouped by occasion: a crash, a new
 * record and a refuel.
 */
namespace Velota.Game.Content.Desert;

/// <summary>What the voice says of the desert itself.</summary>
internal static class DesertPlaceLines
{
    public static readonly PlaceLines Lines = new(
        Crash: ["The desert keeps what it's given.", "Leave it. The vultures need a hobby."],
        Record: ["Further than ever. The cacti are impressed.", "Nobody's seen this much sand and kept going."],
        Refuel: ["Cold gas in a hot desert. Bliss."]);
}
