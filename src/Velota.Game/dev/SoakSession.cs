using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Dev;

/// <summary>
/// One long headless run: the autopilot (restarting after every end) or a replay at the wheel, the
/// run sampled and every ended run checked against the store, the input recorded, and at the end
/// the state hash and all the figures added to the runner's summary.
/// </summary>
public sealed class SoakSession : IDisposable
{
    /// <summary>Seconds after an end at which the autopilot restarts: the end screen has counted its credits up by then.</summary>
    public const float RestartAfterEnd = 5f;

    private readonly SoakSettings settings;
    private CountingLog? log;
    private GameHost? host;
    private readonly InputLogWriter? recording;
    private SoakMonitor? monitor;
    private RunLedger? ledger;

    /// <summary>A session run as <paramref name="settings"/> asks; a recording's file is made at once.</summary>
    /// <exception cref="IOException">The recording's file cannot be made.</exception>
    public SoakSession(SoakSettings settings)
    {
        this.settings = settings ?? throw new ArgumentNullException(nameof(settings));
        if (settings.Autopilot && settings.Replay is not null)
            throw new ArgumentException("A replay drives the run itself; the autopilot cannot drive it too.", nameof(settings));
        if (settings.Autopilot && settings.RecordPath is { } path)
            recording = InputLogWriter.Create(path, settings.Scene, settings.Seed);
    }

    /// <summary>The ledger of ended runs, once the run has been prepared with watching on.</summary>
    public RunLedger? Ledger => ledger;

    /// <summary>The sampler, once the run has been prepared with watching on.</summary>
    public SoakMonitor? Monitor => monitor;

    /// <summary>The log the host should write to: <paramref name="inner"/>, with its error lines counted.</summary>
    public ILog CountErrors(ILog inner) => log = new CountingLog(inner);

    /// <summary>Attaches the driver and the watchers to <paramref name="target"/>; call before its scene boots.</summary>
    public void Prepare(GameHost target)
    {
        host = target;
        if (settings.Replay is { } replay)
        {
            AutopilotReplay.Attach(target, replay);
        }
        else if (settings.Autopilot)
        {
            var driver = Autopilot.Attach(target);
            if (settings.Restart)
                driver.restartAfterEnd = RestartAfterEnd;
            if (recording is not null)
            {
                var recorder = new InputRecorder(target.Input.Source!, recording);
                target.Input.Source = recorder;
                driver.Recorder = recorder;
            }
        }
        if (!settings.Watch)
            return;
        ledger = new RunLedger();
        target.AddFrameSystem(ledger);
        monitor = new SoakMonitor(settings.SampleSeconds, static name => name.StartsWith("pools.", StringComparison.Ordinal) && !name.EndsWith("AtSecond", StringComparison.Ordinal), measureLive: true);
        target.AddFrameSystem(monitor);
    }

    /// <summary>The hash of the run's state now; the run must have been prepared.</summary>
    public string StateHash() => RunStateHash.Of(host ?? throw new InvalidOperationException("The session has not been prepared."));

    /// <summary>
    /// After the run: the last sample, the recording written with the final hash, and
    /// <paramref name="summary"/> with the session's sections added, as one line of JSON.
    /// </summary>
    /// <exception cref="IOException">The recording could not be written.</exception>
    public string Finish(HeadlessRunSummary summary)
    {
        ArgumentNullException.ThrowIfNull(summary);
        var run = host ?? throw new InvalidOperationException("The session has not been prepared.");
        var hash = StateHash();
        monitor?.Sample(run);
        if (recording is not null)
        {
            recording.End(run.Time.FrameCount, hash);
            recording.Dispose();
        }
        var node = JsonNode.Parse(summary.ToJson())!.AsObject();
        node["state"] = Section(json => WriteState(json, run, hash));
        if (settings.Watch)
            node["soak"] = Section(WriteSoak);
        return node.ToJsonString();
    }

    private void WriteState(Utf8JsonWriter json, GameHost run, string hash)
    {
        json.WriteString("hash", hash);
        json.WriteNumber("frames", run.Time.FrameCount);
        if (recording is not null)
        {
            json.WriteString("recordedTo", settings.RecordPath);
            json.WriteNumber("inputChanges", recording.Changes);
            json.WriteNumber("presses", recording.Presses);
        }
        if (settings.Replay is { } replay)
        {
            json.WriteString("recordedHash", replay.FinalStateHash);
            json.WriteBoolean("matchesRecording", string.Equals(replay.FinalStateHash, hash, StringComparison.Ordinal));
        }
    }

    private void WriteSoak(Utf8JsonWriter json)
    {
        json.WriteNumber("errorLines", log?.Errors ?? 0);
        json.WriteStartArray("firstErrors");
        foreach (var message in log?.FirstErrors ?? [])
            json.WriteStringValue(message);
        json.WriteEndArray();
        ledger?.WriteJson(json);
        monitor?.WriteJson(json);
    }

    /// <summary>Closes the recording's file, ended or not: what was played up to here can still be replayed.</summary>
    public void Dispose() => recording?.Dispose();

    private static JsonNode Section(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        return JsonNode.Parse(Encoding.UTF8.GetString(buffer.ToArray()))!;
    }
}
