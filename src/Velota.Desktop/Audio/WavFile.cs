/*
 * Streams float samples to disk behind a fixed 44-byte header and can load such a file back. The
 * constructor writes the header first, so samples begin at byte 44; Write appends samples and
 * counts their bytes; Dispose writes the header again with the final sizes. Until Dispose runs,
 * the header gives a data size of zero.
 */
using System.Buffers.Binary;

namespace Velota.Desktop.Audio;

/// <summary>
/// Interleaved stereo written as a 32-bit float WAV file as it comes, its sizes filled in when it
/// is closed. Float keeps anything past full scale visible to whoever measures the file.
/// </summary>
internal sealed class WavFile : IDisposable
{
    private const int HeaderBytes = 44;
    private const int Channels = 2;
    private const int BytesPerSample = 4;

    private readonly FileStream stream;
    private readonly int rate;
    private readonly byte[] buffer = new byte[8192 * BytesPerSample];
    /// <summary>
    /// Sample bytes written so far, header excluded; both size fields in the header are worked out
    /// from it.
    /// </summary>
    private long dataBytes;

    public WavFile(string path, int rate)
    {
        this.rate = rate;
        stream = File.Create(path);
        WriteHeader();
    }

    /// <summary>Appends <paramref name="stereo"/> (left, right, …).</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        while (stereo.Length > 0)
        {
            // The buffer holds 8192 samples, so a span of 20000 goes out as 8192, 8192 and 3616.
            var count = Math.Min(stereo.Length, buffer.Length / BytesPerSample);
            for (var i = 0; i < count; i++)
                BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(i * BytesPerSample), stereo[i]);
            stream.Write(buffer, 0, count * BytesPerSample);
            dataBytes += count * BytesPerSample;
            stereo = stereo[count..];
        }
    }

    public void Dispose()
    {
        WriteHeader();
        stream.Dispose();
    }

    /// <summary>Reads back a file this class wrote: its rate and interleaved stereo samples.</summary>
    public static (int Rate, float[] Stereo) Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // Offsets 24 and 40 are where WriteHeader puts the rate and the data size; chunks are not
        // searched for, so the two methods must change together.
        var rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24));
        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)) / BytesPerSample;
        var samples = new float[length];
        for (var i = 0; i < length; i++)
            samples[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(HeaderBytes + i * BytesPerSample));
        return (rate, samples);
    }

    private void WriteHeader()
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out the first 8 bytes: 384000 data bytes, one second at 48000
        // frames, give 384036.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], (int)(HeaderBytes - 8 + dataBytes));
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 3); // IEEE float
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], rate * Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BytesPerSample * 8);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], (int)dataBytes);
        stream.Position = 0;
        stream.Write(header);
        // Back to the end of the file, byte 44 on the first call, where Write appends.
        stream.Position = stream.Length;
    }
}
