namespace Velota.Host.Platform;

/// <summary>Records named events about how the game is played.</summary>
public interface IAnalytics
{
    /// <summary>Records the event <paramref name="name"/> with its parameters.</summary>
    /// <param name="name">What happened, e.g. <c>run_finished</c>.</param>
    /// <param name="parameters">Named values, each an <see cref="int"/> or a <see cref="string"/>; names are unique within an event.</param>
    void CustomEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);
}
