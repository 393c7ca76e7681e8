using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

public partial class RoadManager
{
    /// <summary>Planes ahead of the car's marker the camera follower looks toward.</summary>
    public const int CameraLookAhead = 12;

    /// <summary>Places the camera follower on the centre line beside the car, looking down the road.</summary>
    private void PlaceCameraFollower(Vector3 carPosition)
    {
        if (camFollower is null
            || !planeIDs.TryGetValue(closestPlane, out var m0)
            || !planeIDs.TryGetValue(closestPlane + 1, out var m1)
            || !planeIDs.TryGetValue(closestPlane + CameraLookAhead, out var m12))
            return;
        var p0 = m0.Transform.Position;
        var p1 = m1.Transform.Position;
        var p12 = m12.Transform.Position;
        var foot = FootOnCentreLine(carPosition, p0, p1);
        var follower = camFollower.Transform;
        follower.Position = VectorX.Lerp(follower.Position, foot, Host.Time.FixedDeltaTime * 30);
        follower.Rotation = Rotation.LookRotation(p12 - p0, Vector3.UnitY);
        if (camFollowerHelper is null)
            return;
        var flatCar = new Vector3(carPosition.X, 0, carPosition.Z);
        var d = p1 - p0;
        var side = Vector3.Cross(d, flatCar - p0).Y >= 0 ? 1f : -1f;
        camFollowerHelper.Transform.LocalPosition = new Vector3(Vector3.Distance(foot, flatCar) * 1.5f * side, 0, 0);
    }

    /// <summary>
    /// The foot of the perpendicular from <paramref name="c"/> onto the line through <paramref name="p0"/>
    /// and <paramref name="p1"/>, in the x–z plane, worked out with slopes as the camera always has been.
    /// </summary>
    internal static Vector3 FootOnCentreLine(Vector3 c, Vector3 p0, Vector3 p1)
    {
        var d = p1 - p0;
        var n = new Vector3(d.Z, 0, -d.X);
        var denominator1 = c.X - (c.X + n.X);
        if (denominator1 == 0)
            denominator1 = 0.001f;
        var m1 = (c.Z - (c.Z + n.Z)) / denominator1;
        var c1 = c.Z + n.Z - (c.X + n.X) * m1;
        var denominator2 = p1.X - p0.X;
        if (denominator2 == 0)
            denominator2 = 0.00001f;
        var m2 = (p1.Z - p0.Z) / denominator2;
        var c2 = p0.Z - m2 * p0.X;
        var x = (c1 - c2) / (m2 - m1);
        return new Vector3(x, 0, c1 + m1 * x);
    }
}
