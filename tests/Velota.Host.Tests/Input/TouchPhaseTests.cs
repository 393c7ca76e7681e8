/*
 * Checks how the contacts reported for each frame become touches with a phase, a position and a
 * distance moved. The tests script fingers by frame number, by time or for the coming frame, step
 * the host and compare the touches it lists; the last one fills a snapshot directly to test its
 * capacity. A finger that lifts or is cancelled stays listed for one frame with its closing phase
 * and is gone in the next.
 */
using System.Numerics;
using Velota.Host.Input;

namespace Velota.Host.Tests.Input;

public class TouchPhaseTests
{
    /// <summary>
    /// Keeps the order in which the touches are listed, so the comparisons check that too; no
    /// touches give an empty string.
    /// </summary>
    private static string Describe(InputState input)
    {
        var parts = new List<string>();
        foreach (var touch in input.Touches)
            parts.Add($"{touch.FingerId}:{touch.Phase}@{touch.Position.X},{touch.Position.Y}");
        return string.Join(" ", parts);
    }

    [Fact]
    public void Two_fingers_land_move_and_one_lifts_with_the_phases_of_each_frame()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).TouchDown(0, new Vector2(100, 200));
        script.AtFrame(2).TouchMove(0, new Vector2(110, 200)).TouchDown(1, new Vector2(900, 300));
        // Nothing is scripted for frame 3, which is what makes both fingers stationary there.
        script.AtFrame(4).TouchUp(0).TouchMove(1, new Vector2(900, 320));

        // Entry i belongs to frame i + 1. In frame 4 the lifted finger ends at its last known
        // position, 110,200.
        var expected = new[]
        {
            "0:Began@100,200",
            "0:Moved@110,200 1:Began@900,300",
            "0:Stationary@110,200 1:Stationary@900,300",
            "0:Ended@110,200 1:Moved@900,320",
            "1:Stationary@900,320",
        };
        for (var frame = 0; frame < expected.Length; frame++)
        {
            host.Frame(TestHost.Frame60);
            Assert.True(expected[frame] == Describe(host.Input), $"frame {frame + 1}: expected {expected[frame]}, got {Describe(host.Input)}");
        }
        // The argument is a place in the current list, not a finger id: finger 1 is the only one
        // left and sits at index 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Input.GetTouch(1));
    }

    [Fact]
    public void Moved_touches_report_the_distance_since_the_last_frame()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).TouchDown(3, new Vector2(10, 10));
        script.AtFrame(2).TouchMove(3, new Vector2(25, 5));
        host.RunFrames(2);
        // The distance is the new position minus the previous one: 25 - 10 = 15 and 5 - 10 = -5.
        Assert.Equal(new Touch(3, new Vector2(25, 5), new Vector2(15, -5), TouchPhase.Moved), host.Input.GetTouch(0));
    }

    [Fact]
    public void A_tap_within_one_frame_still_begins_and_ends_the_next_frame()
    {
        var (host, script) = ScriptedHost.Create();
        // Both halves of the tap arrive in frame 1, so the end has to be held over for the touch
        // to show a beginning at all.
        script.AtFrame(1).Tap(7, new Vector2(50, 60));
        host.Frame(TestHost.Frame60);
        Assert.Equal("7:Began@50,60", Describe(host.Input));
        host.Frame(TestHost.Frame60);
        Assert.Equal("7:Ended@50,60", Describe(host.Input));
        host.Frame(TestHost.Frame60);
        Assert.Equal(0, host.Input.TouchCount);
    }

    [Fact]
    public void A_cancelled_touch_ends_as_cancelled_and_the_finger_id_can_land_again()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtFrame(1).TouchDown(0, new Vector2(1, 1)).TouchDown(1, new Vector2(2, 2));
        script.AtFrame(2).TouchCancel(0).TouchUp(1);
        // The id is free again in the very next frame after the cancelled phase was shown.
        script.AtFrame(3).TouchDown(0, new Vector2(5, 5));
        host.RunFrames(2);
        Assert.Equal("0:Canceled@1,1 1:Ended@2,2", Describe(host.Input));
        host.Frame(TestHost.Frame60);
        Assert.Equal("0:Began@5,5", Describe(host.Input));
    }

    [Fact]
    public void Timed_changes_apply_in_the_first_frame_that_reaches_their_time_and_past_frames_apply_next()
    {
        var (host, script) = ScriptedHost.Create();
        script.AtSeconds(1.5).TouchDown(0, new Vector2(1, 1));
        // 1.5 s is 90 frames of 1/60 s, so after 89 frames the change must still be waiting.
        host.RunFrames(89);
        Assert.Equal(0, host.Input.TouchCount);
        host.Frame(TestHost.Frame60);
        Assert.Equal(TouchPhase.Began, host.Input.GetTouch(0).Phase);

        // Frame 3 is long past after 90 frames, so the lift is applied in the next frame instead
        // of being lost.
        script.AtFrame(3).TouchUp(0);
        host.Frame(TestHost.Frame60);
        Assert.Equal(TouchPhase.Ended, host.Input.GetTouch(0).Phase);
        Assert.Equal(0, script.PendingChanges);
    }

    [Fact]
    public void A_live_driver_steers_through_the_coming_frame()
    {
        var (host, script) = ScriptedHost.Create();
        host.Frame(TestHost.Frame60);
        script.Next.TouchDown(0, new Vector2(100, 300));
        // Scripting alone changes nothing; the host sees the finger only when it runs the frame.
        Assert.Equal(0, host.Input.TouchCount);
        host.Frame(TestHost.Frame60);
        Assert.Equal(TouchPhase.Began, host.Input.GetTouch(0).Phase);
        Assert.Equal(1, script.FingersDown);
    }

    [Fact]
    public void A_backend_reporting_more_fingers_than_the_limit_keeps_the_first_ones()
    {
        var snapshot = new InputSnapshot();
        for (var id = 0; id < InputSnapshot.MaxTouches; id++)
            Assert.True(snapshot.AddTouch(id, new Vector2(id, 0)));
        Assert.False(snapshot.AddTouch(99, Vector2.Zero));
        // The snapshot is full, yet a known finger id needs no new place, so it is accepted and
        // the count stays at the limit.
        Assert.True(snapshot.AddTouch(3, new Vector2(30, 0)), "the same finger twice moves it");
        Assert.Equal(InputSnapshot.MaxTouches, snapshot.TouchContactCount);
        Assert.Equal(new Vector2(30, 0), snapshot.GetTouchContact(3).Position);
    }
}
