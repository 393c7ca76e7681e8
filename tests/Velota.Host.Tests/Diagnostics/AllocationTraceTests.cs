/*
 * Runs small scenes with a component that allocates on demand and checks that allocation tracing
 * names the callbacks and routines responsible. The first test opens and closes the trace by hand
 * around single frames. The second leaves the tracing to the headless runner and compares its
 * figure with that of an untraced run.
 */
using System.Collections;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Diagnostics;

public class AllocationTraceTests
{
    // Allocates in its update when asked to, and in a routine when it resumes.
    private sealed class Spender : Behaviour
    {
        public bool SpendEveryTenthFrame { get; set; }

        public bool SpendNow { get; set; }

        public object? Kept { get; private set; }

        protected override void Update()
        {
            if (SpendNow || (SpendEveryTenthFrame && Host.Time.FrameCount % 10 == 0))
                Kept = new int[64];
            // Clearing the request here makes one request cost one allocation, in the next update
            // only.
            SpendNow = false;
        }

        public IEnumerator SpendLater()
        {
            yield return null;
            Kept = new byte[100];
        }
    }

    [Fact]
    public void A_traced_frame_names_the_callbacks_and_routines_that_allocated_and_a_quiet_frame_names_nothing()
    {
        var host = TestHost.Create();
        var spender = host.CreateObject("spender").AddComponent<Spender>();
        // The check below demands exactly 0 bytes, so whatever is allocated only in the first
        // frames must be over before the trace starts.
        host.RunFrames(3);
        var trace = host.TraceAllocations();

        trace.BeginFrame();
        host.Frame(TestHost.Frame60);
        Assert.Equal(0, trace.EndFrame());
        Assert.Equal("", trace.Describe());

        // The routine has to be waiting at its yield when the traced frame begins, or its 100
        // bytes would fall in a later frame.
        spender.StartRoutine(spender.SpendLater());
        spender.SpendNow = true;
        trace.BeginFrame();
        host.Frame(TestHost.Frame60);
        var bytes = trace.EndFrame();
        var line = trace.Describe();
        // 64 ints take 256 bytes, so the bound is 356; array headers come on top, hence no exact
        // figure.
        Assert.True(bytes >= 64 * sizeof(int) + 100, $"the frame allocated only {bytes} B");
        Assert.Contains("Update spender (Spender)", line, StringComparison.Ordinal);
        Assert.Contains("Routine spender (Spender) <SpendLater>", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_traced_headless_run_logs_the_frames_that_allocated_and_leaves_its_own_lines_out_of_the_figures()
    {
        var catalog = new SceneCatalog([new SceneDefinition("spending", host => host.CreateObject("spender").AddComponent(new Spender { SpendEveryTenthFrame = true }))]);
        var log = new MemoryLog();
        var traced = HeadlessRunner.Run(catalog, HostServices.InMemory(log), new HeadlessRunOptions(0, 3f, 1, TraceAllocations: true));
        var plain = HeadlessRunner.Run(catalog, HostServices.InMemory(new MemoryLog()), new HeadlessRunOptions(0, 3f, 1));
        Assert.Contains(log.Lines, line => line.Contains("allocated", StringComparison.Ordinal) && line.Contains("Update spender (Spender)", StringComparison.Ordinal));
        // The averages are compared to one decimal place, so bytes spent on the trace's own log
        // lines would show up as a difference.
        Assert.Equal(plain.AllocatedBytesPerFrame, traced.AllocatedBytesPerFrame, 1);
    }
}
