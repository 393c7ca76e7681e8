/*
 * Runs the sim command through ProgramRunner and judges it from outside, by exit code, standard
 * output, standard error and the velota.db file left on disk. One test varies what the data folder
 * variable names; the other runs twice over one folder, first to create a save and then with that
 * save made read-only. Both keep their files in a ScratchFolder, which also serves as working
 * folder or data folder.
 */
using System.Text.Json;
using Velota.Desktop.Tests.Startup;
using Velota.Desktop.Tests.Window;
using Velota.Host.Platform;

namespace Velota.Desktop.Tests.Cli;

/// <summary>Where a headless run keeps its saved state, and what it says when that state refuses writes.</summary>
public class SimSavedStateTests
{
    [Fact]
    public void Sim_keeps_its_state_where_the_environment_says_relative_to_the_current_folder_or_home()
    {
        using var scratch = new ScratchFolder();
        var home = scratch.File("home");
        Directory.CreateDirectory(home);

        // HOME and the working folder both point into the scratch folder, so each answer is known
        // beforehand: "~/saves" lands under home, "relative/saves" under scratch itself.
        foreach (var (named, expected) in new[] { ("~/saves", Path.Combine(home, "saves")), ("relative/saves", scratch.File("relative/saves")) })
        {
            var run = ProgramRunner.Run(
                ["sim", "--seconds", "1"],
                new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = named, ["HOME"] = home },
                workingDirectory: scratch.Path);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
            Assert.Equal(0, JsonDocument.Parse(run.StandardOutput.Trim()).RootElement.GetProperty("errors").GetInt32());
            Assert.True(File.Exists(Path.Combine(expected, "velota.db")), $"no save in {expected}: {run.StandardError}");
            // The note about a relative folder must appear for the relative name and stay away for
            // the one starting with "~".
            Assert.Equal(named.StartsWith('~'), !run.StandardError.Contains("names the relative folder", StringComparison.Ordinal));
        }
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_that_cannot_be_written_is_refused_at_the_start_with_one_line()
    {
        // Refused writes during play count among the run's errors (the headless runner's tests and
        // the full-disk edge show it); a save that is read-only from the start never gets that far.
        if (!OperatingSystem.IsLinux())
            return;
        using var scratch = new ScratchFolder();
        var first = ProgramRunner.Run(["sim", "--seconds", "2", "--autopilot", "--data-dir", scratch.Path]);
        Assert.True(first.ExitCode == 0, first.StandardError);
        // Taken after the first run has made a real save, so the last assertion can show that the
        // refused run changed no byte.
        var before = File.ReadAllBytes(scratch.File("velota.db"));

        ProgramRunner.Result run;
        using (new ReadOnlyPath(scratch.File("velota.db")))
            run = ProgramRunner.Run(["sim", "--seconds", "30", "--autopilot", "--data-dir", scratch.Path]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("cannot be opened", run.StandardError, StringComparison.Ordinal);
        // Stack trace lines in .NET start this way, so finding none means the failure came out as
        // a message.
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(scratch.File("velota.db")));
    }
}
