using System.Globalization;

namespace Velota.Host.Input;

/// <summary>
/// Writes an input recording line by line as the run goes, so a long run holds none of it in
/// memory and a run that dies still leaves what it played up to then; <see cref="InputRecording.Read"/>
/// reads it back.
/// </summary>
public sealed class InputLogWriter : IInputLog, IDisposable
{
    /// <summary>The first line of every recording.</summary>
    internal const string Header = "velota-input 1";

    private readonly TextWriter writer;
    private readonly bool ownsWriter;
    private int lastChange;
    private int lastPress;
    private bool closed;

    /// <summary>Starts a recording of scene <paramref name="scene"/> seeded with <paramref name="seed"/> in <paramref name="writer"/>.</summary>
    public InputLogWriter(TextWriter writer, int scene, int seed)
        : this(writer, scene, seed, ownsWriter: false)
    {
    }

    private InputLogWriter(TextWriter writer, int scene, int seed, bool ownsWriter)
    {
        this.writer = writer ?? throw new ArgumentNullException(nameof(writer));
        this.ownsWriter = ownsWriter;
        writer.WriteLine(Header);
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {scene} {seed}"));
    }

    /// <summary>Starts a recording in a new file at <paramref name="path"/>, replacing any file there.</summary>
    /// <exception cref="IOException">The file cannot be made.</exception>
    public static InputLogWriter Create(string path, int scene, int seed) => new(new StreamWriter(path), scene, seed, ownsWriter: true);

    /// <summary>Input changes written.</summary>
    public int Changes { get; private set; }

    /// <summary>Presses written.</summary>
    public int Presses { get; private set; }

    /// <inheritdoc />
    public void AddChange(int frame, string snapshot)
    {
        lastChange = InputRecording.AfterLast(lastChange, frame);
        writer.Write("i ");
        writer.Write(frame.ToString(CultureInfo.InvariantCulture));
        writer.Write(' ');
        writer.WriteLine(snapshot);
        Changes++;
    }

    /// <inheritdoc />
    public void AddPress(int frame, int code)
    {
        lastPress = InputRecording.AfterLast(lastPress, frame);
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"p {frame} {code}"));
        Presses++;
    }

    /// <summary>Ends the recording with the frames the run lasted and the hash of its final state.</summary>
    public void End(int frames, string stateHash)
    {
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"end {frames} {stateHash}"));
        writer.Flush();
    }

    /// <summary>Flushes what is written and closes the file, if this writer made it; once is enough.</summary>
    public void Dispose()
    {
        if (closed)
            return;
        closed = true;
        writer.Flush();
        if (ownsWriter)
            writer.Dispose();
    }
}
