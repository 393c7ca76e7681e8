namespace Velota.SoundCheck;

/// <summary>The clip's loudness over time: RMS in dBFS of equal slices, to see attacks, decays and swells.</summary>
internal static class LevelContour
{
    public static double[] Of(float[] samples, int slices)
    {
        var levels = new double[slices];
        for (var s = 0; s < slices; s++)
        {
            var start = (int)((long)samples.Length * s / slices);
            var end = (int)((long)samples.Length * (s + 1) / slices);
            double sum = 0;
            for (var i = start; i < end; i++)
                sum += samples[i] * samples[i];
            levels[s] = Decibels(Math.Sqrt(sum / Math.Max(1, end - start)));
        }
        return levels;
    }

    public static double Decibels(double level) => level > 1e-9 ? 20 * Math.Log10(level) : -180;
}
