/*
 * Checks when iterator routines start, wait, resume and stop. A small behaviour supplies the
 * routines and journals its own Update calls too, so a test can see where in a frame a routine
 * resumed. Tests start a routine, run frames with a chosen time scale or length, and compare the
 * journal or the handle's running state. The later ones cover nesting, exceptions and starting a
 * finished routine again under its old handle.
 */
using System.Collections;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Routines;

public class RoutineTests
{
    private sealed class Runner : Behaviour
    {
        public List<string> Journal { get; } = [];

        /// <summary>
        /// Yields the same wait object count times. A count of 0 ends in the first step without
        /// waiting, which the restart test relies on.
        /// </summary>
        public IEnumerator Steps(object? wait, int count)
        {
            for (var i = 0; i < count; i++)
            {
                Journal.Add($"step {i} at frame {Host.Time.FrameCount}");
                yield return wait;
            }
            Journal.Add("done");
        }

        public IEnumerator HideSelf()
        {
            yield return null;
            // Deactivating the object stops this routine while it is still inside its own step. An
            // iterator cannot be cut off halfway, so the rest of the step still runs.
            GameObject.SetActive(false);
            Journal.Add("hidden");
        }

        /// <summary>
        /// Started as a method group, not as an enumerator, so that the routine gets the method's
        /// name and can be stopped by it.
        /// </summary>
        public IEnumerator Police()
        {
            Journal.Add("police on");
            yield return new WaitForSeconds(5f);
            Journal.Add("police off");
        }

        protected override void Update() => Journal.Add($"update {Host.Time.FrameCount}");
    }

