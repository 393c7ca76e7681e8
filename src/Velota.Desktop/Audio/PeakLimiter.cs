namespace Velota.Desktop.Audio;

/// <summary>
/// Keeps the summed voices under full scale without clipping them: the gain is lowered smoothly
/// just before a peak that would pass <see cref="Ceiling"/> and recovers slowly after it, so a
/// loud moment is turned down rather than squared off. It looks <see cref="LookaheadFrames"/>
/// frames ahead, which delays the sound by one frame less than that (under 1.5 ms).
/// </summary>
/// <remarks>
/// The gain each frame needs is held against a slow recovery, then the least of it over the
/// look-ahead window is averaged over the window again: every frame averaged covers the peak, so
/// the gain at the peak is at most what the peak needs, and it ramps down over the whole window.
/// </remarks>
internal sealed class PeakLimiter
{
    /// <summary>The loudest a mixed sample may be: −0.4 dBFS.</summary>
    public const float Ceiling = 0.955f;

    /// <summary>The window over which the gain ramps down ahead of a peak.</summary>
    public const int LookaheadFrames = 64;

    private const float RecoverySeconds = 0.12f;
    private const float NoticeableGain = 0.9886f; // −0.1 dB

    private readonly float recovery;
    private readonly float[] delayed = new float[LookaheadFrames * 2];
    private readonly float[] held = new float[LookaheadFrames];
    private readonly float[] least = new float[LookaheadFrames];
    private float heldGain = 1f;
    private int slot;

    public PeakLimiter(int outputRate)
    {
        recovery = 1f - MathF.Exp(-1f / (RecoverySeconds * outputRate));
        Array.Fill(held, 1f);
        Array.Fill(least, 1f);
    }

    /// <summary>Frames so far that came in past full scale: what a plain clamp would have clipped.</summary>
    public long OverFullScaleFrames { get; private set; }

    /// <summary>Frames so far turned down by more than a tenth of a decibel (the slow recovery's last hair is not counted).</summary>
    public long LimitedFrames { get; private set; }

    /// <summary>The lowest gain used so far.</summary>
    public float LowestGain { get; private set; } = 1f;

    /// <summary>Limits interleaved stereo in place, continuing from the last call.</summary>
    public void Process(Span<float> stereo)
    {
        var frames = stereo.Length / 2;
        for (var f = 0; f < frames; f++)
        {
            var left = stereo[f * 2];
            var right = stereo[f * 2 + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var needed = peak > Ceiling ? Ceiling / peak : 1f;
            if (peak > 1f)
                OverFullScaleFrames++;
            heldGain = MathF.Min(needed, heldGain + (1f - heldGain) * recovery);
            held[slot] = heldGain;
            least[slot] = Least(held);
            var gain = Mean(least);

            // The newest frame takes the oldest one's slot; out goes the oldest left, whose
            // peak every window just averaged has seen.
            delayed[slot * 2] = left;
            delayed[slot * 2 + 1] = right;
            slot = (slot + 1) % LookaheadFrames;
            stereo[f * 2] = delayed[slot * 2] * gain;
            stereo[f * 2 + 1] = delayed[slot * 2 + 1] * gain;
            if (gain < NoticeableGain)
            {
                LimitedFrames++;
                LowestGain = MathF.Min(LowestGain, gain);
            }
        }
    }

    private static float Least(float[] values)
    {
        var result = 1f;
        foreach (var value in values)
            result = MathF.Min(result, value);
        return result;
    }

    private static float Mean(float[] values)
    {
        var sum = 0f;
        foreach (var value in values)
            sum += value;
        // Rounding may carry the average a hair above its smallest term's bound; never above 1.
        return MathF.Min(1f, sum / values.Length);
    }
}
