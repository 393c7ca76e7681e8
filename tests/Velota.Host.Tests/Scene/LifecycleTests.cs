/*
 * Pins down the order in which the host calls behaviours back, from waking to quitting. Most tests
 * attach Recorder components that share one journal list, drive the host by hand with Frame or
 * RunFrames, and compare the journal with the expected sequence. Frame length matters: a physics
 * step takes 0.02 s, so tests that want no FixedUpdate entries use frames of 0.001 s.
 */
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Returns the attached component so that a test can go on to change Enabled or set a callback
    /// on it.
    /// </summary>
    private static Recorder Add(GameObject target, List<string> journal, string label)
    {
        // Fields are set before attaching, as a scene editor would have them, so Awake is journalled too.
        return target.AddComponent(new Recorder { Journal = journal, Label = label });
    }

    [Fact]
    public void An_object_created_active_wakes_at_once_and_starts_before_its_first_update()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        Add(host.CreateObject("a"), journal, "a");
        // No frame has run yet: outside a build, attaching to an active object is enough to wake
        // it.
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        host.Frame(0.02f);
        // A frame of 0.02 s is exactly one physics step, hence the single FixedUpdate, which comes
        // after Start and before Update.
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void In_a_build_every_awake_runs_before_any_start_in_creation_order()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        // While the build scope is open the host holds back waking, so the journal stays empty
        // until the using block ends.
        using (host.BeginBuild())
        {
            var first = host.CreateObject("first");
            Add(first, journal, "first");
            Add(first.CreateChild("child"), journal, "child");
            Add(host.CreateObject("second"), journal, "second");
            Assert.Empty(journal);
        }
        host.Frame(0.001f);
        // Awake and OnEnable run as a pair for each object, but Start, Update and LateUpdate each
        // pass over all three objects before the next begins. The child comes before "second"
        // because it was created first.
        Assert.Equal(
            ["first.Awake", "first.OnEnable", "child.Awake", "child.OnEnable", "second.Awake", "second.OnEnable",
             "first.Start", "child.Start", "second.Start", "first.Update", "child.Update", "second.Update",
             "first.LateUpdate", "child.LateUpdate", "second.LateUpdate"],
            journal);
    }

    [Fact]
    public void An_inactive_object_does_not_wake_until_activated_and_gets_no_updates()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var target = host.CreateObject("a");
        // This has to come before Add, since a component attached to an active object wakes at
        // once.
        target.SetActive(false);
        Add(target, journal, "a");
        host.RunFrames(3);
        Assert.Empty(journal);

        target.SetActive(true);
        host.Frame(0.001f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_restores_them_without_a_second_start()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var parent = host.CreateObject("parent");
        var child = parent.CreateChild("child");
        Add(child, journal, "child");
        host.Frame(0.001f);
        // Drops the first Awake, OnEnable and Start, so a second Start would stand out in the
        // final comparison.
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the child's own flag, which the parent does not touch; only
        // ActiveInHierarchy takes the parents into account.
        Assert.True(child.ActiveSelf);
        host.Frame(0.001f);
        parent.SetActive(true);
        host.Frame(0.001f);
        // The frame run while the parent was off adds nothing between OnDisable and OnEnable.
        Assert.Equal(["child.OnDisable", "child.OnEnable", "child.Update", "child.LateUpdate"], journal);
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_only_when_enabled()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var recorder = Add(host.CreateObject("a"), journal, "a");
        // The component has already woken by now, so it gets OnDisable, but its Start is still
        // owed and waits for the first frame in which it is enabled.
        recorder.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable"], journal);

        recorder.Enabled = true;
        host.Frame(0.001f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.OnDisable", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], journal);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_disables_before_destroying_children_first()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var parent = host.CreateObject("parent");
        Add(parent, journal, "parent");
        Add(parent.CreateChild("child"), journal, "child");
        host.Frame(0.001f);
        journal.Clear();

        Recorder? late = null;
        // Recorder writes its journal entry before it invokes this callback, so "parent.Update"
        // precedes the Destroy call.
        parent.GetComponent<Recorder>()!.OnUpdate = r =>
        {
            r.Host.Destroy(r.GameObject);
            late = r;
        };
        host.Frame(0.001f);
        // The child's Update and both LateUpdates still run after the Destroy call. Disabling then
        // goes from parent to child, and destruction from child to parent.
        Assert.Equal(
            ["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
             "parent.OnDisable", "child.OnDisable", "child.OnDestroy", "parent.OnDestroy"],
            journal);
        Assert.True(parent.IsDestroyed);
        Assert.Null(host.Find("child"));
        Assert.Equal(0, host.ObjectCount);
        host.Frame(0.001f);
        // The eight entries are the ones listed above; a further frame must not call the destroyed
        // components again.
        Assert.Equal(8, journal.Count);
        Assert.NotNull(late);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_callback()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var target = host.CreateObject("a");
        // Switched off before the component is attached, so Awake never runs and neither OnDisable
        // nor OnDestroy is due.
        target.SetActive(false);
        Add(target, journal, "a");
        host.Destroy(target);
        host.Frame(0.001f);
        Assert.Empty(journal);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_only_active_objects_but_a_transform_finds_inactive_children()
    {
        var host = TestHost.Create();
        var root = host.CreateObject("root");
        var hidden = root.CreateChild("hidden");
        hidden.Tag = "Motel";
        hidden.SetActive(false);
        var grandchild = hidden.CreateChild("deep");
        var shown = host.CreateObject("shown");
        // Both objects carry the same tag, so the tag lookups below can only tell them apart by
        // their active state.
        shown.Tag = "Motel";

        Assert.Null(host.Find("hidden"));
        Assert.Null(host.Find("deep"));
        Assert.Same(shown, host.FindWithTag("Motel"));
        Assert.Same(hidden.Transform, root.Transform.Find("hidden"));
        Assert.Same(grandchild.Transform, root.Transform.Find("hidden/deep"));
        // A bare name is searched for below the direct children too, while a path with a slash is
        // followed level by level.
        Assert.Same(grandchild.Transform, root.Transform.Find("deep"));
        Assert.Null(root.Transform.Find("hidden/missing"));
        var tagged = new List<GameObject>();
        host.FindAllWithTag("Motel", tagged);
        Assert.Equal([shown], tagged);
    }

    [Fact]
    public void Quit_reaches_every_live_behaviour()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        Add(host.CreateObject("a"), journal, "a");
        var off = Add(host.CreateObject("b"), journal, "b");
        // Disabling writes an OnDisable entry, so it is done before the journal is cleared. The
        // disabled component then gets no quit callback.
        off.Enabled = false;
        journal.Clear();
        host.Quit();
        Assert.Equal(["a.OnApplicationQuit"], journal);
        Assert.True(host.Platform.QuitRequested);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        var bad = Add(host.CreateObject("bad"), journal, "bad");
        // Throws after the Update entry is written, and on the object created first, so
        // "good.Update" shows that the loop went on past the failure.
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        Add(host.CreateObject("good"), journal, "good");
        host.Frame(0.001f);
        Assert.Contains("good.Update", journal);
        Assert.Equal(1, host.ErrorCount);
        Assert.Contains(host.Errors(), line => line.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Physics_steps_run_at_fifty_hertz_and_stop_under_time_scale_zero()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        Add(host.CreateObject("a"), journal, "a");
        host.RunFrames(60);
        // Fifty steps of 0.02 s make one second, which is what 60 frames at the default length of
        // RunFrames add up to.
        Assert.Equal(50, journal.Count(e => e == "a.FixedUpdate"));

        journal.Clear();
        host.Time.TimeScale = 0f;
        host.RunFrames(30);
        Assert.DoesNotContain("a.FixedUpdate", journal);
        // Time scale zero stops the physics steps only; Update still runs once a frame.
        Assert.Equal(30, journal.Count(e => e == "a.Update"));
    }

    [Fact]
    public void A_long_frame_runs_no_more_steps_than_the_cap()
    {
        var host = TestHost.Create();
        var journal = new List<string>();
        Add(host.CreateObject("a"), journal, "a");
        host.Time.MaxStepsPerFrame = 4;
        // A frame of 0.3 s is worth 15 steps of 0.02 s, but the cap lets 4 run.
        host.Frame(0.3f);
        Assert.Equal(4, journal.Count(e => e == "a.FixedUpdate"));
        journal.Clear();
        host.Frame(0.02f);
        // The 11 steps left over were dropped. Had they been carried over, this frame would have
        // reached the cap of 4 again instead of running 1.
        Assert.Equal(1, journal.Count(e => e == "a.FixedUpdate"));
    }
}
