/*
 * Turns a clip into one average magnitude per frequency bin and answers questions about it. Of
 * cuts the samples into half-overlapping windowed frames, runs each through the in-place Transform
 * and averages the magnitudes. The query methods then only read that result, turning a bin index
 * into hertz with BinHz. Median and band shares weigh by squared magnitude, the centroid by plain
 * magnitude.
 */
using System.Numerics;

namespace Velota.SoundCheck;

/// <summary>An averaged magnitude spectrum of a clip, from Hann-windowed FFT frames.</summary>
internal sealed class Spectrum
{
    /// <summary>
    /// Must stay a power of two, because Transform halves its way through the data.
    /// </summary>
    public const int FrameSize = 8192;

    private Spectrum(double[] magnitudes, int sampleRate)
    {
        Magnitudes = magnitudes;
        // At 44,100 Hz a bin is about 5.38 Hz wide.
        BinHz = sampleRate / (double)FrameSize;
    }

    public double[] Magnitudes { get; }

    public double BinHz { get; }

    public static Spectrum Of(float[] samples, int sampleRate)
    {
        // Real input gives a mirrored spectrum, so the lower half of the bins is enough.
        var sum = new double[FrameSize / 2];
        var frame = new Complex[FrameSize];
        var frames = 0;
        // The first frame always runs, padded with zeros if the clip is short, so the division by
        // frames is never by zero. Later frames must fit whole: 10,000 samples give one frame,
        // 12,288 give two.
        for (var start = 0; start == 0 || start + FrameSize <= samples.Length; start += FrameSize / 2)
        {
            for (var i = 0; i < FrameSize; i++)
            {
                var s = start + i < samples.Length ? samples[start + i] : 0f;
                var hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
                frame[i] = new Complex(s * hann, 0);
            }
            Transform(frame);
            for (var k = 0; k < sum.Length; k++)
                sum[k] += frame[k].Magnitude;
            frames++;
        }
        for (var k = 0; k < sum.Length; k++)
            sum[k] /= frames;
        return new Spectrum(sum, sampleRate);
    }

    /// <summary>The frequency below which half the spectral energy lies.</summary>
    public double MedianFrequency()
    {
        double total = 0;
        foreach (var m in Magnitudes)
            total += m * m;
        double running = 0;
        for (var k = 0; k < Magnitudes.Length; k++)
        {
            running += Magnitudes[k] * Magnitudes[k];
            // A silent clip meets this at bin 0, as 0 >= 0, and returns 0.
            if (running >= total / 2)
                return k * BinHz;
        }
        return 0;
    }

    /// <summary>The magnitude-weighted mean frequency: a rough "brightness".</summary>
    public double Centroid()
    {
        double weighted = 0, total = 0;
        // Bin 0 is the constant offset, not a pitch, so it is left out.
        for (var k = 1; k < Magnitudes.Length; k++)
        {
            weighted += Magnitudes[k] * k * BinHz;
            total += Magnitudes[k];
        }
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>The <paramref name="count"/> strongest local peaks, strongest first, at least a semitone apart.</summary>
    public List<double> Peaks(int count)
    {
        var candidates = new List<(double Hz, double Level)>();
        for (var k = 2; k < Magnitudes.Length - 1; k++)
        {
            // Strict on the left and loose on the right, so a flat top counts once, at its first
            // bin.
            if (Magnitudes[k] > Magnitudes[k - 1] && Magnitudes[k] >= Magnitudes[k + 1] && k * BinHz > 20)
                candidates.Add((k * BinHz, Magnitudes[k]));
        }
        candidates.Sort((a, b) => b.Level.CompareTo(a.Level));
        var peaks = new List<double>();
        foreach (var (hz, _) in candidates)
        {
            // Candidates arrive strongest first, so the weaker of two close peaks is dropped: 450
            // Hz is about 0.03 octave from 440, under the 1/12 needed.
            if (peaks.TrueForAll(p => Math.Abs(Math.Log2(hz / p)) > 1.0 / 12))
                peaks.Add(hz);
            if (peaks.Count == count)
                break;
        }
        return peaks;
    }

    /// <summary>Share of energy in bands: below 250 Hz, 250–2000 Hz, 2–6 kHz, above 6 kHz.</summary>
    public double[] BandShares()
    {
        double[] edges = [250, 2000, 6000, double.MaxValue];
        var bands = new double[edges.Length];
        double total = 0;
        for (var k = 1; k < Magnitudes.Length; k++)
        {
            var e = Magnitudes[k] * Magnitudes[k];
            var hz = k * BinHz;
            var band = 0;
            // Edges belong to the upper band, so 250 Hz lands in band 1; the huge last edge stops
            // the walk.
            while (hz >= edges[band])
                band++;
            bands[band] += e;
            total += e;
        }
        for (var b = 0; b < bands.Length; b++)
            bands[b] = total > 0 ? bands[b] / total : 0;
        return bands;
    }

    /// <summary>
    /// Iterative radix-2 FFT that overwrites its input.
    /// </summary>
    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        // Puts the data in bit-reversed order, j being i with its bits mirrored: for 8 items, 1
        // swaps with 4 and 3 with 6. The i < j test keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (data[i], data[j]) = (data[j], data[i]);
        }
        // Merges neighbouring transforms of half the length into one, doubling until the whole
        // array is covered.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
