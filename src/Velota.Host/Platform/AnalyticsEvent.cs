namespace Velota.Host.Platform;

/// <summary>One recorded analytics event as it was stored.</summary>
/// <param name="TimeUtc">When the event was recorded, in UTC.</param>
/// <param name="Name">The event's name.</param>
/// <param name="Parameters">The event's parameters in the order given, each value an <see cref="int"/> or a <see cref="string"/>.</param>
public sealed record AnalyticsEvent(
    DateTimeOffset TimeUtc,
    string Name,
    IReadOnlyList<KeyValuePair<string, object>> Parameters);
