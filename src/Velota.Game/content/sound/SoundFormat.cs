namespace Velota.Game.Content.Sound;

/// <summary>The one format every synthesized clip is made in: mono float PCM.</summary>
public static class SoundFormat
{
    /// <summary>Samples per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>The peak every clip is normalised to: loud, with a little headroom so nothing clips.</summary>
    public const float TargetPeak = 0.891f; // −1 dBFS

    /// <summary>The number of samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);
}
