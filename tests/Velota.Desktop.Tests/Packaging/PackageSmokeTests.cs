/*
 * Unpacks the Linux archive into a scratch folder and runs its program and scripts as separate
 * processes. xUnit builds a new instance for each test, so each has its own unpacked copy, home
 * folder and saves. Processes of the package start through Run, which by default replaces the
 * environment and collects exit code and output. GameFigures and Render turn a run's JSON report
 * into text that can be compared with the development build's.
 */
using System.Diagnostics;
using System.Text.Json;
using Velota.Desktop.Tests.Window;

namespace Velota.Desktop.Tests.Packaging;

/// <summary>
/// The Linux download as a player gets it: unpacked into an empty folder and started with an
/// environment holding no .NET at all (no PATH to it, no DOTNET_ROOT, a fresh HOME).
/// </summary>
public sealed class PackageSmokeTests : IDisposable
{
    private const string Rid = "linux-x64";
    private readonly ScratchFolder scratch = new();
    private readonly string program;
    private readonly string home;

    /// <summary>
    /// Sets home before the first call to Run, which uses it for a clean environment.
    /// </summary>
    public PackageSmokeTests()
    {
        home = Directory.CreateDirectory(scratch.File("home")).FullName;
        var package = Packages.Find(Rid);
        if (package is null)
        {
            // With no package the constructor still finishes, but the empty path can't be started,
            // so the test bodies rely on a package having been found.
            program = "";
            return;
        }
        var unpacked = Directory.CreateDirectory(scratch.File("unpacked")).FullName;
        // Keeps the normal environment: tar may start gzip through PATH, and the clean default
        // points PATH at a folder that doesn't exist.
        Assert.Equal(0, Run("/bin/tar", ["-xzf", package, "-C", unpacked], clean: false).ExitCode);
        program = Path.Combine(unpacked, $"velota-{Packages.Version}-{Rid}", "velota");
    }

    public void Dispose() => scratch.Dispose();

    [PackageFact(Rid)]
    public void It_prints_its_version_and_plays_a_seeded_run_with_saves_the_same_as_the_development_build()
    {
        Assert.Equal($"velota {Packages.Version}", Run(program, ["--version"]).StandardOutput.Trim());

        var saves = scratch.File("saves");
        // The data folder has to stay the last argument, because the reference run swaps it
        // through run[..^1]. Separate folders keep the saves of one run from affecting the other.
        string[] run = ["sim", "--scene", "1", "--seconds", "20", "--seed", "7", "--autopilot", "--data-dir", saves];
        var packaged = Run(program, run);
        Assert.True(packaged.ExitCode == 0, $"exit {packaged.ExitCode}: {packaged.StandardError}");
        Assert.True(File.Exists(Path.Combine(saves, "velota.db")), "the packaged run kept no saves");

        // The same seed must give the same run whatever the build: trimming or compiling ahead
        // of time must not change what the game does.
        var reference = ProgramRunner.Run([.. run[..^1], scratch.File("reference-saves")]);
        Assert.Equal(0, reference.ExitCode);
        var figures = GameFigures(packaged.StandardOutput);
        Assert.Equal(0, figures["errors"].GetInt32());
        // Over 1000 frames in 20 s means more than 50 a second; this stops two runs that both
        // ended early from passing as equal.
        Assert.True(figures["frames"].GetInt32() > 1000, $"only {figures["frames"]} frames");
        Assert.Equal(Render(GameFigures(reference.StandardOutput)), Render(figures));
    }

