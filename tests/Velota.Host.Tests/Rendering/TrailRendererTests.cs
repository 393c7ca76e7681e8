/*
 * Checks how a trail lays its points behind a moving object, how they expire and how gaps split it
 * into pieces. A helper makes a trail whose points last one second and lie at least one unit
 * apart. Step then moves the object along Z and runs one frame of 0.1 s. The number of steps
 * therefore sets both the path and the age of the points.
 */
using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Rendering;

public class TrailRendererTests
{
    private static (GameHost Host, TrailRenderer Trail) Moving(int maxPoints = 64)
    {
        var host = TestHost.Create();
        var trail = host.CreateObject("wheel").AddComponent(new TrailRenderer { Time = 1f, MinVertexDistance = 1f, MaxPoints = maxPoints });
        return (host, trail);
    }

    private static void Step(GameHost host, TrailRenderer trail, float z)
    {
        // The position is set before the frame, so the trail sees the new place in that same
        // frame.
        trail.Transform.Position = new Vector3(0f, 0f, z);
        host.Frame(0.1f);
    }

    [Fact]
    public void A_point_stays_behind_every_min_distance_and_the_head_follows_the_object()
    {
        var (host, trail) = Moving();
        // The positions 0, 0.5, 1, 1.5, 2 and 2.5 are visited in 0.6 s, so nothing expires. Fixed
        // points stay at 0, 1 and 2, and the last point is the head at 2.5, less than one unit on.
        for (var z = 0f; z <= 2.55f; z += 0.5f)
            Step(host, trail, z);

        var positions = Enumerable.Range(0, trail.PointCount).Select(i => trail.GetPoint(i).Position.Z).ToArray();

        Assert.Equal([0f, 1f, 2f, 2.5f], positions);
        Assert.True(trail.GetPoint(0).StartsPiece);
    }

    [Fact]
    public void Points_fade_out_after_their_time_and_a_pause_starts_a_new_piece()
    {
        var (host, trail) = Moving();
        Step(host, trail, 0f);
        Step(host, trail, 1f);
        trail.Emitting = false;
        // Twelve frames of 0.1 s make 1.2 s, longer than the one second a point lasts, so the
        // trail empties while it is not emitting.
        for (var i = 0; i < 12; i++)
            Step(host, trail, 1f);
        Assert.Equal(0, trail.PointCount);

        Step(host, trail, 1f);
        trail.Emitting = true;
        Step(host, trail, 5f);
        Step(host, trail, 6f);
        trail.Emitting = false;
        // The object moves from 6 to 9 with emission off. That stretch must not be bridged, so the
        // point at 9 starts a second piece after the one begun at 5.
        Step(host, trail, 9f);
        trail.Emitting = true;
        Step(host, trail, 9f);

        var pieces = Enumerable.Range(0, trail.PointCount).Count(i => trail.GetPoint(i).StartsPiece);
        Assert.Equal(2, pieces);
    }

    [Fact]
    public void A_full_ring_drops_its_oldest_point()
    {
        var (host, trail) = Moving(maxPoints: 4);
        // Seven steps take 0.7 s, so points are lost to the ring's size and not to their age.
        for (var z = 0; z <= 6; z++)
            Step(host, trail, z);

        Assert.Equal(4, trail.PointCount);
        Assert.Equal(6f, trail.GetPoint(3).Position.Z);
        // The head takes one of the four places and stands at 6 together with the newest fixed
        // point, which leaves room for 4, 5 and 6.
        Assert.Equal(4f, trail.GetPoint(0).Position.Z);
    }
}