    private static Runner MakeRunner(out Velota.Host.Runtime.GameHost host)
    {
        host = TestHost.Create();
        return host.CreateObject("runner").AddComponent<Runner>();
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_resumes_after_the_next_frames_updates()
    {
        var runner = MakeRunner(out var host);
        // A null wait means the next frame. The start runs step 0 at once in frame 0, and later
        // steps come after that frame's "update" entry.
        runner.StartRoutine(runner.Steps(null, 2));
        Assert.Equal(["step 0 at frame 0"], runner.Journal);
        host.RunFrames(3);
        Assert.Equal(["step 0 at frame 0", "update 1", "step 1 at frame 1", "update 2", "done", "update 3"], runner.Journal);
    }

    [Theory]
    [InlineData(1f, 2f, 1.5f, true)]    // resumes once its seconds have passed
    [InlineData(1f, 0.5f, 1.5f, false)] // not yet
    [InlineData(0f, 2f, 1.5f, false)]   // time scale 0 freezes a game-time wait
    public void A_game_seconds_wait_follows_game_time(float timeScale, float waitedReal, float wait, bool resumed)
    {
        var runner = MakeRunner(out var host);
        host.Time.TimeScale = timeScale;
        runner.StartRoutine(runner.Steps(new WaitForSeconds(wait), 1));
        // The frames run at 60 a second. The extra one keeps rounding in the summed frame times
        // from deciding the result.
        host.RunFrames((int)(waitedReal * 60) + 1);
        Assert.Equal(resumed, runner.Journal.Contains("done"));
    }

    [Fact]
    public void A_real_seconds_wait_resumes_under_time_scale_zero()
    {
        var runner = MakeRunner(out var host);
        host.Time.TimeScale = 0f;
        runner.StartRoutine(runner.Steps(new WaitForSecondsRealtime(0.5f), 1));
        // Twenty-nine frames are about 0.483 s and two more make about 0.517 s, so the half second
        // is bracketed without landing exactly on it.
        host.RunFrames(29);
        Assert.DoesNotContain("done", runner.Journal);
        host.RunFrames(2);
        Assert.Contains("done", runner.Journal);
    }

    [Fact]
    public void A_physics_step_wait_holds_while_no_step_runs()
    {
        var runner = MakeRunner(out var host);
        host.Time.TimeScale = 0f;
        runner.StartRoutine(runner.Steps(Wait.FixedStep, 1));
        // At time scale 0 no game time builds up, so ten frames pass without a physics step and
        // the wait must hold.
        host.RunFrames(10);
        Assert.DoesNotContain("done", runner.Journal);
        host.Time.TimeScale = 1f;
        // With the scale back at 1, a single frame of 0.02 s is long enough to run a step. It is
        // frame 11, after the ten above.
        host.Frame(0.02f);
        Assert.Contains("done", runner.Journal);
        // The step runs before the frame's updates, so the routine resumed before "update".
        Assert.True(runner.Journal.IndexOf("done") < runner.Journal.LastIndexOf("update 11"));
    }

    [Fact]
    public void An_end_of_frame_wait_resumes_in_the_same_frame_after_late_updates()
    {
        var runner = MakeRunner(out var host);
        var journal = runner.Journal;
        runner.StartRoutine(runner.Steps(Wait.EndOfFrame, 2));
        host.Frame(0.01f);
        // The routine was started outside a frame, so its first end-of-frame wait ends in frame 1,
        // after that frame's update, and not one frame later as a null wait would after another
        // yield.
        Assert.Equal(["step 0 at frame 0", "update 1", "step 1 at frame 1"], journal);
        host.Frame(0.01f);
        Assert.Equal(["step 0 at frame 0", "update 1", "step 1 at frame 1", "update 2", "done"], journal);
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_on_that_behaviour_only()
    {
        var runner = MakeRunner(out var host);
        var other = host.CreateObject("other").AddComponent<Runner>();
        // Two routines share the name, so stopping only the first match would leave one to write
        // "police off".
        runner.StartRoutine(runner.Police);
        runner.StartRoutine(runner.Police);
        other.StartRoutine(other.Police);
        var unnamed = runner.StartRoutine(runner.Steps(new WaitForSeconds(5f), 1));

        runner.StopRoutine("Police");
        // Six seconds of frames outlast the five-second waits, so a routine that was not stopped
        // has had time to finish.
        host.RunFrames(6 * 60);
        Assert.DoesNotContain("police off", runner.Journal);
        Assert.Contains("done", runner.Journal);
        Assert.Contains("police off", other.Journal);
        // This routine is no longer running because it finished, as the "done" entry shows, and
        // not because the stop reached it.
        Assert.False(unnamed!.IsRunning);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_routines_but_disabling_the_behaviour_does_not()
    {
        var runner = MakeRunner(out var host);
        var routine = runner.StartRoutine(runner.Steps(null, 100));
        runner.Enabled = false;
        host.RunFrames(2);
        Assert.True(routine!.IsRunning);

        // The stop takes effect within SetActive, before another frame runs, and the host's list
        // of routines is empty at once.
        runner.GameObject.SetActive(false);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, host.Routines.Count);
        // Starting on an inactive object gives null and no exception, so callers have to allow for
        // a missing handle.
        Assert.Null(runner.StartRoutine(runner.Steps(null, 1)));
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_ends_quietly()
    {
        var runner = MakeRunner(out var host);
        var routine = runner.StartRoutine(runner.HideSelf());
        host.RunFrames(3);
        Assert.False(routine!.IsRunning);
        Assert.False(runner.GameObject.ActiveSelf);
        // The routine is removed while the host is stepping it, and this must not surface as a
        // logged error.
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void A_routine_can_wait_for_a_nested_enumerator_and_for_another_routine()
    {
        var runner = MakeRunner(out var host);
        IEnumerator Outer()
        {
            // The nested routine takes its first step at once. When it ends in frame 1 the outer
            // one goes on in that same frame, so the second routine also notes frame 1.
            yield return runner.Steps(null, 1);
            runner.Journal.Add("after nested");
            yield return runner.StartRoutine(runner.Steps(null, 1));
            runner.Journal.Add("after awaited");
        }
        runner.StartRoutine(Outer());
        host.RunFrames(5);
        // The update entries are filtered out, since only the order among the routines matters
        // here.
        var order = runner.Journal.Where(e => !e.StartsWith("update", StringComparison.Ordinal)).ToList();
        Assert.Equal(["step 0 at frame 0", "done", "after nested", "step 0 at frame 1", "done", "after awaited"], order);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        var runner = MakeRunner(out var host);
        IEnumerator Broken()
        {
            // The wait puts the exception into a later frame, where the host has to catch it, and
            // not into the StartRoutine call.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        var routine = runner.StartRoutine(Broken());
        host.RunFrames(2);
        Assert.False(routine!.IsRunning);
        Assert.Contains(host.Errors(), e => e.Contains("routine broke", StringComparison.Ordinal));
    }

    [Fact]
    public void A_finished_routine_started_again_keeps_its_handle_and_runs_its_new_body_once_per_pass()
    {
        var runner = MakeRunner(out var host);
        // Ends during its start, so its slot is still listed when it is started again.
        var handle = runner.StartRoutine(runner.Steps(null, 0))!;
        Assert.False(handle.IsRunning);
        // The new body starts at once, just like a fresh start, while the handle the caller
        // already holds stays valid.
        Assert.Same(handle, runner.RestartRoutine(handle, runner.Steps(null, 2)));
        Assert.True(handle.IsRunning);
        host.RunFrames(2);
        // Each step appears once per frame. If the restart had listed the slot a second time, the
        // body would advance twice in a frame.
        Assert.Equal(["done", "step 0 at frame 0", "update 1", "step 1 at frame 1", "update 2", "done"], runner.Journal);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, host.Routines.Count);
    }

    [Fact]
    public void Starting_again_is_refused_for_a_running_routine_or_another_behaviours_one()
    {
        var runner = MakeRunner(out var host);
        var other = host.CreateObject("other").AddComponent<Runner>();
        var running = runner.StartRoutine(runner.Steps(null, 3))!;
        Assert.Throws<InvalidOperationException>(() => runner.RestartRoutine(running, runner.Steps(null, 1)));
        // The routine is stopped first, so the refusal that follows can only come from its
        // belonging to another behaviour.
        runner.StopRoutine(running);
        Assert.Throws<InvalidOperationException>(() => other.RestartRoutine(running, other.Steps(null, 1)));
        runner.GameObject.SetActive(false);
        // An inactive object gives null here as it does for a normal start, and the old handle
        // stays stopped.
        Assert.Null(runner.RestartRoutine(running, runner.Steps(null, 1)));
        Assert.False(running.IsRunning);
    }
}
