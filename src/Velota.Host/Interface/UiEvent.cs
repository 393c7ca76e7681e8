using Velota.Host.Scene;

namespace Velota.Host.Interface;

/// <summary>
/// A list of actions run together, such as a button's click. Listeners added or removed while it
/// runs take effect from the next time.
/// </summary>
public sealed class UiEvent
{
    // Replaced, never edited, so a listener that removes itself does not disturb the run in progress.
    private Action[] listeners = [];

    /// <summary>How many actions are listening.</summary>
    public int ListenerCount => listeners.Length;

    /// <summary>Adds an action to run.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes the first registration of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index < 0)
            return;
        var shrunk = new Action[listeners.Length - 1];
        Array.Copy(listeners, 0, shrunk, 0, index);
        Array.Copy(listeners, index + 1, shrunk, index, listeners.Length - index - 1);
        listeners = shrunk;
    }

    /// <summary>Removes every action.</summary>
    public void RemoveAllListeners() => listeners = [];

    /// <summary>Runs every action in the order added; an exception stops the rest and reaches the caller.</summary>
    public void Invoke()
    {
        foreach (var listener in listeners)
            listener();
    }

    /// <summary>Runs every action, logging a failing one as an error of <paramref name="owner"/> and going on.</summary>
    internal void InvokeReporting(Component owner, string callback)
    {
        foreach (var listener in listeners)
        {
            try { listener(); }
            catch (Exception e) { owner.Host.ReportException(owner, callback, e); }
        }
    }
}
