/*
 * Starts velota.dll through dotnet, waits for it within a time limit, and returns its exit code
 * with what it wrote to both output streams.
 */
using System.Diagnostics;

namespace Velota.Desktop.Tests.Window;

/// <summary>Runs the built program (copied beside the tests) as its own process.</summary>
internal static class ProgramRunner
{
    public sealed record Result(int ExitCode, string StandardOutput, string StandardError);

    public static Result Run(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 120, string? workingDirectory = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = workingDirectory ?? "",
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "velota.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (environment is not null)
        {
            foreach (var (name, value) in environment)
            {
                // The child inherits the tests' environment; null removes a variable from it, and
                // any other value sets or replaces one.
                if (value is null)
                    start.Environment.Remove(name);
                else
                    start.Environment[name] = value;
            }
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        // Both streams are drained while the program runs: a full pipe would block its writes and
        // turn the wait into a timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // The children go too, since one still holding the error pipe open would keep
            // error.Result below from completing.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {timeoutSeconds} s.\n{error.Result}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
