namespace Velota.Host.Platform;

/// <summary>Analytics that keep the events in memory, for tests and storeless runs.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    private readonly List<(string Name, KeyValuePair<string, object>[] Parameters)> events = [];

    /// <summary>The recorded events in order, with copies of their parameters.</summary>
    public IReadOnlyList<(string Name, KeyValuePair<string, object>[] Parameters)> Events => events;

    /// <inheritdoc />
    public void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => events.Add((name, [.. parameters]));
}
