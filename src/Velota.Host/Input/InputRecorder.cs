using System.Text;
using Velota.Host.Timing;

namespace Velota.Host.Input;

/// <summary>
/// Passes another input source through and keeps, in its <see cref="Log"/>, every frame whose
/// input differs from the frame before; a frame like the last costs no allocation.
/// </summary>
public sealed class InputRecorder : IInputSource
{
    private readonly IInputSource inner;
    private readonly StringBuilder line = new(256);
    private string last = "";

    /// <summary>Records what <paramref name="inner"/> gives into <paramref name="log"/>.</summary>
    public InputRecorder(IInputSource inner, IInputLog log)
    {
        this.inner = inner ?? throw new ArgumentNullException(nameof(inner));
        Log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>Where the recording goes.</summary>
    public IInputLog Log { get; }

    /// <summary>Keeps a press the driver made by code in frame <paramref name="frame"/>.</summary>
    public void RecordPress(int frame, int code) => Log.AddPress(frame, code);

    /// <inheritdoc />
    public void Fill(InputSnapshot snapshot, GameTime time)
    {
        inner.Fill(snapshot, time);
        SnapshotText.Write(snapshot, line);
        if (line.Equals(last.AsSpan()))
            return;
        last = line.ToString();
        Log.AddChange(time.FrameCount, last);
    }
}
