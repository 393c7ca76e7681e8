using Velota.Host.Audio;

namespace Velota.Desktop.Audio;

/// <summary>
/// Mixes the audio model's voices into interleaved stereo at the output rate. Each voice keeps
/// its own read position, set from the model when it starts or is moved, then advanced by its
/// pitch as it is mixed; so one-shots of the same clip overlap instead of cutting each other.
/// Pitch is applied by reading the clip faster or slower with linear interpolation. The sum may
/// pass full scale: <see cref="OutputMix"/> limits it on its way out.
/// </summary>
internal sealed class VoiceMixer(int outputRate)
{
    private readonly Dictionary<int, double> cursors = new(64);

    /// <summary>Frames per second of the mixed output.</summary>
    public int OutputRate { get; } = outputRate;

    /// <summary>Voices being followed.</summary>
    public int Count => cursors.Count;

    public void Start(AudioVoice voice) => cursors[voice.Id] = voice.PositionSamples;

    public void Move(AudioVoice voice) => cursors[voice.Id] = voice.PositionSamples;

    public void Stop(AudioVoice voice) => cursors.Remove(voice.Id);

    /// <summary>Overwrites <paramref name="stereo"/> (left, right, …) with the sum of every sounding voice.</summary>
    public void Mix(IReadOnlyList<AudioVoice> voices, Span<float> stereo)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        for (var v = 0; v < voices.Count; v++)
        {
            var voice = voices[v];
            if (voice.IsDelayed || voice.IsPaused || !cursors.TryGetValue(voice.Id, out var cursor))
                continue;
            var volume = voice.Volume;
            var clip = voice.Clip;
            var step = voice.Pitch * clip.SampleRate / (double)OutputRate;
            if (volume > 0f && step > 0)
                cursor = MixOne(clip, cursor, step, voice.Loop, volume, stereo, frames);
            else
                cursor += step * frames;
            cursors[voice.Id] = cursor;
        }
    }

    private static double MixOne(AudioClip clip, double cursor, double step, bool loop, float volume, Span<float> stereo, int frames)
    {
        var data = clip.Data;
        var length = clip.Samples;
        var stereoClip = clip.Channels == 2;
        for (var f = 0; f < frames; f++)
        {
            if (cursor >= length)
            {
                if (!loop)
                    return cursor;
                cursor %= length;
            }
            var index = (int)cursor;
            var fraction = (float)(cursor - index);
            var next = index + 1 < length ? index + 1 : loop ? 0 : index;
            float left, right;
            if (stereoClip)
            {
                left = Lerp(data[index * 2], data[next * 2], fraction);
                right = Lerp(data[index * 2 + 1], data[next * 2 + 1], fraction);
            }
            else
            {
                left = right = Lerp(data[index], data[next], fraction);
            }
            stereo[f * 2] += left * volume;
            stereo[f * 2 + 1] += right * volume;
            cursor += step;
        }
        return cursor;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
