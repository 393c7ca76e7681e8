/*
 * Checks reusable routine bodies, which are objects stepped through MoveNext that can be started
 * again after they end, unlike a C# iterator. The tests start bodies on a small behaviour that
 * notes each event with its frame number, then run frames and compare the journal. They cover
 * reuse of the handle, refusal while running, stopping by name, delayed calls that match iterator
 * waits, pooling and restarts without allocation.
 */
using System.Collections;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Routines;

public class RoutineBodyTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Journal { get; } = [];

        /// <summary>
        /// The frame number in the text lets a test compare the timing of two events by comparing
        /// strings.
        /// </summary>
        public void Note(string what) => Journal.Add($"{what} at frame {Host.Time.FrameCount}");

        /// <summary>
        /// The plain iterator version of a delayed call, used as the yardstick for DelayedCall.
        /// </summary>
        public IEnumerator WaitThenNote(float seconds, string what)
        {
            yield return new WaitForSeconds(seconds);
            Note(what);
        }
    }

    // Counts its steps: one frame wait per step, then ends.
    private sealed class Counter(Runner runner, int steps) : RoutineBody
    {
        private int done;

        public override bool MoveNext()
        {
            if (done == steps)
            {
                runner.Note("counted");
                return false;
            }
            runner.Note($"step {done++}");
            return true;
        }

        /// <summary>
        /// Needed for a second run: with done still equal to steps, the body would end at once with
        /// "counted".
        /// </summary>
        public override void Reset() => done = 0;
    }

    /// <summary>
    /// Passing the behaviour to the base constructor gives the body its handle before it is
    /// started.
    /// </summary>
    private sealed class OwnedCounter(Runner runner) : RoutineBody(runner)
    {
        public override bool MoveNext() => false;

        public override void Reset() { }
    }

    private static Runner MakeRunner(out Velota.Host.Runtime.GameHost host)
    {
        host = TestHost.Create();
        return host.CreateObject("runner").AddComponent<Runner>();
    }

    [Fact]
    public void A_body_runs_again_from_its_start_under_the_handle_of_its_last_run()
    {
        var runner = MakeRunner(out var host);
        var body = new Counter(runner, 2);
        var first = runner.StartRoutine(body);
        // The body starts during frame 0, takes its second step in frame 1 and ends in frame 2.
        // Frame 3 passes without a step, which is why the second run begins at frame 3.
        host.RunFrames(3);
        Assert.False(body.Busy);
        Assert.Same(first, runner.StartRoutine(body));
        host.RunFrames(3);
        Assert.Equal(
            ["step 0 at frame 0", "step 1 at frame 1", "counted at frame 2", "step 0 at frame 3", "step 1 at frame 4", "counted at frame 5"],
            runner.Journal);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void A_running_body_is_refused_and_a_named_one_stops_by_its_name()
    {
        var runner = MakeRunner(out var host);
        var body = new Counter(runner, 5);
        runner.StartRoutine("count", body);
        // One body holds one set of state, so a second start while it runs would have two routines
        // advancing the same counter.
        Assert.Throws<InvalidOperationException>(() => runner.StartRoutine(body));
        runner.StopRoutine("count");
        Assert.False(body.Busy);
        // Two more frames show that the stopped body is not stepped again, although four of its
        // steps were left.
        host.RunFrames(2);
        Assert.Equal(["step 0 at frame 0"], runner.Journal);
    }

    [Fact]
    public void A_body_made_with_its_behaviour_starts_under_the_handle_it_was_made_with()
    {
        var runner = MakeRunner(out _);
        var body = new OwnedCounter(runner);
        var handle = body.Handle;
        Assert.NotNull(handle);
        // Having a handle does not make the body busy; only a start does.
        Assert.False(body.Busy);
        Assert.Same(handle, runner.StartRoutine(body));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_delayed_call_resumes_on_the_same_frame_as_a_routine_yielding_the_same_wait(float seconds)
    {
        var runner = MakeRunner(out var host);
        var call = new DelayedCall<string>(what => runner.Note(what));
        runner.StartRoutine(runner.WaitThenNote(seconds, "iterator"));
        runner.StartRoutine(call.After(seconds, "call"));
        // The longest wait is 2 s, and 150 frames at 60 a second cover 2.5 s.
        host.RunFrames(150);
        Assert.Equal(2, runner.Journal.Count);
        // The iterator was started first and so notes first. Once the names are made alike, the
        // strings match only if both resumed on the same frame.
        Assert.Equal(runner.Journal[0].Replace("iterator", "call", StringComparison.Ordinal), runner.Journal[1]);
    }

    [Fact]
    public void A_pool_hands_out_a_finished_body_again_and_makes_one_only_while_all_run()
    {
        var runner = MakeRunner(out var host);
        var made = 0;
        // Reserve(1) makes one body up front, so the count is already 1 before the first Take.
        var pool = new RoutineBodyPool<DelayedCall>(() => { made++; return new DelayedCall(() => runner.Note("called")); }).Reserve(1);
        Assert.Equal(1, made);
        var first = pool.Take();
        // Starting the first body makes it busy, which forces the next Take to make a second one.
        runner.StartRoutine(first.After(1f));
        var second = pool.Take();
        Assert.NotSame(first, second);
        runner.StartRoutine(second.After(1f));
        // Seventy frames are a little more than the one second both calls wait, so both bodies are
        // free again and the pool returns the first.
        host.RunFrames(70);
        Assert.Same(first, pool.Take());
        Assert.Equal(2, pool.Count);
        Assert.Equal(2, runner.Journal.Count);
    }

    [Fact]
    public void Restarting_a_delayed_call_allocates_nothing_once_it_has_run()
    {
        var runner = MakeRunner(out var host);
        var calls = 0;
        var call = new DelayedCall(() => calls++);
        // Two warm-up runs let one-time allocations, such as growing lists, happen before the
        // measurement starts.
        for (var i = 0; i < 2; i++)
        {
            runner.StartRoutine(call.After(0.1f));
            host.RunFrames(10);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        runner.StartRoutine(call.After(0.1f));
        // Ten frames cover the 0.1 s wait, so the measured stretch includes the start, the wait,
        // the call and the end of the routine.
        host.RunFrames(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(3, calls);
    }
}
