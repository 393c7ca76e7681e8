namespace Velota.Game.Content.Sound;

/// <summary>A rendered sound: its name, its mono samples at <see cref="SoundFormat.SampleRate"/>, and whether it is made to loop.</summary>
public sealed record SynthClip(string Name, float[] Samples, bool Loops)
{
    /// <summary>The length in seconds.</summary>
    public float Seconds => Samples.Length / (float)SoundFormat.SampleRate;
}
