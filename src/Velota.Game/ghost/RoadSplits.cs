namespace Velota.Game.Ghost;

/// <summary>
/// Time against the ghost: negative when the player is ahead of it. At a gas station the player's
/// time there is set against the ghost's time at the same station, counted in order along the
/// road; at the end, against the time the ghost took to drive as far as the player did.
/// </summary>
public static class RoadSplits
{
    /// <summary>The split at the player's gas station number <paramref name="station"/> (from 0), or null where the ghost never reached it.</summary>
    public static float? AtStation(RoadRecording ghost, int station, float playerSeconds) =>
        station >= 0 && station < ghost.Stations.Length ? playerSeconds - ghost.Stations[station] : null;

    /// <summary>The split at the end of the player's run, or null where the ghost never drove that far.</summary>
    public static float? AtEnd(RoadRecording ghost, float playerDistance, float playerSeconds) =>
        SecondsToReach(ghost, playerDistance) is { } ghostSeconds ? playerSeconds - ghostSeconds : null;

    /// <summary>The run seconds at which the ghost had driven <paramref name="distance"/>, or null where it never did.</summary>
    public static float? SecondsToReach(RoadRecording ghost, float distance)
    {
        var poses = ghost.Poses;
        var count = ghost.SampleCount;
        for (var i = 0; i < count; i++)
        {
            var reached = poses[i * RoadRecording.PoseFloats + 4];
            if (reached < distance)
                continue;
            if (i == 0)
                return 0f;
            var before = poses[(i - 1) * RoadRecording.PoseFloats + 4];
            var part = reached > before ? (distance - before) / (reached - before) : 1f;
            var from = PoseSeconds(ghost, i - 1);
            return from + (PoseSeconds(ghost, i) - from) * part;
        }
        return null;
    }

    /// <summary>The distance the ghost had driven <paramref name="seconds"/> into its run; its last where it ended sooner.</summary>
    public static float DistanceAt(RoadRecording ghost, float seconds) => PoseAt(ghost, seconds, 4);

    /// <summary>Value <paramref name="field"/> of the ghost's pose <paramref name="seconds"/> into its run, between the two poses either side.</summary>
    public static float PoseAt(RoadRecording ghost, float seconds, int field)
    {
        var count = ghost.SampleCount;
        if (count == 0)
            return 0f;
        var (i, part) = Between(ghost, seconds);
        var a = ghost.Poses[i * RoadRecording.PoseFloats + field];
        if (part <= 0f || i >= count - 1)
            return a;
        var b = ghost.Poses[(i + 1) * RoadRecording.PoseFloats + field];
        return a + (b - a) * part;
    }

    /// <summary>The pose at or before <paramref name="seconds"/> and how far the run is from it toward the next, 0 to 1.</summary>
    public static (int Index, float Part) Between(RoadRecording ghost, float seconds)
    {
        var count = ghost.SampleCount;
        var i = Math.Clamp((int)(Math.Max(0f, seconds) / RoadRecording.SampleSeconds), 0, Math.Max(0, count - 1));
        if (i >= count - 1)
            return (i, 0f);
        var from = PoseSeconds(ghost, i);
        var to = PoseSeconds(ghost, i + 1);
        return (i, to > from ? Math.Clamp((seconds - from) / (to - from), 0f, 1f) : 1f);
    }

    // Poses fall every half second but the last, taken at the run's end.
    private static float PoseSeconds(RoadRecording ghost, int index) =>
        index == ghost.SampleCount - 1 && index > 0
            ? Math.Max(ghost.RunSeconds, (index - 1) * RoadRecording.SampleSeconds)
            : index * RoadRecording.SampleSeconds;
}
