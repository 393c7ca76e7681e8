/*
 * Checks the animator's parameters and its state clock on an animator that has no authored states.
 * Parameters are set and read by name or by hash, with bools, floats, integers and triggers kept
 * apart. The clock tests call Play and then run frames of a sixtieth of a second, so 30 frames
 * count as half a second. Without states or transitions nothing consumes a trigger or leaves a
 * state unless the test does it.
 */
using Velota.Host.Animation;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Animation;

public class AnimatorTests
{
    private static Animator MakeAnimator(out GameHost host)
    {
        host = TestHost.Create();
        return host.CreateObject("coin").AddComponent<Animator>();
    }

    /// <summary>
    /// Hashes must be stable because content can hold them as plain numbers. The runtime's own
    /// string hash is randomised per process and would fail here. Results are signed, so a negative
    /// value such as the one for "opened" is normal.
    /// </summary>
    [Theory]
    [InlineData("speed", 618492826)]
    [InlineData("opened", -1211967296)]
    [InlineData("AICarBreak", 639920146)]
    public void String_hashes_are_fixed_values_that_do_not_change_between_processes(string name, int expected) =>
        Assert.Equal(expected, Animator.StringToHash(name));

    [Fact]
    public void Each_kind_keeps_its_own_values_under_one_name()
    {
        var animator = MakeAnimator(out _);
        animator.SetBool("x", true);
        animator.SetFloat("x", 2.5f);
        // Stored through a float, this would come back as 16,777,216.
        animator.SetInteger("x", 16_777_217); // one past what a float holds exactly
        animator.SetTrigger("x");
        animator.SetBool("x", false);

        Assert.False(animator.GetBool("x"));
        Assert.Equal(2.5f, animator.GetFloat("x"));
        Assert.Equal(16_777_217, animator.GetInteger("x"));
        Assert.True(animator.IsTriggerSet("x"), "clearing the bool must not clear the trigger of the same name");
        Assert.Equal(0f, animator.GetFloat("never set"));
    }

    [Fact]
    public void Hash_and_name_address_the_same_parameter()
    {
        // Values go in by hash and come out by name, and the other way round, so both forms must
        // lead to one stored entry.
        var animator = MakeAnimator(out _);
        var speed = Animator.StringToHash("speed");
        animator.SetFloat(speed, 4f);
        animator.SetBool("collected", true);
        animator.SetTrigger(Animator.StringToHash("open"));

        Assert.Equal(4f, animator.GetFloat("speed"));
        Assert.True(animator.GetBool(Animator.StringToHash("collected")));
        Assert.True(animator.ConsumeTrigger("open"));
    }

    [Fact]
    public void A_trigger_stays_set_across_frames_until_consumed_once()
    {
        var animator = MakeAnimator(out var host);
        animator.SetTrigger("jump");
        host.RunFrames(3);
        Assert.True(animator.IsTriggerSet("jump"), "a trigger with no transition to take it must wait for content");
        // Consuming reports whether the trigger was set and clears it in the same call, so the
        // second call returns false.
        Assert.True(animator.ConsumeTrigger("jump"));
        Assert.False(animator.ConsumeTrigger("jump"));

        animator.SetTrigger("jump");
        animator.ResetTrigger("jump");
        Assert.False(animator.IsTriggerSet("jump"));
    }

    [Fact]
    public void Time_in_state_counts_game_seconds_times_speed_and_restarts_on_play()
    {
        var animator = MakeAnimator(out var host);
        animator.Play("CarJump");
        host.RunFrames(30);
        Assert.True(animator.IsInState("CarJump"));
        Assert.Equal("CarJump", animator.CurrentState.Name);
        Assert.Equal(Animator.StringToHash("CarJump"), animator.CurrentState.Hash);
        Assert.Equal(0.5f, animator.TimeInState, 4);

        animator.Speed = 2f;
        host.RunFrames(30);
        // The first 30 frames gave 0.5 s. At double speed the next 30 add 1 s, and the time
        // already counted is not rescaled.
        Assert.Equal(1.5f, animator.TimeInState, 4);

        // Playing the state that is already current still restarts its clock. Only the hash is
        // passed, yet the state keeps its readable name.
        animator.Play(Animator.StringToHash("CarJump"));
        Assert.Equal(0f, animator.TimeInState);
        Assert.Equal("CarJump", animator.CurrentState.Name);
    }

    [Fact]
    public void Time_in_state_holds_at_time_scale_zero_and_while_disabled_or_inactive()
    {
        var animator = MakeAnimator(out var host);
        animator.Play("spin");
        host.Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.Equal(0f, animator.TimeInState);

        host.Time.TimeScale = 1f;
        animator.Enabled = false;
        host.RunFrames(10);
        // Enabled again before the object is deactivated, so in the next ten frames inactivity
        // alone is holding the clock.
        animator.Enabled = true;
        animator.GameObject.SetActive(false);
        host.RunFrames(10);
        Assert.Equal(0f, animator.TimeInState);

        animator.GameObject.SetActive(true);
        host.RunFrames(6);
        // Six live frames give 0.1 s. None of the 30 held frames were saved up and added
        // afterwards.
        Assert.Equal(0.1f, animator.TimeInState, 4);
    }
}
