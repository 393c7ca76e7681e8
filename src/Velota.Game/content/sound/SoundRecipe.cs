namespace Velota.Game.Content.Sound;

/// <summary>How one clip is made: its name, whether it loops, and the synthesizer call that renders it.</summary>
public sealed record SoundRecipe(string Name, bool Loops, Func<float[]> Render)
{
    /// <summary>Renders the clip.</summary>
    public SynthClip Build() => new(Name, Render(), Loops);
}
