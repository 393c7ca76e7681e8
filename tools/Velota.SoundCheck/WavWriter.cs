/*
 * Writes a 44-byte header followed by the samples; BinaryWriter's little-endian output is what WAV
 * expects, and the order of the writes is the file layout.
 */
using System.Text;

namespace Velota.SoundCheck;

/// <summary>Writes mono float samples as a 16-bit PCM WAV file that any player or editor opens.</summary>
internal static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        // A u8 literal goes out as bare bytes, whereas a string would get a length prefix.
        writer.Write("RIFF"u8);
        // Counts what follows this field: the 44 header bytes less the first 8, plus the data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping first keeps loud samples from wrapping round in the cast; 1 becomes 32767 and
        // -1 becomes -32767.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
