/*
 * Builds a scratch folder with one leftover and three folders that must survive, runs the clean-up
 * on it and checks which remain.
 */
using Velota.Desktop.Startup;
using Velota.Desktop.Tests.Window;

namespace Velota.Desktop.Tests.Startup;

public class RunEndWarmupTests
{
    [Fact]
    public void Only_the_folders_of_processes_that_are_gone_are_cleared()
    {
        using var temporary = new ScratchFolder();
        // Above any process number the system hands out: that process cannot be running.
        var gone = Folder(temporary, $"velota-warmup-{int.MaxValue - 1}-0a1b");
        // Carries this test's own process number, so its owner is certainly running.
        var running = Folder(temporary, $"velota-warmup-{Environment.ProcessId}-2c3d");
        // No process number can be read from this name, so nothing shows that its owner is gone.
        var unnamed = Folder(temporary, "velota-warmup-notanumber-4e5f");
        var other = Folder(temporary, "velota-desktop-test-6a7b");
        // Makes the folder non-empty, so that only a recursive delete can remove it.
        File.WriteAllText(Path.Combine(gone, "velota.db"), "left by a killed start");

        RunEndWarmup.ClearLeftovers(temporary.Path);

        Assert.False(Directory.Exists(gone));
        Assert.All([running, unnamed, other], kept => Assert.True(Directory.Exists(kept), kept));
    }

    private static string Folder(ScratchFolder temporary, string name) => Directory.CreateDirectory(temporary.File(name)).FullName;
}
