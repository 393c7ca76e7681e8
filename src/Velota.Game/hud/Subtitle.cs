using Velota.Host.Audio;

namespace Velota.Game.Hud;

/// <summary>One spoken line: its voice clip, if it has one, and its caption.</summary>
public sealed class Subtitle
{
    /// <summary>The voice; null for a caption without a voice.</summary>
    public AudioClip? sClip;

    /// <summary>The caption.</summary>
    public string sText = "";
}
