using System.Globalization;

namespace Velota.Host.Input;

/// <summary>
/// The input a run received, frame by frame, with the presses its driver made by code and the run's
/// final state hash, as a text file: replayed on the same scene and seed it must give the same run.
/// Only frames whose input differs from the frame before are kept.
/// </summary>
public sealed class InputRecording : IInputLog
{
    private readonly List<InputChange> changes = [];
    private readonly List<RecordedPress> presses = [];

    /// <summary>A recording of a run of scene <paramref name="scene"/> seeded with <paramref name="seed"/>.</summary>
    public InputRecording(int scene, int seed)
    {
        Scene = scene;
        Seed = seed;
    }

    /// <summary>The scene the run played.</summary>
    public int Scene { get; }

    /// <summary>The seed of the run.</summary>
    public int Seed { get; }

    /// <summary>Input changes, in frame order.</summary>
    public IReadOnlyList<InputChange> Changes => changes;

    /// <summary>Presses made by code, in frame order.</summary>
    public IReadOnlyList<RecordedPress> Presses => presses;

    /// <summary>Frames the recorded run lasted, once it has ended.</summary>
    public int Frames { get; set; }

    /// <summary>The hash of the run's state at its end, or null while it goes on.</summary>
    public string? FinalStateHash { get; set; }

    /// <inheritdoc />
    public void AddChange(int frame, string snapshot) => changes.Add(new InputChange(AfterLast(changes.Count == 0 ? 0 : changes[^1].Frame, frame), snapshot));

    /// <inheritdoc />
    public void AddPress(int frame, int code) => presses.Add(new RecordedPress(AfterLast(presses.Count == 0 ? 0 : presses[^1].Frame, frame), code));

    /// <summary>Writes the recording to <paramref name="path"/>, replacing any file there.</summary>
    public void Save(string path)
    {
        using var writer = new StreamWriter(path);
        Write(writer);
    }

    /// <summary>Writes the recording as text.</summary>
    public void Write(TextWriter writer)
    {
        var log = new InputLogWriter(writer, Scene, Seed);
        // Changes and presses interleaved by frame, so the file reads as the run went.
        var press = 0;
        foreach (var change in changes)
        {
            for (; press < presses.Count && presses[press].Frame < change.Frame; press++)
                log.AddPress(presses[press].Frame, presses[press].Code);
            log.AddChange(change.Frame, change.Snapshot);
        }
        for (; press < presses.Count; press++)
            log.AddPress(presses[press].Frame, presses[press].Code);
        if (FinalStateHash is not null)
            log.End(Frames, FinalStateHash);
        log.Dispose();
    }

    /// <summary>Reads the recording in the file at <paramref name="path"/>.</summary>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="FormatException">The file is not a recording; the message names the line.</exception>
    public static InputRecording Load(string path)
    {
        using var reader = new StreamReader(path);
        return Read(reader);
    }

    /// <summary>Reads a recording written by <see cref="Write"/>.</summary>
    /// <exception cref="FormatException">The text is not a recording; the message names the line.</exception>
    public static InputRecording Read(TextReader reader)
    {
        if (reader.ReadLine() != InputLogWriter.Header)
            throw new FormatException($"Line 1 is not \"{InputLogWriter.Header}\"; this is not an input recording.");
        InputRecording? recording = null;
        var number = 1;
        while (reader.ReadLine() is { } line)
        {
            number++;
            try
            {
                if (recording is null)
                    recording = ReadRun(line);
                else
                    ReadLine(recording, line);
            }
            catch (Exception problem) when (problem is FormatException or ArgumentException)
            {
                throw new FormatException($"Line {number}: {problem.Message}", problem);
            }
        }
        return recording ?? throw new FormatException("Line 2, the run's scene and seed, is missing.");
    }

    private static InputRecording ReadRun(string line)
    {
        var run = Fields(line, 3);
        if (run[0] != "run")
            throw new FormatException("expected the run's scene and seed (run).");
        return new InputRecording(Whole(run[1]), Whole(run[2]));
    }

    private static void ReadLine(InputRecording recording, string line)
    {
        if (line.StartsWith("i ", StringComparison.Ordinal))
        {
            var parts = line.Split(' ', 3);
            var snapshot = parts.Length == 3 ? parts[2] : "";
            SnapshotText.Read(snapshot, new InputSnapshot());
            recording.AddChange(Whole(parts[1]), snapshot);
        }
        else if (line.StartsWith("p ", StringComparison.Ordinal))
        {
            var parts = Fields(line, 3);
            recording.AddPress(Whole(parts[1]), Whole(parts[2]));
        }
        else if (line.StartsWith("end ", StringComparison.Ordinal))
        {
            var parts = Fields(line, 3);
            recording.Frames = Whole(parts[1]);
            recording.FinalStateHash = parts[2];
        }
        else if (line.Length > 0)
        {
            throw new FormatException("expected an input (i), a press (p) or the end (end).");
        }
    }

    internal static int AfterLast(int last, int frame) =>
        frame >= last ? frame : throw new ArgumentException($"frame {frame} comes after frame {last}.", nameof(frame));

    private static string[] Fields(string line, int count)
    {
        var parts = line.Split(' ');
        return parts.Length == count ? parts : throw new FormatException($"expected {count} fields, not {parts.Length}.");
    }

    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{text}\" is not a whole number.");
}
