using Velota.Desktop.Audio;

namespace Velota.Desktop.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;
    private const int Delay = PeakLimiter.LookaheadFrames - 1;

    // A second of a 220 Hz tone in stereo, at 0.5 except for a burst of the given level in the middle.
    private static float[] ToneWithBurst(float burst)
    {
        var frames = Rate;
        var stereo = new float[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            var level = f is > Rate / 8 and < Rate / 4 ? burst : 0.5f;
            stereo[f * 2] = stereo[f * 2 + 1] = level * MathF.Sin(2f * MathF.PI * 220f * f / Rate);
        }
        return stereo;
    }

    [Theory]
    [InlineData(0.5f)] // nothing to do: the tone comes out as it went in, only later
    [InlineData(1.8f)] // a pile-up far past full scale
    [InlineData(0.97f)] // just over the ceiling
    public void Peaks_are_turned_down_smoothly_under_the_ceiling_and_the_rest_passes_untouched(float burst)
    {
        var input = ToneWithBurst(burst);
        var output = (float[])input.Clone();
        var limiter = new PeakLimiter(Rate);

        // In two pieces, as the mixer hands it over, to show the state carries across calls.
        limiter.Process(output.AsSpan(0, 20_000));
        limiter.Process(output.AsSpan(20_000));

        var frames = input.Length / 2;
        var previousGain = 1f;
        var previousFrame = Delay;
        var largestGainStep = 0f;
        for (var f = Delay; f < frames; f++)
        {
            var sent = input[(f - Delay) * 2];
            var heard = output[f * 2];
            Assert.True(MathF.Abs(heard) <= PeakLimiter.Ceiling + 1e-5f, $"frame {f} at {heard}");
            Assert.Equal(heard, output[f * 2 + 1]);
            if (MathF.Abs(sent) < 0.05f)
                continue; // too near a zero crossing to read the gain from
            var gain = heard / sent;
            largestGainStep = MathF.Max(largestGainStep, MathF.Abs(gain - previousGain) / (f - previousFrame));
            previousGain = gain;
            previousFrame = f;
        }
        if (burst <= PeakLimiter.Ceiling)
        {
            for (var f = Delay; f < frames; f++)
                Assert.Equal(input[(f - Delay) * 2], output[f * 2]);
            Assert.Equal(0, limiter.LimitedFrames);
            return;
        }
        // A clamp would flatten the tops (gain falling fast within each cycle); the limiter's gain
        // moves over the look-ahead window and recovers over a tenth of a second.
        Assert.True(largestGainStep < 0.015f, $"the gain moved by {largestGainStep} in one frame");
        Assert.True(limiter.LowestGain <= PeakLimiter.Ceiling / burst + 0.01f);
        Assert.Equal(1f, previousGain, 2); // the tone after the burst is back at full level
    }
}
