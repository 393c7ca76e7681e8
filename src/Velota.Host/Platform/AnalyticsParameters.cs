/*
 * Converts analytics parameters to a JSON object and back, keeping their order. ToJson accepts
 * only int and string values under distinct names, which lets FromJson tell the type from the JSON
 * kind alone: lap = 3 and car = "red" become {"lap":3,"car":"red"}.
 */
using System.Text;
using System.Text.Json;

namespace Velota.Host.Platform;

/// <summary>The JSON object form analytics parameters are stored in.</summary>
internal static class AnalyticsParameters
{
    /// <summary>Writes the parameters as one JSON object, refusing values that would not read back as given.</summary>
    public static string ToJson(IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        // Ordinal comparison makes "Lap" and "lap" two different names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        // The inner scope matters: disposing the writer flushes its last bytes into the buffer
        // before they are read below.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            for (var i = 0; i < parameters.Count; i++)
            {
                var (name, value) = parameters[i];
                ArgumentNullException.ThrowIfNull(name, nameof(parameters));
                if (!names.Add(name))
                    throw new ArgumentException($"Analytics parameter '{name}' is given twice.", nameof(parameters));
                switch (value)
                {
                    case int number:
                        writer.WriteNumber(name, number);
                        break;
                    case string text:
                        writer.WriteString(name, text);
                        break;
                    default:
                        throw new ArgumentException(
                            $"Analytics parameter '{name}' is a {value?.GetType().Name ?? "null"}; only int and string values are recorded.",
                            nameof(parameters));
                }
            }
            writer.WriteEndObject();
        }
        // GetBuffer avoids a copy but returns the whole backing array, so Length limits the
        // decoding to the bytes written.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>Reads parameters back from their JSON object form.</summary>
    public static IReadOnlyList<KeyValuePair<string, object>> FromJson(string json)
    {
        using var document = JsonDocument.Parse(json);
        var parameters = new List<KeyValuePair<string, object>>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            // GetInt32 throws on a number that is no int, such as 1.5, and GetString throws on
            // true, arrays or objects. A JSON null comes back as an empty string.
            object value = property.Value.ValueKind == JsonValueKind.Number
                ? property.Value.GetInt32()
                : property.Value.GetString() ?? string.Empty;
            parameters.Add(new KeyValuePair<string, object>(property.Name, value));
        }
        return parameters;
    }
}
