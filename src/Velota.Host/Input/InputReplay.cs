using Velota.Host.Timing;

namespace Velota.Host.Input;

/// <summary>Gives, frame by frame, the input an <see cref="InputRecording"/> holds.</summary>
public sealed class InputReplay : IInputSource
{
    private readonly IReadOnlyList<InputChange> changes;
    private int next;
    private string current = "";

    /// <summary>Replays <paramref name="recording"/> from its first frame.</summary>
    public InputReplay(InputRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        changes = recording.Changes;
    }

    /// <summary>Input changes not yet reached.</summary>
    public int Remaining => changes.Count - next;

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        while (next < changes.Count && changes[next].Frame <= time.FrameCount)
            current = changes[next++].Snapshot;
        SnapshotText.Read(current, snapshot);
    }
}
