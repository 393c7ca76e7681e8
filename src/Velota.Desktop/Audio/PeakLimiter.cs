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
    private readonly float[] least = new float[LookaheadFrames];

    // The held gains of the window that may still be its least, rising from front to back, with
    // the frame each was held at: the least of the window in constant time per frame.
    private readonly float[] candidates = new float[LookaheadFrames];
    private readonly long[] candidateFrames = new long[LookaheadFrames];
    private int front, count;

    private double leastSum = LookaheadFrames;
    private float heldGain = 1f;
    private long frame;
    private int slot;

    public PeakLimiter(int outputRate)
    {
        recovery = 1f - MathF.Exp(-1f / (RecoverySeconds * outputRate));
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
            var smallest = Hold(heldGain);
            leastSum += smallest - least[slot];
            least[slot] = smallest;
            // Rounding may carry the average a hair above its smallest term's bound; never above 1.
            var gain = MathF.Min(1f, (float)(leastSum / LookaheadFrames));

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

    // Adds this frame's held gain to the window and answers the least held gain in it.
    private float Hold(float gain)
    {
        // The window is the last LookaheadFrames frames: the one that leaves goes first, so the
        // newest always finds room.
        if (count > 0 && candidateFrames[front] <= frame - LookaheadFrames)
        {
            front = (front + 1) % LookaheadFrames;
            count--;
        }
        while (count > 0 && candidates[(front + count - 1) % LookaheadFrames] >= gain)
            count--;
        var back = (front + count) % LookaheadFrames;
        candidates[back] = gain;
        candidateFrames[back] = frame;
        count++;
        frame++;
        return candidates[front];
    }
}