    [PackageFact(Rid, NeedsDisplay = true)]
    public void It_opens_its_window_and_shows_the_menu()
    {
        var shot = scratch.File("menu.png");

        var played = Run(program, ["play", "--data-dir", scratch.File("saves"), "--screenshot", shot, "--after", "1.5"]);

        Assert.True(played.ExitCode == 0, $"exit {played.ExitCode}: {played.StandardError}");
        var picture = PngPicture.Load(shot);
        Assert.True(picture.Width >= 640 && picture.Height >= 360, $"a {picture.Width} × {picture.Height} screenshot");
        // The menu: its dark backdrop in the corner, and bright lettering and buttons on it,
        // not a blank or single-colour frame.
        var corner = picture.Average(8, picture.Height - 8, 4);
        // The three channels add up to at most 765, so 150 means an average of 50 each. The spot
        // lies 8 pixels in from the left and bottom edges.
        Assert.True(corner.R + corner.G + corner.B < 150f, $"the menu's dark backdrop expected in the corner, saw {corner}");
        var bright = 0;
        var sampled = 0;
        // Looks at one pixel in 16. A 640 × 360 picture gives 160 × 90 = 14400 samples, of which
        // more than 14 must be bright, meaning an average above 150 per channel.
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
            {
                var c = picture.At(x, y);
                sampled++;
                if (c.R + c.G + c.B > 450)
                    bright++;
            }
        }
        Assert.True(bright > sampled / 1000, $"only {bright} of {sampled} sampled pixels are bright: no lettering or buttons drawn");
    }

    [PackageFact(Rid)]
    public void Install_puts_the_program_entry_and_icons_under_the_user_s_folders_and_uninstall_takes_them_out()
    {
        var folder = Path.GetDirectoryName(program)!;
        var data = Path.Combine(home, ".local", "share");

        // A shell script finds outside commands through PATH, so the scripts get the system
        // folders where the program itself gets none.
        var installed = Run("/bin/sh", [Path.Combine(folder, "install.sh")], clean: true, path: "/usr/bin:/bin");

        Assert.True(installed.ExitCode == 0, $"install.sh: {installed.StandardError}");
        var entry = File.ReadAllText(Path.Combine(data, "applications", "velota.desktop"));
        // Takes the command from the installed menu entry, without its quotes, so the test starts
        // what the desktop would. Single fails if there is no Exec line or more than one.
        var exec = entry.Split('\n').Single(l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..].Trim('"');
        Assert.Equal($"velota {Packages.Version}", Run(exec, ["--version"]).StandardOutput.Trim());
        // The command under .local/bin has to work as well as the menu entry's.
        Assert.Equal($"velota {Packages.Version}", Run(Path.Combine(home, ".local", "bin", "velota"), ["--version"]).StandardOutput.Trim());
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "velota.png")), "no icon in the theme");

        // A start from the installed program keeps its saves in the XDG data folder, which uninstalling leaves.
        Assert.Equal(0, Run(exec, ["sim", "--seconds", "1", "--data-dir", Path.Combine(data, "velota")]).ExitCode);
        // Runs the installed copy of the script, not the unpacked one, as a player would who has
        // deleted the download.
        var removed = Run("/bin/sh", [Path.Combine(home, ".local", "lib", "velota", "uninstall.sh")], clean: true, path: "/usr/bin:/bin");

        Assert.True(removed.ExitCode == 0, $"uninstall.sh: {removed.StandardError}");
        // Looks at the path read from the menu entry before removal, since the entry itself should
        // be gone by now.
        Assert.False(File.Exists(exec), "the program is still installed");
        Assert.False(File.Exists(Path.Combine(data, "applications", "velota.desktop")), "the menu entry is still there");
        Assert.False(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "velota.png")), "the icon is still there");
        Assert.True(File.Exists(Path.Combine(data, "velota", "velota.db")), "uninstalling took the saves");
    }

    /// <summary>
    /// Clones each value because a JsonElement can't be read once its document is disposed, which
    /// happens on return. ToDictionary runs the query before that point.
    /// </summary>
    private static Dictionary<string, JsonElement> GameFigures(string json)
    {
        using var document = JsonDocument.Parse(json);
        // Only what the game did: frames, errors, objects and the run's own figures (named
        // "area.figure"); clock, memory and collection figures belong to the machine.
        return document.RootElement.EnumerateObject()
            .Where(p => p.Name is "frames" or "gameSeconds" or "errors" or "objects" || p.Name.Contains('.', StringComparison.Ordinal))
            .ToDictionary(p => p.Name, p => p.Value.Clone());
    }

    /// <summary>
    /// Sorting by name makes the order of the report irrelevant. Values are compared as raw JSON
    /// text, so 1 and 1.0 count as different.
    /// </summary>
    private static string Render(Dictionary<string, JsonElement> figures) =>
        string.Join("\n", figures.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key}={f.Value.GetRawText()}"));

    /// <summary>
    /// Runs a program to its end and returns its exit code and both outputs. A clean start sees
    /// only the variables set here, which shows that the package doesn't lean on a .NET found
    /// through the environment.
    /// </summary>
    private ProgramRunner.Result Run(string file, IReadOnlyList<string> arguments, bool clean = true, string path = "/nonexistent")
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        if (clean)
        {
            // What a desktop session gives a program: its display and the key to it.
            var session = new[] { "DISPLAY", "XAUTHORITY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR" }
                .Select(name => (name, value: Environment.GetEnvironmentVariable(name))).ToArray();
            // Drops what was inherited from the test process; session variables are put back only
            // where they had a value.
            start.Environment.Clear();
            start.Environment["PATH"] = path;
            start.Environment["HOME"] = home;
            foreach (var (name, value) in session)
            {
                if (value is not null)
                    start.Environment[name] = value;
            }
            // Makes Mesa render in software, so the window test doesn't depend on a graphics card.
            start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        }
        using var process = Process.Start(start)!;
        // Both pipes are read while the program runs. If they were read only after the wait, a
        // program that filled one would block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            // Takes child processes down too, so that nothing a script started outlives the test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish within 120 s");
        }
        // Result waits for the rest of each stream, as output can still be in the pipe when the
        // process has exited.
        return new ProgramRunner.Result(process.ExitCode, output.Result, error.Result);
    }
}
