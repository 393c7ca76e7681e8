/*
 * Feeds randomly assembled argument arrays to the parser in-process, then starts the built program
 * as a child process with a few lines the parser refused. RandomLine supplies both tests, and Run
 * returns the child's exit status and error text. The remaining test sends a well-formed line
 * whose data folder can't be used, so the refusal concerns the path and not the syntax.
 */
using System.Diagnostics;
using Velota.Desktop.Cli;

namespace Velota.Desktop.Tests.Cli;

/// <summary>
/// Random command lines from a pool of real options, broken values and junk, with a fixed seed so
/// a failure replays: the parser never throws, and the program answers a bad line with a one-line
/// reason and status 2, never a stack trace.
/// </summary>
public class CommandLineFuzzTests
{
    private const int Seed = 14;
    private const int Lines = 5000;
    /// <summary>
    /// Kept small because each of these lines starts a separate process.
    /// </summary>
    private const int LinesRunForReal = 6;

    /// <summary>
    /// Mixes options with values at and beyond the limits: 999 and 1000 around the highest scene,
    /// the two ends of int, and 1e39, which is too large for a float. Adding or reordering entries
    /// changes which lines the fixed seed yields.
    /// </summary>
    private static readonly string[] Tokens =
    [
        "play", "sim", "help", "fly", "--scene", "--seed", "--seconds", "--data-dir", "--screenshot", "--after",
        "--measure-frames", "--autopilot", "--fuzz", "--mixed", "--stuck-after", "--restart", "--soak", "--record", "--replay",
        "--trace-allocations",
        "--help=no", "--", "-", "-x", "--=", "--scene=", "--seconds=1e39",
        "0", "1", "-1", "999", "1000", "2147483647", "-2147483648", "99999999999", "1.5", "-0", "1e30", "NaN",
        "Infinity", "-Infinity", "0x10", " ", "", "=", "é", "日本", "a;b", "../../etc", "/tmp/velota-fuzz", "%s%n",
        new string('9', 400), new string('-', 3),
    ];

    [Fact]
    public void Random_command_lines_parse_to_a_command_or_a_one_line_reason()
    {
        var random = new Random(Seed);
        var invalid = 0;
        for (var line = 0; line < Lines; line++)
        {
            var args = RandomLine(random);
            var parsed = CommandLine.Parse(args);
            switch (parsed)
            {
                case ParsedCommand.Invalid { Message: var message }:
                    invalid++;
                    Assert.False(string.IsNullOrWhiteSpace(message), Show(args));
                    Assert.DoesNotContain('\n', message);
                    break;
                // Whatever mix of tokens got through, an accepted run must have a usable scene and
                // length; IsFinite also rules out NaN and infinity.
                case ParsedCommand.Sim { Options: var sim }:
                    Assert.InRange(sim.Scene, 0, 999);
                    Assert.True(float.IsFinite(sim.Seconds) && sim.Seconds > 0f, Show(args));
                    break;
                case ParsedCommand.Play or ParsedCommand.Help:
                    break;
                default:
                    Assert.Fail($"{Show(args)} parsed to {parsed}");
                    break;
            }
        }
        // At least 2501 of the 5000 lines must be refused, so a pool that drifts towards valid
        // input can't quietly leave the error path little tested.
        Assert.True(invalid > Lines / 2, $"only {invalid} of {Lines} random lines were refused; the pool is too tame");
    }

    [Fact]
    public async Task The_program_refuses_bad_lines_with_status_2_and_no_stack_trace()
    {
        // A neighbouring seed gives a different sequence from the parser test, yet still a
        // repeatable one.
        var random = new Random(Seed + 1);
        var ran = 0;
        while (ran < LinesRunForReal)
        {
            var args = RandomLine(random);
            // A line that parses would start a real run instead of a refusal, so it is skipped and
            // not counted.
            if (CommandLine.Parse(args) is not ParsedCommand.Invalid)
                continue;
            ran++;
            var (status, errors) = await Run(args);
            Assert.Equal(Program.UsageError, status);
            Assert.StartsWith("velota: ", errors);
            Assert.DoesNotContain("   at ", errors);
            Assert.DoesNotContain("Exception", errors);
        }
    }

    [Fact]
    public async Task A_data_folder_that_is_a_file_is_refused_with_status_2_and_no_stack_trace()
    {
        // Creates an empty file, so the path exists but can't serve as a folder.
        var file = Path.GetTempFileName();
        try
        {
            var (status, errors) = await Run(["sim", "--seconds", "1", "--data-dir", file]);
            Assert.Equal(Program.UsageError, status);
            Assert.StartsWith("velota: ", errors);
            Assert.DoesNotContain("   at ", errors);
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static string[] RandomLine(Random random)
    {
        // The upper bound is exclusive: zero to six arguments, about one in five of them junk.
        var args = new string[random.Next(0, 7)];
        for (var i = 0; i < args.Length; i++)
            args[i] = random.Next(5) == 0 ? RandomJunk(random) : Tokens[random.Next(Tokens.Length)];
        return args;
    }

    private static string RandomJunk(Random random)
    {
        var chars = new char[random.Next(1, 12)];
        // The range starts above the space and ends far below the surrogates, so each char is a
        // valid character alone and none is the NUL that a process argument can't carry.
        for (var i = 0; i < chars.Length; i++)
            chars[i] = (char)random.Next(0x21, 0x250);
        return new string(chars);
    }

    /// <summary>
    /// Quotes each argument so that empty and blank ones stay visible in a failure message.
    /// </summary>
    private static string Show(string[] args) => "[" + string.Join(", ", args.Select(arg => $"\"{arg}\"")) + "]";

    private static async Task<(int Status, string Errors)> Run(string[] args)
    {
        var program = typeof(Program).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // ArgumentList escapes each entry itself, so empty strings, spaces and quotes reach the
        // program as the same separate arguments the parser was given.
        start.ArgumentList.Add(program);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the program did not start");
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        // Both pipes are drained at the same time; reading one to its end first could hang if the
        // child filled the other and blocked on it.
        var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
        var errors = await process.StandardError.ReadToEndAsync(timeout.Token);
        await output;
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, errors);
    }
}
