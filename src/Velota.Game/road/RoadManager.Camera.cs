using System.Numerics;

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
        CameraFollowerPose.Place(camFollower, camFollowerHelper, carPosition,
            m0.Transform.Position, m1.Transform.Position, m12.Transform.Position, Host.Time.FixedDeltaTime);
    }
}
