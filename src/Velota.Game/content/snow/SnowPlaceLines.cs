/*
 * Holds fixed remarks for a crash, a record and a refuel in one shared PlaceLines; crash and
 * record have two each, refuel one.
 */
namespace Velota.Game.Content.Snow;

/// <summary>What the voice says of the snowfields themselves.</summary>
internal static class SnowPlaceLines
{
    public static readonly PlaceLines Lines = new(
        Crash: ["The snow will have that covered by spring.", "Well, the snowplough has something to find."],
        Record: ["Further than ever. Even the snowmen are impressed.", "New record. Somebody tell the moose."],
        Refuel: ["Full tank. Now the heater can run all night."]);
}
