namespace Velota.Host.Platform;

/// <summary>
/// A log that writes to standard error only, for runs that keep nothing on disk. Standard error
/// redirected to a file on a full disk refuses lines; they are dropped rather than thrown into the game.
/// </summary>
public sealed class StderrLog : ILog
{
    /// <inheritdoc />
    public void Info(string message) => Write($"info  {message}");

    /// <inheritdoc />
    public void Error(string message) => Write($"error {message}");

    private static void Write(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere is left to say it.
        }
    }
}
