/*
 * Checks the binary form of a road recording and the split times worked out from it. One synthetic
 * ghost at constant speed serves all the tests, so the expected numbers follow from distance = 10
 * × seconds. Damaged copies are made from its encoded bytes, and the helpers copy before changing
 * them.
 */
using Velota.Game.Ghost;

namespace Velota.Game.Tests.Ghost;

public sealed class RoadRecordingTests
{
    // Poses every half second: the ghost drives 10 units a second, stations at 10 s, 25 s and 40 s.
    private static readonly RoadRecording Ghost = Recording(seconds: 45f, speed: 10f, stations: [10f, 25f, 40f]);

    [Fact]
    public void A_recording_reads_back_as_it_was_written()
    {
        var read = RoadRecording.Decode(Ghost.Encode(), out var problem);

        Assert.Equal("", problem);
        Assert.NotNull(read);
        Assert.Equal((Ghost.Scene, Ghost.Seed, Ghost.Road, Ghost.Car, Ghost.Score, Ghost.RunSeconds, Ghost.EndFrame, Ghost.EndHash, Ghost.Inputs),
            (read.Scene, read.Seed, read.Road, read.Car, read.Score, read.RunSeconds, read.EndFrame, read.EndHash, read.Inputs));
        // Arrays are compared on their own because inside a tuple they would be compared by
        // reference.
        Assert.Equal(Ghost.Poses, read.Poses);
        Assert.Equal(Ghost.Stations, read.Stations);
    }

    /// <summary>
    /// Each row holds a name for the failure message, a way to spoil good bytes and a piece of the
    /// expected reason. "format 2" is written out, so raising FormatVersion means changing that
    /// row.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Damages => new()
    {
        { "empty", _ => [], "not a road recording" },
        { "another file", _ => "velota-input 1\nrun 1 7\n"u8.ToArray(), "not a road recording" },
        { "a later format", bytes => WithVersion(bytes, RoadRecording.FormatVersion + 1), "format 2" },
        { "cut short", bytes => bytes[..(bytes.Length / 2)], "damaged" },
        { "a flipped byte", bytes => Flipped(bytes, bytes.Length / 3), "damaged" },
        { "bytes after the end", bytes => [.. bytes, 1, 2, 3], "damaged" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_unknown_recording_is_refused_with_its_reason(string damage, Func<byte[], byte[]> spoil, string reason)
    {
        var read = RoadRecording.Decode(spoil(Ghost.Encode()), out var problem);

        Assert.True(read is null, $"a recording with {damage} was trusted");
        Assert.Contains(reason, problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// A split is the player's time minus the ghost's, so negative means ahead: 8 s against 10 s at
    /// station 0 gives -2.
    /// </summary>
    [Theory]
    [InlineData(0, 8f, -2f)]
    [InlineData(1, 26.5f, 1.5f)]
    [InlineData(2, 40f, 0f)]
    public void A_station_split_sets_the_players_time_against_the_ghosts_at_the_same_station(int station, float player, float split) =>
        Assert.Equal(split, RoadSplits.AtStation(Ghost, station, player)!.Value, 3);

    /// <summary>
    /// The ghost has stations 0 to 2 and ends at 450 units, so index 3 and 451 units are each just
    /// past the last. The answer is null, because zero would read as a tie.
    /// </summary>
    [Fact]
    public void Stations_and_distances_the_ghost_never_reached_have_no_split()
    {
        Assert.Null(RoadSplits.AtStation(Ghost, 3, 50f));
        Assert.Null(RoadSplits.AtEnd(Ghost, 451f, 50f));
    }

    /// <summary>
    /// 123 units lies between the poses at 12 s (120) and 12.5 s (125), three fifths of the way, so
    /// the ghost took 12.3 s and a player at 11 s gets -1.3.
    /// </summary>
    [Theory]
    [InlineData(120f, 14f, 2f)]
    [InlineData(123f, 11f, -1.3f)]
    [InlineData(0f, 0f, 0f)]
    public void The_end_split_is_against_the_time_the_ghost_took_to_drive_as_far(float distance, float player, float split) =>
        Assert.Equal(split, RoadSplits.AtEnd(Ghost, distance, player)!.Value, 3);

    [Fact]
    public void The_ghosts_distance_runs_between_its_poses_and_stops_at_its_last()
    {
        // 1.25 s is midway between the poses at 10 and 15 units. Time past the end holds the last
        // pose and does not extrapolate.
        Assert.Equal(12.5f, RoadSplits.DistanceAt(Ghost, 1.25f), 3);
        Assert.Equal(450f, RoadSplits.DistanceAt(Ghost, 99f), 3);
    }

    private static RoadRecording Recording(float seconds, float speed, float[] stations)
    {
        // The extra pose is the one at time zero: 45 s at half a second gives 91 poses, the last
        // at 450 units.
        var count = (int)(seconds / RoadRecording.SampleSeconds) + 1;
        var poses = new float[count * RoadRecording.PoseFloats];
        for (var i = 0; i < count; i++)
        {
            var driven = i * RoadRecording.SampleSeconds * speed;
            poses[i * RoadRecording.PoseFloats] = 1.25f;
            poses[i * RoadRecording.PoseFloats + 1] = 0.65f;
            poses[i * RoadRecording.PoseFloats + 2] = driven;
            // Climbs through 360 without wrapping, so the round trip also shows that such values
            // are stored as they are.
            poses[i * RoadRecording.PoseFloats + 3] = 359f + i;
            poses[i * RoadRecording.PoseFloats + 4] = driven;
        }
        return new RoadRecording
        {
            Scene = 2,
            Seed = -12345,
            Road = "daily 2026-12-31 snow_01",
            Car = 4,
            Score = 777,
            RunSeconds = seconds,
            EndFrame = 3000,
            EndHash = "00112233aabbccdd",
            Poses = poses,
            Stations = stations,
            Inputs = "velota-input 1\nrun 2 -12345\ni 5 \n",
        };
    }

    private static byte[] WithVersion(byte[] bytes, int version)
    {
        var copy = bytes.ToArray();
        // Overwrites the four bytes at offset 4, where the format number sits; this must move if
        // the header's layout does.
        BitConverter.GetBytes(version).CopyTo(copy, 4);
        return copy;
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        // XOR with a nonzero value changes the byte whatever it held, so the damage is certain.
        copy[at] ^= 0x5A;
        return copy;
    }
}
