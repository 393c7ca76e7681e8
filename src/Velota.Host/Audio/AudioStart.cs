namespace Velota.Host.Audio;

/// <summary>One voice the headless backend saw begin.</summary>
/// <param name="ClipName">The clip's name.</param>
/// <param name="GameTime">Game seconds at which it began.</param>
/// <param name="Position">Play position in seconds it began at.</param>
/// <param name="Volume">Its volume then, master volume included.</param>
/// <param name="Pitch">Its pitch then.</param>
/// <param name="SourceName">The name of the source's object.</param>
/// <param name="IsOneShot">True for a one-shot, false for the source's main clip.</param>
public readonly record struct AudioStart(string ClipName, double GameTime, float Position, float Volume, float Pitch, string SourceName, bool IsOneShot);
