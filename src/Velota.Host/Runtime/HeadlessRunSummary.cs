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
    /// <summary>Game time over wall time.</summary>
    public double SpeedFactor => WallMilliseconds <= 0 ? 0 : GameSeconds * 1000.0 / WallMilliseconds;

    /// <summary>The summary as one line of JSON.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("scene", Scene);
            json.WriteNumber("seed", Seed);
            json.WriteNumber("frames", Frames);
            json.WriteNumber("gameSeconds", Math.Round(GameSeconds, 3));
            json.WriteNumber("wallMilliseconds", Math.Round(WallMilliseconds, 1));
            json.WriteNumber("speedFactor", Math.Round(SpeedFactor, 1));
            json.WriteNumber("allocatedBytesPerFrame", Math.Round(AllocatedBytesPerFrame, 1));
            json.WriteNumber("gen0Collections", Collections);
            json.WriteNumber("errors", Errors);
            json.WriteNumber("objects", Objects);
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
}
