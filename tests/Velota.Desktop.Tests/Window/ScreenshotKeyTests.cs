/*
 * Launches the game on a track in its own process, taps P on the X display and checks the two
 * pictures that appear in a scratch working folder. The test polls until both load, the game exits
 * or 90 seconds pass, and stops the process before judging the pictures and the log. Finished
 * tells a complete file from a partial one by trying to load it.
 */
using System.Diagnostics;
using Velota.Desktop.Tests.Fuzz;

namespace Velota.Desktop.Tests.Window;

/// <summary>The P key in the real window, typed on the display as a keyboard would.</summary>
[Collection(GameScenesCollection.Name)]
public sealed class ScreenshotKeyTests
{
    private const uint KeyP = 0x70;

    [DisplayFact]
    public void P_in_a_track_saves_the_window_shot_and_the_high_resolution_shot_under_screenshots()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new ScratchFolder();
        using var x = XDisplay.Open() ?? throw new InvalidOperationException("The display could not be opened.");
        var start = new ProcessStartInfo("dotnet")
        {
            // The shots go to the working folder, as the game names them.
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "velota.dll"), "play", "--scene", "1", "--data-dir", folder.File("data")])
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The program did not start.");
        var error = game.StandardError.ReadToEndAsync();
        // The text is not needed, but the redirected pipe must be drained or the game could block
        // on writing to it.
        _ = game.StandardOutput.ReadToEndAsync();
        var shots = Path.Combine(folder.Path, "screenshots");
        PngPicture? quick = null, high = null;
        try
        {
            var deadline = Stopwatch.StartNew();
            // Pressed again until the window is up and has saved both; each press saves a pair.
            while ((quick is null || high is null) && !game.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(90))
            {
                // Taps stop once the folder exists; from then on the loop only waits for the files
                // to become readable.
                if (Directory.Exists(shots))
                {
                    // A picture that has loaded is kept; a null is tried again on the next pass,
                    // half a second later.
                    quick ??= Finished(shots, "screen_10x10_*.png");
                    high ??= Finished(shots, "screen_2550x3300_*.png");
                }
                else
                    x.Tap(KeyP);
                Thread.Sleep(500);
            }
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
            // Kill does not wait for the end, and the game must be gone before its log is read and
            // its folder deleted.
            game.WaitForExit();
        }

        Assert.True(quick is not null && high is not null, $"both shots expected in {shots}; the game said:\n{error.Result}");
        // The quick shot keeps its historical 10 × 10 name but holds the whole window.
        Assert.Equal((1280, 720), (quick.Width, quick.Height));
        Assert.Equal((2550, 3300), (high.Width, high.Height));
        Assert.Matches(@"screen_10x10_\d{4}-\d{2}-\d{2}_\d{2}-\d{2}-\d{2}\.png$", Directory.GetFiles(shots, "screen_10x10_*.png")[0]);
        // Averages the 9 × 9 square around the top centre, rows 4 to 12; a sum of 60 or less would
        // mean an almost black picture.
        var sky = quick.Average(quick.Width / 2, 8, 4);
        Assert.True(sky.R + sky.G + sky.B > 60f, $"the window shot should show the track, saw {sky}");
        Assert.Contains("Took screenshot to: screenshots/screen_10x10_", error.Result, StringComparison.Ordinal);
    }

    /// <summary>
    /// Returns the first matching file that loads, or null when there is none yet. A file that
    /// fails to load is passed over, so the caller has to ask again.
    /// </summary>
    private static PngPicture? Finished(string folder, string pattern)
    {
        foreach (var file in Directory.GetFiles(folder, pattern))
        {
            try
            {
                return PngPicture.Load(file);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException)
            {
                // Still being written.
            }
        }
        return null;
    }
}
