namespace Velota.Host.Audio;

/// <summary>The mixer's groups: each has a volume of its own under the master volume.</summary>
public enum AudioGroup
{
    /// <summary>Effects, voices, engine and interface sounds: everything that is not music.</summary>
    Effects,

    /// <summary>Music.</summary>
    Music,
}
