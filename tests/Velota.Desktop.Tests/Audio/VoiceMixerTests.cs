/*
 * Checks the sample values VoiceMixer produces from a host's voices, as interleaved stereo. Each
 * test builds a host, a source and a mixer through Setup, plays clips on the source, passes the
 * resulting voices to the mixer with Follow, then pulls frames with Mix and compares levels. Order
 * matters: Follow hands over just the voices present when it is called, so a sound played later
 * needs its own Start.
 */
using Velota.Desktop.Audio;
using Velota.Host.Audio;
using Velota.Host.Runtime;

namespace Velota.Desktop.Tests.Audio;

public class VoiceMixerTests
{
    /// <summary>
    /// The clips and the mixer share this rate, so at pitch 1 each output frame advances one clip
    /// sample and expected values read straight off the clip.
    /// </summary>
    private const int Rate = 1000;

    private static (GameHost Host, AudioSource Source, VoiceMixer Mixer) Setup(float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var host = new GameHost(HostServices.InMemory());
        var source = host.CreateObject("speaker").AddComponent(new AudioSource { Volume = volume, Pitch = pitch, Loop = loop });
        return (host, source, new VoiceMixer(Rate));
    }

    private static AudioClip Ramp(int length) => new("ramp", Enumerable.Range(0, length).Select(i => i / 100f).ToArray(), sampleRate: Rate);

    private static float[] Mix(GameHost host, VoiceMixer mixer, int frames)
    {
        var output = new float[frames * 2];
        mixer.Mix(host.Audio.Voices, output);
        return output;
    }

    private static void Follow(GameHost host, VoiceMixer mixer)
    {
        foreach (var voice in host.Audio.Voices)
            mixer.Start(voice);
    }

    [Fact]
    public void A_mono_clip_plays_on_both_sides_at_the_source_volume_times_the_master_volume()
    {
        var (host, source, mixer) = Setup(volume: 0.5f);
        host.Audio.MasterVolume = 0.5f;
        source.Clip = Ramp(10);
        source.Play();
        Follow(host, mixer);

        var output = Mix(host, mixer, 4);

        // The gain is 0.5 × 0.5 = 0.25, so ramp sample 1 (0.01) comes out as 0.0025, left then
        // right.
        Assert.Equal([0f, 0f, 0.0025f, 0.0025f, 0.005f, 0.005f, 0.0075f, 0.0075f], output, new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void Pitch_reads_faster_and_a_played_out_clip_falls_silent_unless_it_loops()
    {
        var (host, source, mixer) = Setup(pitch: 2f);
        source.Clip = Ramp(4);
        source.Play();
        Follow(host, mixer);

        var output = Mix(host, mixer, 3);

        // Pitch 2 reads samples 0 and 2; the third read lands on 4, past the last index 3, hence
        // silence.
        Assert.Equal([0f, 0f, 0.02f, 0.02f, 0f, 0f], output, new ToleranceComparer(1e-6f));

        var (loopHost, looping, loopMixer) = Setup(pitch: 2f, loop: true);
        looping.Clip = Ramp(4);
        looping.Play();
        Follow(loopHost, loopMixer);

        var wrapped = Mix(loopHost, loopMixer, 3);

        Assert.Equal([0f, 0f, 0.02f, 0.02f, 0f, 0f], wrapped, new ToleranceComparer(1e-6f));
        // The wrapped third frame is sample 0, itself zero, so only this fourth frame (sample 2)
        // tells looping from silence.
        Assert.Equal([0.02f, 0.02f], Mix(loopHost, loopMixer, 1), new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void One_shots_of_the_same_clip_overlap_instead_of_cutting_each_other()
    {
        var (host, source, mixer) = Setup();
        var clip = new AudioClip("click", [0.25f, 0.25f, 0.25f, 0.25f], sampleRate: Rate);
        source.PlayOneShot(clip);
        Follow(host, mixer);
        Mix(host, mixer, 2);
        source.PlayOneShot(clip);
        // Follow would hand the half-played first voice to Start again, so only the new voice is
        // started.
        mixer.Start(host.Audio.Voices[^1]);

        var output = Mix(host, mixer, 3);

        // Two frames of both voices, then only the second one's last frame.
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 0.25f, 0.25f], output, new ToleranceComparer(1e-6f));
    }

    [Fact]
    public void Paused_and_stopped_voices_are_silent_and_loud_mixes_are_summed_for_the_limiter()
    {
        var (host, source, mixer) = Setup();
        var loud = new AudioClip("loud", [0.8f, 0.8f, 0.8f, 0.8f], sampleRate: Rate);
        source.Clip = loud;
        source.Play();
        source.PlayOneShot(loud);
        Follow(host, mixer);

        // 0.8 + 0.8 stays 1.6, above full scale, because the mixer must not clamp.
        Assert.Equal([1.6f, 1.6f], Mix(host, mixer, 1), new ToleranceComparer(1e-6f));

        source.Pause();
        Assert.Equal([0f, 0f], Mix(host, mixer, 1));

        source.UnPause();
        mixer.Stop(host.Audio.Voices[^1]);
        Assert.Equal([0.8f, 0.8f], Mix(host, mixer, 1), new ToleranceComparer(1e-6f));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance count as equal and must share a hash, so all get the same one.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
