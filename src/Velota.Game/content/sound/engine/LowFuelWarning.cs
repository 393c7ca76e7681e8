namespace Velota.Game.Content.Sound.Engine;

/// <summary>The dashboard's low-fuel chime as a one-second loop: "bing-bing", then a pause.</summary>
public static class LowFuelWarning
{
    /// <summary>Renders the loop.</summary>
    public static float[] Render()
    {
        var loop = new float[SoundFormat.SampleRate];
        var chime = new Instruments.BellSynth(ratio: 2f, brightness: 0.8f, decay: 0.09f);
        chime.Play(loop, 0f, 0.12f, Wave.NoteFrequency(86), 1f);
        chime.Play(loop, 0.18f, 0.12f, Wave.NoteFrequency(86), 0.85f);
        return Pcm.Normalize(Pcm.FadeEdges(loop, 0.001f, 0.05f));
    }
}
