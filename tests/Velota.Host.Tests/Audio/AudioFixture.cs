using Velota.Host.Audio;
using Velota.Host.Runtime;

namespace Velota.Host.Tests.Audio;

/// <summary>Silent clips of a given length and a source to play them on.</summary>
internal static class AudioFixture
{
    public static AudioClip Clip(string name, float seconds, int channels = 1) =>
        new(name, new float[(int)(seconds * AudioClip.DefaultSampleRate) * channels], channels);

    public static AudioSource Source(GameHost host, string name, AudioClip? clip = null, bool loop = false) =>
        host.CreateObject(name).AddComponent(new AudioSource { Clip = clip, Loop = loop });

    public static HeadlessAudioBackend Headless(this GameHost host) => (HeadlessAudioBackend)host.Audio.Backend;
}
