namespace Velota.Game.Content.Sound;

/// <summary>Finishing steps on rendered sample arrays: levels, edges and loop seams.</summary>
public static class Pcm
{
    /// <summary>Scales the samples so the loudest one sits at <paramref name="peak"/>; silence stays silent.</summary>
    public static float[] Normalize(float[] samples, float peak = SoundFormat.TargetPeak)
    {
        var loudest = Peak(samples);
        if (loudest <= 1e-9f)
            return samples;
        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>The largest absolute sample.</summary>
    public static float Peak(float[] samples)
    {
        var loudest = 0f;
        foreach (var s in samples)
            loudest = MathF.Max(loudest, MathF.Abs(s));
        return loudest;
    }

    /// <summary>The root-mean-square level.</summary>
    public static float Rms(float[] samples)
    {
        if (samples.Length == 0)
            return 0f;
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>
    /// Rounds the loudest peaks off with a tanh curve of strength <paramref name="drive"/>, so a
    /// mix can be made loud without a few transients deciding its level.
    /// </summary>
    public static float[] Saturate(float[] samples, float drive)
    {
        var loudest = Peak(samples);
        if (loudest <= 1e-9f)
            return samples;
        var scale = drive / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * scale);
        return samples;
    }

    /// <summary>Short linear fades at both ends, so a one-shot never starts or stops with a click.</summary>
    public static float[] FadeEdges(float[] samples, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.01f)
    {
        var fadeIn = Math.Min(SoundFormat.Samples(fadeInSeconds), samples.Length);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;
        var fadeOut = Math.Min(SoundFormat.Samples(fadeOutSeconds), samples.Length);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        return samples;
    }

    /// <summary>
    /// Turns a rendering that ran past <paramref name="loopLength"/> samples into a
    /// seamless loop: the overrun is faded into the start, so filter and reverb tails that cross
    /// the loop point are heard at the start as they would be on the next pass.
    /// </summary>
    public static float[] FoldLoop(float[] rendered, int loopLength)
    {
        var overlap = rendered.Length - loopLength;
        if (overlap <= 0)
            return rendered;
        var loop = new float[loopLength];
        Array.Copy(rendered, loop, loopLength);
        for (var i = 0; i < overlap && i < loopLength; i++)
            loop[i] += rendered[loopLength + i];
        return loop;
    }

    /// <summary>
    /// Makes a loop of steady sound (noise, engines) seamless by cross-fading its last
    /// <paramref name="fadeSamples"/> into its first; the result is that much shorter.
    /// </summary>
    public static float[] CrossfadeLoop(float[] rendered, int fadeSamples)
    {
        var length = rendered.Length - fadeSamples;
        var loop = new float[length];
        Array.Copy(rendered, loop, length);
        for (var i = 0; i < fadeSamples; i++)
        {
            // Equal-power curves keep the level steady through the seam of uncorrelated sound.
            var t = (i + 0.5f) / fadeSamples;
            var fadeInGain = MathF.Sin(t * MathF.PI / 2f);
            var fadeOutGain = MathF.Cos(t * MathF.PI / 2f);
            loop[i] = rendered[i] * fadeInGain + rendered[length + i] * fadeOutGain;
        }
        return loop;
    }
}
