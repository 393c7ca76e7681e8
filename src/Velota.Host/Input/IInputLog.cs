namespace Velota.Host.Input;

/// <summary>Where an <see cref="InputRecorder"/> puts what it records: a recording in memory or a file written as the run goes.</summary>
public interface IInputLog
{
    /// <summary>Keeps the input of frame <paramref name="frame"/>, one line as <see cref="SnapshotText"/> writes it; frames come in order.</summary>
    void AddChange(int frame, string snapshot);

    /// <summary>Keeps a press a driver made by code in frame <paramref name="frame"/>; frames come in order.</summary>
    void AddPress(int frame, int code);
}
