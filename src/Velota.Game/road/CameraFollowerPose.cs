using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Where the camera follower stands: on the road's centre line beside the car, eased there, looking
/// down the road; its helper leans out to the side the car drifted to.
/// </summary>
internal static class CameraFollowerPose
{
    /// <summary>
    /// Poses <paramref name="follower"/> by the car and three plane markers: the car's
    /// (<paramref name="p0"/>), the next (<paramref name="p1"/>) and one far ahead (<paramref name="ahead"/>).
    /// </summary>
    public static void Place(GameObject follower, GameObject? helper, Vector3 carPosition, Vector3 p0, Vector3 p1, Vector3 ahead, float fixedDeltaTime)
    {
        var foot = FootOnCentreLine(carPosition, p0, p1);
        var transform = follower.Transform;
        transform.Position = VectorX.Lerp(transform.Position, foot, fixedDeltaTime * 30);
        transform.Rotation = Rotation.LookRotation(ahead - p0, Vector3.UnitY);
        if (helper is null)
            return;
        var flatCar = new Vector3(carPosition.X, 0, carPosition.Z);
        var d = p1 - p0;
        var side = Vector3.Cross(d, flatCar - p0).Y >= 0 ? 1f : -1f;
        helper.Transform.LocalPosition = new Vector3(Vector3.Distance(foot, flatCar) * 1.5f * side, 0, 0);
    }

    /// <summary>
    /// The foot of the perpendicular from <paramref name="c"/> onto the line through <paramref name="p0"/>
    /// and <paramref name="p1"/>, in the x–z plane, worked out with slopes as the camera always has been.
    /// </summary>
    public static Vector3 FootOnCentreLine(Vector3 c, Vector3 p0, Vector3 p1)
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
