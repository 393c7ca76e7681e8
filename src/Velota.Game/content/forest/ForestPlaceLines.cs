/*
 * Holds the forest's spoken lines in one shared PlaceLines, grouped by the event they answer: a
 * crash, a record or a refuel.
 */
namespace Velota.Game.Content.Forest;

/// <summary>What the voice says of the forest itself.</summary>
internal static class ForestPlaceLines
{
    public static readonly PlaceLines Lines = new(
        Crash: ["The forest will grow over that by summer.", "Timber! Oh. That was you."],
        Record: ["Further than ever. The owls are impressed.", "New record. The squirrels are telling everyone."],
        Refuel: ["Full tank. The pines smell better already."]);
}
