/*
 * Turns the figures of one finished headless run into a single line of JSON. The runner's fixed
 * figures come first, the optional measures are slotted in after the generation-0 count, and the
 * game's own figures from the run's stats close the same flat object. Values are rounded only as
 * they are written, so the record keeps full precision.
 */
using System.Text;
using System.Text.Json;

namespace Velota.Host.Runtime;

/// <summary>The figures of one headless run.</summary>
public sealed record HeadlessRunSummary(
    string Scene,
    int Seed,
    int Frames,
    double GameSeconds,
    double WallMilliseconds,
    double AllocatedBytesPerFrame,
    int Collections,
    int Errors,
    int Objects,
    RunStats Stats)
{
    /// <summary>Hitches, collections, memory and start-up, when the runner measured them.</summary>
    public HeadlessRunMeasures? Measures { get; init; }

    /// <summary>Game time over wall time.</summary>
    public double SpeedFactor => WallMilliseconds <= 0 ? 0 : GameSeconds * 1000.0 / WallMilliseconds;

    /// <summary>The summary as one line of JSON.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read because disposing the writer flushes its
        // last bytes into the stream; read earlier, the JSON could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteNumber("seed", Seed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
            json.WriteNumber("wallMilliseconds", Math.Round(WallMilliseconds, 1));
            // 60 game seconds in 1500 wall milliseconds give 40. Zero wall time gives 0, since the
            // writer throws on infinity or NaN.
            json.WriteNumber("speedFactor", Math.Round(SpeedFactor, 1));
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(AllocatedBytesPerFrame, 1));
            json.WriteNumber("gen0Collections", Collections);
            if (Measures is { } measures)
                WriteMeasures(json, measures);
            json.WriteNumber("errors", Errors);
            json.WriteNumber("objects", Objects);
            // Stats share the top level with the fields above and the writer does not reject
            // repeated names, so a stat needs a name of its own, and a finite value if it is a
            // number.
            foreach (var name in Stats.Names)
            {
                if (Stats.IsNumber(name))
                    json.WriteNumber(name, Stats.Number(name));
                else
                    json.WriteString(name, Stats.Text(name));
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteMeasures(Utf8JsonWriter json, HeadlessRunMeasures measures)
    {
        json.WriteNumber("gen1Collections", measures.Gen1Collections);
        json.WriteNumber("gen2Collections", measures.Gen2Collections);
        json.WriteNumber("gcPauseMilliseconds", Math.Round(measures.GcPauseMilliseconds, 3));
        json.WriteNumber("longestStepMilliseconds", Math.Round(measures.LongestStepMilliseconds, 3));
        json.WriteNumber("longestStepAtSecond", Math.Round(measures.LongestStepAtGameSeconds, 2));
        json.WriteNumber("step999Milliseconds", Math.Round(measures.Step999Milliseconds, 3));
        json.WriteNumber("secondHalfAllocatedBytesPerFrame", Math.Round(measures.SecondHalfAllocatedBytesPerFrame, 1));
        // Binary megabytes: 157286400 bytes are written as 150.
        json.WriteNumber("peakWorkingSetMegabytes", Math.Round(measures.PeakWorkingSetBytes / (1024.0 * 1024.0), 1));
        json.WriteNumber("startupMilliseconds", Math.Round(measures.StartupMilliseconds, 1));
        json.WriteNumber("bootMilliseconds", Math.Round(measures.BootMilliseconds, 1));
    }
}
