/*
 * Checks how TroubleWindow breaks text into lines, and that a refused start explains itself and
 * keeps its process running. The first test calls Wrap directly with a letter-counting measure;
 * the second launches velota.dll through dotnet on a scratch data folder and returns early outside
 * Linux.
 */
using System.Diagnostics;
using Velota.Desktop.Startup;
using Velota.Desktop.Tests.Window;

namespace Velota.Desktop.Tests.Startup;

public class TroubleWindowTests
{
    /// <summary>
    /// At width 9, "one two" (7) fits, but adding " three" makes 13, so a new line starts; "three
    /// four" would be 10, so it breaks too.
    /// </summary>
    [Theory]
    [InlineData("short line", 100, new[] { "short line" })]
    [InlineData("one two three four", 9, new[] { "one two", "three", "four" })]
    [InlineData("averyveryverylongword and more", 9, new[] { "averyveryverylongword", "and more" })]
    [InlineData("  spaced   out  ", 100, new[] { "spaced out" })]
    public void Lines_break_between_words_and_a_word_wider_than_the_window_keeps_its_own_line(string text, int width, string[] expected)
    {
        // One pixel a letter, so the widths read as letter counts.
        Assert.Equal(expected, TroubleWindow.Wrap(text, width, line => line.Length));
    }

    [DisplayFact]
    public void A_start_the_save_refuses_waits_on_a_window_that_says_why()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new ScratchFolder();
        // A folder taking the name velota.log is what makes the start fail.
        Directory.CreateDirectory(folder.File("velota.log"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "velota.dll"));
        foreach (var argument in (string[])["play", "--data-dir", folder.Path])
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        try
        {
            // Only one line is awaited: the process should stay alive, so reading to the end would
            // block.
            var said = process.StandardError.ReadLineAsync();
            Assert.True(said.Wait(TimeSpan.FromSeconds(60)), "the program said nothing");
            Assert.Contains("is a folder, not a file", said.Result, StringComparison.Ordinal);
            // A player who started it from a menu sees the line in a window, which waits to be closed.
            Assert.False(process.WaitForExit(TimeSpan.FromSeconds(2)), "the program ended without a window to say why");
        }
        finally
        {
            // A passing run leaves the program waiting, so it must be killed before the scratch
            // folder is deleted.
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
    }
}
