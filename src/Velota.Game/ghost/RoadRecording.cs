using System.IO.Compression;
using System.Text;

namespace Velota.Game.Ghost;

/// <summary>
/// The best run on a seeded road as it is kept: the run's pose every half second, its gas
/// stations, its input and the hash its state had when it ended. Deflated, with a format version
/// up front; anything that does not read back whole is refused, never half trusted.
/// </summary>
public sealed class RoadRecording
{
    /// <summary>The format this build writes and the only one it reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>Run seconds between two poses.</summary>
    public const float SampleSeconds = 0.5f;

    /// <summary>Floats per pose: position x, y, z, heading in degrees and the distance driven.</summary>
    public const int PoseFloats = 5;

    // Two hours of poses, well past any tank of fuel: a longer count is damage, not a run.
    private const int MaxSamples = 14400;
    private const int MaxStations = 4096;
    private const int MaxText = 64 * 1024 * 1024;

    // The mark, the format and the body's checksum.
    private const int HeaderLength = 12;

    private static readonly byte[] Magic = "VGHR"u8.ToArray();

    /// <summary>The track scene the run played.</summary>
    public int Scene { get; init; }

    /// <summary>The run seed of the road.</summary>
    public int Seed { get; init; }

    /// <summary>The road's name, without the car.</summary>
    public string Road { get; init; } = "";

    /// <summary>The car's index.</summary>
    public int Car { get; init; }

    /// <summary>The run's score.</summary>
    public int Score { get; init; }

    /// <summary>How long the run lasted, in run seconds.</summary>
    public float RunSeconds { get; init; }

    /// <summary>The host frame the run ended in.</summary>
    public int EndFrame { get; init; }

    /// <summary>The state hash when the run ended.</summary>
    public string EndHash { get; init; } = "";

    /// <summary>Poses, <see cref="PoseFloats"/> floats each, one every <see cref="SampleSeconds"/>.</summary>
    public float[] Poses { get; init; } = [];

    /// <summary>How many poses <see cref="Poses"/> holds.</summary>
    public int SampleCount => Poses.Length / PoseFloats;

    /// <summary>The run seconds at which each gas station was reached, in order.</summary>
    public float[] Stations { get; init; } = [];

    /// <summary>The run's input as an input recording's text; empty when none was taken.</summary>
    public string Inputs { get; init; } = "";

    /// <summary>The recording as it is kept.</summary>
    public byte[] Encode()
    {
        using var buffer = new MemoryStream();
        buffer.Write(Magic);
        buffer.Write(BitConverter.GetBytes(FormatVersion));
        buffer.Write(BitConverter.GetBytes(0u));
        using (var deflate = new DeflateStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
        {
            writer.Write(Scene);
            writer.Write(Seed);
            writer.Write(Road);
            writer.Write(Car);
            writer.Write(Score);
            writer.Write(RunSeconds);
            writer.Write(EndFrame);
            writer.Write(EndHash);
            writer.Write(SampleCount);
            foreach (var value in Poses)
                writer.Write(value);
            writer.Write(Stations.Length);
            foreach (var value in Stations)
                writer.Write(value);
            writer.Write(Inputs);
        }
        var bytes = buffer.ToArray();
        BitConverter.GetBytes(Checksum(bytes.AsSpan(HeaderLength))).CopyTo(bytes, HeaderLength - 4);
        return bytes;
    }

    // FNV-1a over the deflated body: a byte changed or added anywhere is caught before it is inflated.
    private static uint Checksum(ReadOnlySpan<byte> body)
    {
        var hash = 2166136261u;
        foreach (var b in body)
            hash = (hash ^ b) * 16777619u;
        return hash;
    }

    /// <summary>Reads a kept recording; null, with the reason, for anything this build did not write whole.</summary>
    public static RoadRecording? Decode(byte[]? data, out string problem)
    {
        problem = "";
        if (data is null || data.Length < HeaderLength || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            problem = "it is not a road recording";
            return null;
        }
        var version = BitConverter.ToInt32(data, Magic.Length);
        if (version != FormatVersion)
        {
            problem = $"it has format {version}, and this build reads format {FormatVersion}";
            return null;
        }
        if (BitConverter.ToUInt32(data, HeaderLength - 4) != Checksum(data.AsSpan(HeaderLength)))
        {
            problem = "it is damaged (its checksum does not match)";
            return null;
        }
        try
        {
            using var input = new MemoryStream(data, HeaderLength, data.Length - HeaderLength);
            using var deflate = new DeflateStream(input, CompressionMode.Decompress);
            using var reader = new BinaryReader(deflate, Encoding.UTF8);
            var scene = reader.ReadInt32();
            var seed = reader.ReadInt32();
            var road = reader.ReadString();
            var car = reader.ReadInt32();
            var score = reader.ReadInt32();
            var seconds = reader.ReadSingle();
            var endFrame = reader.ReadInt32();
            var hash = reader.ReadString();
            var poses = ReadFloats(reader, MaxSamples, PoseFloats);
            var stations = ReadFloats(reader, MaxStations, 1);
            var inputs = reader.ReadString();
            if (inputs.Length > MaxText || !float.IsFinite(seconds) || Array.Exists(poses, static v => !float.IsFinite(v)) || Array.Exists(stations, static v => !float.IsFinite(v)))
                throw new InvalidDataException("a figure is out of range");
            if (deflate.ReadByte() >= 0)
                throw new InvalidDataException("bytes follow the recording's end");
            return new RoadRecording
            {
                Scene = scene,
                Seed = seed,
                Road = road,
                Car = car,
                Score = score,
                RunSeconds = seconds,
                EndFrame = endFrame,
                EndHash = hash,
                Poses = poses,
                Stations = stations,
                Inputs = inputs,
            };
        }
        catch (Exception damage) when (damage is EndOfStreamException or InvalidDataException or IOException or FormatException)
        {
            problem = "it is damaged (" + damage.Message + ")";
            return null;
        }
    }

    private static float[] ReadFloats(BinaryReader reader, int maxCount, int stride)
    {
        var count = reader.ReadInt32();
        if (count < 0 || count > maxCount)
            throw new InvalidDataException($"it counts {count} entries");
        var values = new float[count * stride];
        for (var i = 0; i < values.Length; i++)
            values[i] = reader.ReadSingle();
        return values;
    }
}
