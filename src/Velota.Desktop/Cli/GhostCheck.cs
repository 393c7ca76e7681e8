using System.Globalization;
using System.Text.Json;
using Velota.Game.Dev;
using Velota.Game.Ghost;
using Velota.Game.Progress;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Desktop.Cli;

/// <summary>
/// The headless side of the daily road and its ghost: a daily run that records its autopilot so
/// its best can be replayed, and the check that a kept recording replays to the hash it ended with.
/// </summary>
internal static class GhostCheck
{
    /// <summary>Drives a daily run with the autopilot, its input and presses recorded for the road's best.</summary>
    public static void DriveDaily(GameHost host, SimOptions options)
    {
        var road = RoadChoice.Daily(options.Daily!.Value, options.Scene);
        RoadChoice.Attach(host, road);
        if (!options.Autopilot)
            return;
        var driver = Autopilot.Attach(host);
        var recorder = new InputRecorder(host.Input.Source!, new InputRecording(options.Scene, road.Seed));
        host.Input.Source = recorder;
        driver.Recorder = recorder;
    }

    /// <summary>After a daily run: its splits against the ghost, on one line of the error stream.</summary>
    public static void ReportSplits()
    {
        if (RunTrace.Instance is not { Ended: true, SplitCount: > 0 } trace)
            return;
        Console.Error.WriteLine("velota: " + Velota.Game.Hud.EndSplitsList.Lines(trace).Replace('\n', ';').Replace("SPLITS VS GHOST;", "splits against the ghost: ", StringComparison.Ordinal));
    }

    /// <summary>After a daily run: the road's best recording written to the file asked for.</summary>
    public static int KeepBest(IRunHistory history, string path)
    {
        if (RunTrace.Instance?.BestKey is not { } key || history.BestOn(key) is not { } best)
        {
            Console.Error.WriteLine("velota: no run ended on the daily road, so there is no best to write.");
            return 1;
        }
        try
        {
            File.WriteAllBytes(path, best.Recording);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: cannot write {path}: {problem.Message}");
            return 1;
        }
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"velota: the best of \"{key}\" ({best.Score} points, {best.RunSeconds:F1} s) is in {path}, {best.Recording.Length} bytes."));
        return 0;
    }

    /// <summary>Replays the recording in <paramref name="path"/> on its road and car and reports whether it ends with its own hash.</summary>
    public static int Replay(SceneCatalog catalog, string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: cannot read {path}: {problem.Message}");
            return 1;
        }
        var recording = RoadRecording.Decode(data, out var refusal);
        InputRecording? inputs = null;
        if (recording is not null)
        {
            try
            {
                inputs = InputRecording.Read(new StringReader(recording.Inputs));
            }
            catch (FormatException problem)
            {
                refusal = "its input is damaged (" + problem.Message + ")";
            }
        }
        if (recording is null || inputs is null || recording.Scene is < 1 or > 3 || recording.Scene >= catalog.Scenes.Count)
        {
            Console.Error.WriteLine($"velota: {path} was ignored: {(refusal.Length > 0 ? refusal : "it names no track scene")}.");
            return 1;
        }
        var road = new SeededRoad(recording.Seed, recording.Road, true);
        var options = new HeadlessRunOptions(recording.Scene, (recording.EndFrame + 2) / 60f, recording.Seed);
        var summary = HeadlessRunner.Run(catalog, HostServices.InMemory(new MemoryLog(new StderrLog())), options, host =>
        {
            RoadChoice.Attach(host, road);
            CarChoice.Attach(host, recording.Car);
            AutopilotReplay.Attach(host, inputs);
        });
        var replayed = RunTrace.Instance?.EndHash;
        var matches = string.Equals(replayed, recording.EndHash, StringComparison.Ordinal);
        using var output = new MemoryStream();
        using (var json = new Utf8JsonWriter(output))
        {
            json.WriteStartObject();
            json.WriteString("ghost", path);
            json.WriteString("road", recording.Road);
            json.WriteNumber("scene", recording.Scene);
            json.WriteNumber("car", recording.Car);
            json.WriteNumber("score", recording.Score);
            json.WriteNumber("runSeconds", recording.RunSeconds);
            json.WriteNumber("bytes", data.Length);
            json.WriteNumber("samples", recording.SampleCount);
            json.WriteNumber("stations", recording.Stations.Length);
            json.WriteNumber("inputChanges", inputs.Changes.Count);
            json.WriteString("recordedHash", recording.EndHash);
            json.WriteString("replayedHash", replayed);
            json.WriteBoolean("matchesRecording", matches);
            json.WriteNumber("errors", summary.Errors);
            json.WriteEndObject();
        }
        Console.Out.WriteLine(System.Text.Encoding.UTF8.GetString(output.ToArray()));
        return matches ? 0 : 1;
    }
}
