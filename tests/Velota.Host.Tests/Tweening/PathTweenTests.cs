/*
 * Tests Tween.MoveAlongPath by stepping a headless host and checking the object's position, the
 * handle and the completion callback. MakeCar builds a host with one object, a tween is started
 * from one path fraction to another over some seconds, and RunFrames advances time by 1/60 s a
 * frame. Durations therefore turn into frame counts: 0.5 s is 30 frames. The tests also cover
 * pausing, cancelling, replacing, chaining, and objects that are destroyed or inactive.
 */
using System.Numerics;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Tests.Mathematics;
using Velota.Host.Tweening;

namespace Velota.Host.Tests.Tweening;

public class PathTweenTests
{
    // A straight ten-unit path along x, so a position's x is ten times its fraction.
    private static readonly SplinePath Row = new([new(0, 0, 0), new(10, 0, 0)]);

    /// <summary>
    /// Hands out the host as well, because a tween moves only when the test runs that host's
    /// frames.
    /// </summary>
    private static GameObject MakeCar(out GameHost host)
    {
        host = TestHost.Create();
        return host.CreateObject("car");
    }

    /// <summary>
    /// The factors follow (1 - cos(pi * t)) / 2. At t = 0.25 that is 0.14644661, so the fraction is
    /// 0.2 + 0.6 * 0.14644661 = 0.288 and x is 2.88.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f)]
    [InlineData(15, 0.2f + 0.6f * 0.14644661f)] // a quarter of the time: still easing in
    [InlineData(30, 0.5f)]                       // half the time: half the way
    [InlineData(45, 0.2f + 0.6f * 0.85355339f)]
    [InlineData(60, 0.8f)]
    [InlineData(90, 0.8f)]                       // done: it stays at the end
    public void The_object_moves_by_the_eased_fraction_of_its_time(int frames, float expectedFraction)
    {
        var car = MakeCar(out var host);
        // The row with 0 frames expects x = 2 already, so the start itself must place the object,
        // before any frame runs.
        Tween.MoveAlongPath(car, Row, 0.2f, 0.8f, 1f);
        host.RunFrames(frames);
        MathAssert.Near(new Vector3(10f * expectedFraction, 0, 0), car.Transform.Position, 1e-3f, $"after {frames} frames");
    }

    [Fact]
    public void The_tween_holds_at_time_scale_zero_and_completes_once_time_runs_again()
    {
        var car = MakeCar(out var host);
        var completions = 0;
        // Runs backwards, from 0.6 to 0.5, and lasts 15 frames.
        var handle = Tween.MoveAlongPath(car, Row, 0.6f, 0.5f, 0.25f, () => completions++);
        host.RunFrames(6);
        var held = car.Transform.Position;
        host.Time.TimeScale = 0f;
        host.RunFrames(60);
        Assert.Equal(held, car.Transform.Position);
        Assert.True(handle.IsRunning);

        host.Time.TimeScale = 1f;
        // Six of the 15 frames are used up, so nine remain and the tenth allows for rounding. The
        // callback must still run only once.
        host.RunFrames(10);
        MathAssert.Near(new Vector3(5, 0, 0), car.Transform.Position, 1e-3f, "end");
        Assert.False(handle.IsRunning);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_cancelled_or_replaced_tween_stops_without_its_callback()
    {
        var car = MakeCar(out var host);
        var other = host.CreateObject("other");
        var completed = new List<string>();
        var cancelled = Tween.MoveAlongPath(other, Row, 0f, 1f, 0.5f, () => completed.Add("cancelled"));
        var replaced = Tween.MoveAlongPath(car, Row, 0f, 1f, 0.5f, () => completed.Add("replaced"));
        host.RunFrames(6);
        cancelled.Cancel();
        // Starting a second tween on the same object ends the first. All of them last 30 frames,
        // so the first two are stopped midway at frame 6.
        var replacement = Tween.MoveAlongPath(car, Row, 0.3f, 0f, 0.5f, () => completed.Add("replacement"));
        // Taken after the cancel: the object must stay where it was, neither jumping to the end
        // nor going back.
        var stoppedAt = other.Transform.Position;
        host.RunFrames(40);

        Assert.False(cancelled.IsRunning);
        Assert.False(replaced.IsRunning);
        Assert.False(replacement.IsRunning);
        Assert.Equal(stoppedAt, other.Transform.Position);
        MathAssert.Near(Vector3.Zero, car.Transform.Position, 1e-3f, "the replacement's end");
        Assert.Equal(["replacement"], completed);
    }

    [Fact]
    public void A_callback_may_start_the_next_tween_which_begins_on_the_next_frame()
    {
        var car = MakeCar(out var host);
        // 0.1 s is six frames, so the callback runs in the sixth. Had the second tween moved in
        // that same frame, the car would be past x = 5 at the hand-over.
        Tween.MoveAlongPath(car, Row, 0f, 0.5f, 0.1f, () => Tween.MoveAlongPath(car, Row, 0.5f, 1f, 0.1f));
        host.RunFrames(6);
        MathAssert.Near(new Vector3(5, 0, 0), car.Transform.Position, 1e-3f, "hand-over");
        host.RunFrames(6);
        MathAssert.Near(new Vector3(10, 0, 0), car.Transform.Position, 1e-3f, "second end");
        Assert.Equal(0, host.Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly_and_one_on_an_inactive_object_waits()
    {
        var car = MakeCar(out var host);
        var parked = host.CreateObject("parked");
        // Throws so that a callback run by mistake cannot go unnoticed.
        Tween.MoveAlongPath(car, Row, 0f, 1f, 0.5f, () => throw new InvalidOperationException("must not run"));
        var waiting = Tween.MoveAlongPath(parked, Row, 0f, 1f, 0.5f);
        parked.SetActive(false);
        host.Destroy(car);
        // Twice the tween's duration, so only the object being inactive can keep it running.
        host.RunFrames(60);
        Assert.Empty(host.Errors());
        Assert.True(waiting.IsRunning);
        Assert.Equal(Vector3.Zero, parked.Transform.Position);
    }

    [Fact]
    public void Orienting_to_the_path_faces_the_way_of_travel()
    {
        var car = MakeCar(out var host);
        // Goes from the end to the start, so the car must face -x, against the path's own
        // direction. After 30 of 60 frames it is still moving.
        Tween.MoveAlongPath(car, Row, 1f, 0f, 1f, orientToPath: true);
        host.RunFrames(30);
        MathAssert.Near(-Vector3.UnitX, car.Transform.Forward, 1e-3f, "forward while moving toward the start");
    }
}
