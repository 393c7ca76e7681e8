using Velota.Host.Audio;

namespace Velota.Host.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_stereo_clip_counts_frames_per_channel()
    {
        var clip = new AudioClip("chime", new float[44100], channels: 2);
        Assert.Equal(22050, clip.Samples);
        Assert.Equal(0.5f, clip.Length);
    }

    [Theory]
    [InlineData(10, 3, 44100)] // neither mono nor stereo
    [InlineData(11, 2, 44100)] // half a stereo frame left over
    [InlineData(0, 1, 44100)]  // nothing to play
    [InlineData(10, 1, 0)]     // no rate
    public void Clips_that_cannot_be_played_are_refused(int samples, int channels, int sampleRate) =>
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], channels, sampleRate));
}
