namespace Velota.Game.Content.Sound.Engine;

/// <summary>
/// One engine tone as a function of its firing phase (one cycle per firing). Each firing has its
/// own strength from <c>cycleLevels</c>, blended smoothly into the next, which is what keeps it
/// from sounding like an organ note; the table wraps, so a loop of exactly that many firings is seamless.
/// </summary>
public sealed class EngineVoice
{
    private readonly float[] amplitudes;
    private readonly float[] offsets;
    private readonly float[] cycleLevels;
    private readonly float halfOrder;
    private readonly float halfOffset;

    /// <summary>Builds a voice of <paramref name="timbre"/> with one strength per firing.</summary>
    public EngineVoice(int seed, EngineTimbre timbre, float[] cycleLevels)
    {
        var noise = new Noise(seed);
        amplitudes = new float[timbre.Harmonics];
        offsets = new float[timbre.Harmonics];
        for (var k = 1; k <= timbre.Harmonics; k++)
        {
            var odd = k % 2 == 1 ? timbre.OddBoost : 1f;
            amplitudes[k - 1] = odd / MathF.Pow(k, timbre.Rolloff);
            offsets[k - 1] = noise.Range(0f, 1f);
        }
        halfOrder = timbre.HalfOrder;
        halfOffset = noise.Range(0f, 1f);
        this.cycleLevels = cycleLevels;
    }

    /// <summary>Strengths for <paramref name="cycles"/> firings that vary by <paramref name="roughness"/> around 1.</summary>
    public static float[] RoughLevels(int seed, int cycles, float roughness)
    {
        var noise = new Noise(seed);
        var levels = new float[cycles];
        for (var i = 0; i < cycles; i++)
            levels[i] = 1f + roughness * noise.Next();
        return levels;
    }

    /// <summary>The tone at <paramref name="phase"/> firings since the start.</summary>
    public float Sample(double phase)
    {
        var cycle = (long)Math.Floor(phase);
        var within = (float)(phase - cycle);
        var count = cycleLevels.Length;
        var here = cycleLevels[(int)(cycle % count)];
        var next = cycleLevels[(int)((cycle + 1) % count)];
        var blend = 0.5f - 0.5f * MathF.Cos(MathF.PI * within);
        var sum = 0f;
        for (var k = 0; k < amplitudes.Length; k++)
            sum += amplitudes[k] * Wave.Sine((k + 1) * within + offsets[k]);
        sum += halfOrder * Wave.Sine(phase * 0.5 + halfOffset);
        return sum * (here + (next - here) * blend);
    }

    /// <summary>How far through the current firing <paramref name="phase"/> is (0..1), for hiss that rides on each one.</summary>
    public static float Within(double phase) => (float)(phase - Math.Floor(phase));
}
