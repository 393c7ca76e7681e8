/*
 * Checks that analytics events written to the game database come back unchanged, and that values
 * which could not do so are refused at the call. Each test opens a database in its own temporary
 * folder and puts the analytics object on top of it. The in-memory log collects errors, so a
 * problem that is logged instead of thrown can still fail a test.
 */
using Velota.Host.Platform;
using Velota.Host.Storage;
using Velota.Host.Tests.TestSupport;

namespace Velota.Host.Tests.Platform;

public sealed class SqliteAnalyticsTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2025, 6, 7, 8, 9, 10, 123, TimeSpan.Zero);

    private readonly TempFolder folder = new();
    private readonly MemoryLog log = new();

    [Fact]
    public void Events_round_trip_with_their_parameters_across_reopening()
    {
        // The array mixes ints and strings, including the smallest int, an emoji outside the basic
        // Unicode plane, an empty string and text that is itself JSON and must stay a plain
        // string.
        KeyValuePair<string, object>[] parameters =
        [
            new("score", 1234),
            new("lowest", int.MinValue),
            new("car", "Straße \"GT\" 🚗"),
            new("json", "{\"not\": [\"parsed\"]}"),
            new("empty", ""),
        ];
        // The stacked usings dispose in reverse order, so the analytics object closes while its
        // database is still open. The folder is then free to be opened again below.
        using (var database = GameDatabase.Open(folder.Path, log))
        using (var analytics = new SqliteAnalytics(database, log, new FixedTime(Now)))
        {
            analytics.CustomEvent("run_finished", parameters);
            analytics.CustomEvent("menu_opened", []);
        }

        using var reopened = GameDatabase.Open(folder.Path, log);
        using var reader = new SqliteAnalytics(reopened, log);
        var events = reader.ReadEvents();

        Assert.Equal(2, events.Count);
        Assert.Equal(Now, events[0].TimeUtc);
        Assert.Equal("run_finished", events[0].Name);
        // The values are compared as boxed objects, so the type counts as well as the number: 1234
        // read back as a long would not be equal. The order of the parameters counts too.
        Assert.Equal(parameters, events[0].Parameters);
        Assert.Equal("menu_opened", events[1].Name);
        Assert.Empty(events[1].Parameters);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData("double")]
    [InlineData("long")]
    [InlineData("null")]
    [InlineData("repeated name")]
    public void Values_that_would_not_read_back_as_given_are_refused(string fault)
    {
        // Refusal goes by type, not by size: 5L would fit an int but is still rejected. The last
        // arm is the repeated name, where one of the two scores would be lost if names were used
        // as keys.
        KeyValuePair<string, object>[] parameters = fault switch
        {
            "double" => [new("speed", 1.5)],
            "long" => [new("distance", 5L)],
            "null" => [new("car", null!)],
            _ => [new("score", 1), new("score", 2)],
        };
        using var database = GameDatabase.Open(folder.Path, log);
        using var analytics = new SqliteAnalytics(database, log);

        Assert.Throws<ArgumentException>(() => analytics.CustomEvent("bad", parameters));
        // The whole event is dropped, not just the parameter at fault.
        Assert.Empty(analytics.ReadEvents());
    }

    public void Dispose() => folder.Dispose();
}
