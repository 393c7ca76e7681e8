/*
 * Pins how AudioClip counts samples, which arguments it refuses and when it copies its data.
 */
using Velota.Host.Audio;

namespace Velota.Host.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_stereo_clip_counts_frames_per_channel()
    {
        var clip = new AudioClip("chime", new float[44100], channels: 2);
        // 44100 values over 2 channels make 22050 frames; half a second for those means the
        // default rate is 44100 Hz.
        Assert.Equal(22050, clip.Samples);
        Assert.Equal(0.5f, clip.Length);
    }

    [Theory]
    [InlineData(10, 3, 44100)] // neither mono nor stereo
    [InlineData(11, 2, 44100)] // half a stereo frame left over
    [InlineData(0, 1, 44100)]  // nothing to play
    [InlineData(10, 1, 0)]     // no rate
    public void Clips_that_cannot_be_played_are_refused(int samples, int channels, int sampleRate)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[samples], channels, sampleRate));
        Assert.ThrowsAny<ArgumentException>(() => AudioClip.Owning("bad", new float[samples], channels, sampleRate));
    }

    [Fact]
    public void A_clip_copies_what_it_is_given_unless_it_is_made_owning_the_samples()
    {
        float[] samples = [0.1f, 0.2f, 0.3f, 0.4f];
        var copied = new AudioClip("copied", samples);
        var owning = AudioClip.Owning("owning", samples, channels: 2);

        // Changed after both clips exist: the owning clip shares the caller's array and shows the
        // new value, so whoever calls Owning must leave the array alone afterwards unless the clip
        // is meant to change.
        samples[0] = 0.9f;

        Assert.Equal(0.1f, copied.Data[0]);
        Assert.Equal(0.9f, owning.Data[0]);
        Assert.Equal(2, owning.Samples);
    }
}
