/*
 * Checks what the audio system tells its backend, using a spy in place of a sound device. Starts,
 * stops and seeks reach the spy as they happen and pile up in one event list, while volumes are
 * handed over once per frame for the voices then sounding. Replacing the backend moves the playing
 * voices across without the sources noticing.
 */
using Velota.Host.Audio;
using Velota.Host.Timing;
using static Velota.Host.Tests.Audio.AudioFixture;

namespace Velota.Host.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>Keeps what a sound device would be told each frame.</summary>
    private sealed class DeviceSpy : IAudioBackend
    {
        public List<string> Events { get; } = [];

        public List<float> LastVolumes { get; } = [];

        /// <summary>
        /// Reports the frame's own delta time as the playback step, so the spy needs no device
        /// clock.
        /// </summary>
        public float PlaybackSeconds(GameTime time) => time.FrameDeltaTime;

        public void VoiceStarted(AudioVoice voice) => Events.Add($"start {voice.Clip.Name} at {voice.Volume:0.###}");

        public void VoiceStopped(AudioVoice voice) => Events.Add($"stop {voice.Clip.Name}");

        public void VoiceMoved(AudioVoice voice) => Events.Add($"move {voice.Clip.Name} to {voice.Time:0.##}");

        public void Update(IReadOnlyList<AudioVoice> voices)
        {
            // Cleared first so that the list describes the latest frame only.
            LastVolumes.Clear();
            foreach (var voice in voices)
                LastVolumes.Add(voice.Volume);
        }
    }

    [Fact]
    public void The_backend_sees_every_voice_at_its_volume_times_the_master_volume()
    {
        var host = TestHost.Create();
        var device = new DeviceSpy();
        host.Audio.Backend = device;
        host.Audio.MasterVolume = 0.5f;
        var music = Source(host, "music", Clip("music", 4f), loop: true);
        music.Volume = 0.4f;
        music.Play();
        music.PlayOneShot(Clip("coin", 1f), 0.5f);
        host.RunFrames(1);
        // Music is 0.4 * 0.5 = 0.2. The one-shot is scaled by its own volume, the source's and the
        // master's: 0.5 * 0.4 * 0.5 = 0.1.
        Assert.Equal([0.2f, 0.1f], device.LastVolumes);

        host.Audio.MasterVolume = 0f;
        host.RunFrames(1);
        Assert.Equal([0f, 0f], device.LastVolumes);

        host.Audio.MasterVolume = 1f;
        music.Mute = true;
        host.RunFrames(1);
        Assert.Equal([0f, 0f], device.LastVolumes);
        // Zero master volume and mute only silence the voices. A stop or a second start in this
        // list would mean that playback had been interrupted.
        Assert.Equal(["start music at 0.2", "start coin at 0.1"], device.Events);
    }

    [Fact]
    public void The_backend_hears_of_seeks_and_stops()
    {
        var host = TestHost.Create();
        var device = new DeviceSpy();
        host.Audio.Backend = device;
        var music = Source(host, "music", Clip("music", 8f), loop: true);
        music.Play();
        music.Time = 2f;
        // Assigning another clip stops the current voice and does not start the new one. The stop
        // event still names the old clip.
        music.Clip = Clip("music2", 8f);
        Assert.False(music.IsPlaying);
        Assert.Equal(["start music at 1", "move music to 2", "stop music"], device.Events);
    }

    [Fact]
    public void A_new_backend_takes_over_the_voices_that_are_playing()
    {
        var host = TestHost.Create();
        var music = Source(host, "music", Clip("music", 8f), loop: true);
        music.Play();
        // Taken before the swap, because Headless casts the current backend and would throw once
        // the spy is installed.
        var headless = host.Headless();
        var device = new DeviceSpy();
        host.Audio.Backend = device;
        // The old backend is told to stop the voice and the new one to start it, so the sound is
        // not left running on both.
        Assert.Equal(1, headless.StopCount);
        Assert.Equal(["start music at 1"], device.Events);
        Assert.True(music.IsPlaying, "changing the backend must not stop the game's music");
    }
}
