namespace Velota.Host.Storage;

/// <summary>
/// Whether the saved state is still being written. The background writer records every write the
/// database refuses; the first one turns this into a notice the game shows the player once, while
/// the session's state lives on in memory. Safe to read from the game's thread while the writer runs.
/// </summary>
public sealed class SaveHealth
{
    /// <summary>The words every notice of this kind starts with.</summary>
    public const string NoticeStart = "Progress is not being saved: ";

    private readonly object gate = new();
    private readonly Action? settle;
    private string? firstFailure;
    private SaveTroubleKind firstKind;
    private int failedWrites;

    /// <summary>A health that only changes through <see cref="RecordFailure"/>.</summary>
    public SaveHealth()
    {
    }

    internal SaveHealth(Action settle) => this.settle = settle;

    /// <summary>Whether every write so far has landed.</summary>
    public bool Saving => Volatile.Read(ref failedWrites) == 0;

    /// <summary>How many writes the database refused.</summary>
    public int FailedWrites => Volatile.Read(ref failedWrites);

    /// <summary>The first refusal's own words, for the log; null while saving.</summary>
    public string? FirstFailure
    {
        get
        {
            lock (gate)
                return firstFailure;
        }
    }

    /// <summary>What the player reads, "Progress is not being saved: the disk is full."; null while saving.</summary>
    public string? Notice
    {
        get
        {
            lock (gate)
                return firstFailure is null ? null : NoticeStart + SaveTrouble.Reason(firstKind) + ".";
        }
    }

    /// <summary>Whether the player has been told; the notice is shown once.</summary>
    public bool PlayerTold { get; private set; }

    /// <summary>Records that the player has seen the notice.</summary>
    public void MarkTold() => PlayerTold = true;

    /// <summary>Waits for the writes made so far, so <see cref="FailedWrites"/> counts them all.</summary>
    public void Settle() => settle?.Invoke();

    /// <summary>Counts one refused write; the first one is kept.</summary>
    public void RecordFailure(SaveTroubleKind kind, string message)
    {
        lock (gate)
        {
            if (firstFailure is null)
            {
                firstFailure = message;
                firstKind = kind;
            }
        }
        Interlocked.Increment(ref failedWrites);
    }
}
