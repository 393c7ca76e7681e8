using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Tests.Content;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Core;

/// <summary>
/// A new player on a keyboard holds a steering key far longer than a tap. On the desert's first
/// straight (the narrow road a run starts on) a one-second hold of either side must leave the
/// starter and the cheap cars near it on the road a moment after the key is let go, with the view
/// settled soon after; a dear car may still leave.
/// </summary>
public sealed class NewcomerSteeringTests(ITestOutputHelper output)
{
    private const int HoldFrames = 60;

    // Time a player takes to see the car heading out and answer it.
    private const int ReactionFrames = 18;

    private const float CameraStillRate = 5f;

    private readonly record struct Hold(float MostOffCentre, float HalfWidth, float RoadTurn, float CameraSettledAfter, bool RunEnded);

    private static Hold HoldOneSecond(int car, int side)
    {
        using var track = TrackScene.Boot(1, car: car);
        var input = new ScriptedInput();
        track.Host.Input.Source = input;
        track.Run(2f);
        var road = track.Road;
        Assert.Equal(0, road.roadVisType);
        var rig = CarFollow.Instance!;
        var finger = side > 0 ? SteeringHolds.RightFingerId : SteeringHolds.LeftFingerId;
        var holdPoint = side > 0 ? track.Host.Steering.RightPoint : track.Host.Steering.LeftPoint;
        input.Next.TouchDown(finger, holdPoint * track.Host.Screen.Size);
        var firstRoadYaw = RoadYaw(road);
        var mostOff = 0f;
        var roadTurn = 0f;
        var settledAfter = 0f;
        var lastYaw = Yaw(rig.Transform.Rotation);
        for (var frame = 0; frame < HoldFrames + 120; frame++)
        {
            if (frame == HoldFrames)
                input.Next.TouchUp(finger);
            track.Host.Frame(TrackScene.Frame);
            if (frame < HoldFrames + ReactionFrames)
            {
                mostOff = MathF.Max(mostOff, MathF.Abs(OffCentre(road, track.Car.Transform.Position)));
                roadTurn = MathF.Max(roadTurn, MathF.Abs(MathX.DeltaAngle(firstRoadYaw, RoadYaw(road))));
            }
            var yaw = Yaw(rig.Transform.Rotation);
            if (frame >= HoldFrames && MathF.Abs(MathX.DeltaAngle(lastYaw, yaw)) / TrackScene.Frame >= CameraStillRate)
                settledAfter = (frame - HoldFrames + 1) * TrackScene.Frame;
            lastYaw = yaw;
        }
        return new Hold(mostOff, road.width.newRoadWidth, roadTurn, settledAfter, track.Car.gameEnded);
    }

    private static float Yaw(Quaternion rotation) => Rotation.ToEuler(rotation).Y;

    private static Vector3 Along(RoadManager road) =>
        Vector3.Normalize(road.planeIDs[road.closestPlane + 1].Transform.Position - road.planeIDs[road.closestPlane].Transform.Position);

    private static float RoadYaw(RoadManager road)
    {
        var along = Along(road);
        return MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
    }

    private static float OffCentre(RoadManager road, Vector3 car)
    {
        var along = Along(road);
        return Vector3.Dot(car - road.planeIDs[road.closestPlane].Transform.Position, new Vector3(along.Z, 0f, -along.X));
    }

    [Theory]
    // The starter and the cars a first run or two can buy (1000 and 2000 caps); the start lane
    // is right of the centre line, so a right hold has the least room.
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    public void A_one_second_hold_on_the_first_straight_keeps_a_cheap_car_on_the_road_and_the_view_settles(int car, int side)
    {
        var hold = HoldOneSecond(car, side);
        output.WriteLine($"car {car}, side {side}: {hold.MostOffCentre:F2} off centre (half width {hold.HalfWidth}), view still after {hold.CameraSettledAfter:F2} s");
        Assert.True(hold.RoadTurn < 1f, $"the road turned {hold.RoadTurn:F1} degrees under the hold");
        Assert.True(hold.MostOffCentre < hold.HalfWidth - 0.25f,
            $"car {car} went {hold.MostOffCentre:F2} off the centre line of a road {hold.HalfWidth} wide each side");
        Assert.True(hold.CameraSettledAfter <= 0.55f, $"the view still turned {hold.CameraSettledAfter:F2} s after the key was let go");
    }

    [Fact]
    public void The_dearest_car_stays_sharp_enough_to_leave_the_road_on_the_same_hold()
    {
        var hold = HoldOneSecond(19, 1);
        output.WriteLine($"car 19: {hold.MostOffCentre:F2} off centre, view still after {hold.CameraSettledAfter:F2} s");
        Assert.True(hold.MostOffCentre > hold.HalfWidth, $"the fastest car kept within {hold.MostOffCentre:F2} of the centre line");
    }
}
