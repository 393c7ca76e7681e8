using System.Globalization;

namespace Velota.Host.Platform;

/// <summary>The one text form of a log line, so the file, the console and tests agree.</summary>
internal static class LogLine
{
    public const string InfoLevel = "INFO";
    public const string ErrorLevel = "ERROR";

    /// <summary>Formats <paramref name="message"/> as <c>2024-05-01T12:00:00.000Z LEVEL message</c>.</summary>
    public static string Format(DateTimeOffset time, string level, string message) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{time.UtcDateTime:yyyy-MM-dd'T'HH:mm:ss.fff'Z'} {level} {OneLine(message)}");

    // A message with line breaks (a stack trace, say) would otherwise read as several entries
    // without a timestamp; indenting the continuation keeps one entry per timestamp.
    private static string OneLine(string message) =>
        message.Contains('\n') ? message.ReplaceLineEndings("\n    ") : message;
}
