/*
 * Checks how an animator with authored states moves between them. Transitions are weighed at the
 * end of a frame, so a trigger or bool set by a test takes effect only after the next RunFrames
 * call. A state can also end by its own length and hand over to a named next state. The first
 * state added is the starting one, which makes the order of the AddState calls matter.
 */
using Velota.Host.Animation;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Builds a two-state door whose only transition leads from closed to opened, with no way back.
    /// "closed" is added first so that the door starts there.
    /// </summary>
    private static Animator MakeDoor(out GameHost host)
    {
        host = TestHost.Create();
        var animator = host.CreateObject("door").AddComponent<Animator>();
        animator.AddState(new AnimatorState("closed"));
        animator.AddState(new AnimatorState("opened"));
        animator.AddTransition(AnimatorTransition.OnTrigger("closed", "opened", "open"));
        return animator;
    }

    [Fact]
    public void The_first_authored_state_is_where_the_animator_starts()
    {
        var animator = MakeDoor(out _);
        Assert.True(animator.IsInState("closed"));
    }

    [Fact]
    public void A_trigger_moves_its_state_at_the_end_of_the_frame_and_is_used_up()
    {
        var animator = MakeDoor(out var host);
        // Ten idle frames put time on the clock of "closed", so the zero read after the transition
        // shows a real restart.
        host.RunFrames(10);
        animator.SetTrigger("open");
        Assert.True(animator.IsInState("closed"), "transitions wait for the frame's end");

        host.RunFrames(1);
        Assert.True(animator.IsInState("opened"));
        Assert.False(animator.IsTriggerSet("open"), "the transition consumes its trigger");
        // The new state is entered after the frame's time has been counted, so it starts at zero
        // and gets its first sixtieth on the following frame.
        Assert.Equal(0f, animator.TimeInState);

        host.RunFrames(1);
        Assert.Equal(TestHost.Frame60, animator.TimeInState, 5);
    }

    [Fact]
    public void A_trigger_set_where_no_transition_leaves_stays_set()
    {
        var animator = MakeDoor(out var host);
        // The only transition that listens to "open" leaves "closed", so from here it cannot fire
        // and must not use up the trigger.
        animator.Play("opened");
        animator.SetTrigger("open");
        host.RunFrames(2);
        Assert.True(animator.IsInState("opened"));
        Assert.True(animator.IsTriggerSet("open"));
    }

    [Fact]
    public void Bool_transitions_from_any_state_follow_the_bool_both_ways()
    {
        var host = TestHost.Create();
        var screen = host.CreateObject("screen").AddComponent<Animator>();
        screen.AddState(new AnimatorState("closed"));
        screen.AddState(new AnimatorState("opened"));
        // A null source state means the transition can leave from any state. A bool that was never
        // set reads as false, so the second transition's condition already holds in the first
        // frames.
        screen.AddTransition(AnimatorTransition.OnBool(null, "opened", "opened", true));
        screen.AddTransition(AnimatorTransition.OnBool(null, "closed", "opened", false));

        host.RunFrames(3);
        Assert.True(screen.IsInState("closed"));
        Assert.Equal(3 * TestHost.Frame60, screen.TimeInState, 5); // an any-state transition does not re-enter its own target

        screen.SetBool("opened", true);
        host.RunFrames(1);
        Assert.True(screen.IsInState("opened"));
        screen.SetBool("opened", false);
        host.RunFrames(1);
        Assert.True(screen.IsInState("closed"));
    }

    [Fact]
    public void A_finished_state_moves_to_its_next_state_carrying_the_overshoot()
    {
        var host = TestHost.Create();
        var animator = host.CreateObject("car").AddComponent<Animator>();
        animator.AddState(new AnimatorState("idle"));
        animator.AddState(new AnimatorState("CarJump", length: 0.5f, next: "idle"));
        animator.AddState(new AnimatorState("wheel", length: 0.25f, loop: true));

        // "idle" was added first and is where the animator starts, so the jump has to be played
        // explicitly.
        animator.Play("CarJump");
        host.RunFrames(15);
        Assert.True(animator.IsInState("CarJump"));
        // 15 frames are 0.25 s of a 0.5 s state, hence half way.
        Assert.Equal(0.5f, animator.NormalizedTime, 4);
        host.RunFrames(21); // 0.6 s in all
        Assert.True(animator.IsInState("idle"));
        // The jump ends at 0.5 s and the remaining 0.1 s is credited to "idle". Starting the next
        // state at zero would make chained animations drift by up to a frame each.
        Assert.Equal(0.1f, animator.TimeInState, 4);

        animator.Play("wheel");
        host.RunFrames(45); // 0.75 s: three passes of a looping state, still in it
        Assert.True(animator.IsInState("wheel"));
        // For a looping state the normalized time counts completed passes and does not wrap back
        // to zero: 0.75 s / 0.25 s = 3.
        Assert.Equal(3f, animator.NormalizedTime, 3);
    }
}
