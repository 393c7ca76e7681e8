using System.Text.Json;

namespace Velota.Host.Runtime;

/// <summary>
/// One figure sampled through a long run, summed up so that whether it levels off can be read:
/// the first, middle and last samples, the highest, and the highest in each equal period of the run.
/// </summary>
public sealed class SoakSeries
{
    private readonly List<double> seconds = [];
    private readonly List<double> values = [];

    /// <summary>Samples taken.</summary>
    public int Count => values.Count;

    /// <summary>Adds the value sampled at <paramref name="atSeconds"/>; samples come in time order.</summary>
    public void Add(double atSeconds, double value)
    {
        seconds.Add(atSeconds);
        values.Add(value);
    }

    /// <summary>The first sample, or 0 with none.</summary>
    public double First => values.Count == 0 ? 0 : values[0];

    /// <summary>The sample halfway through, or 0 with none.</summary>
    public double Middle => values.Count == 0 ? 0 : values[values.Count / 2];

    /// <summary>The last sample, or 0 with none.</summary>
    public double Last => values.Count == 0 ? 0 : values[^1];

    /// <summary>The highest sample, or 0 with none.</summary>
    public double Max => values.Count == 0 ? 0 : values.Max();

    /// <summary>
    /// The highest sample in each of <paramref name="periods"/> equal spans of time from the first
    /// sample to the last; a span without a sample repeats the one before.
    /// </summary>
    public double[] MaxByPeriod(int periods)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(periods, 1);
        var result = new double[periods];
        if (values.Count == 0)
            return result;
        var start = seconds[0];
        var span = Math.Max(seconds[^1] - start, 1e-9);
        var seen = new bool[periods];
        for (var i = 0; i < values.Count; i++)
        {
            var period = Math.Min(periods - 1, (int)((seconds[i] - start) / span * periods));
            result[period] = seen[period] ? Math.Max(result[period], values[i]) : values[i];
            seen[period] = true;
        }
        for (var p = 1; p < periods; p++)
        {
            if (!seen[p])
                result[p] = result[p - 1];
        }
        return result;
    }

    /// <summary>Writes the summary as a JSON object named <paramref name="name"/>.</summary>
    public void WriteJson(Utf8JsonWriter json, string name, int periods)
    {
        json.WriteStartObject(name);
        json.WriteNumber("first", First);
        json.WriteNumber("middle", Middle);
        json.WriteNumber("last", Last);
        json.WriteNumber("max", Max);
        json.WriteStartArray("maxByPeriod");
        foreach (var value in MaxByPeriod(periods))
            json.WriteNumberValue(value);
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
