/*
 * Checks playback on audio sources by running frames and reading positions, with no sound device.
 * A source has one main clip, which can be paused, looped and sought, and any one-shots started
 * over it. Each sounding clip is a voice in the host's audio system, and the headless backend
 * counts voices started and stopped. Positions follow game time, so 60 frames at normal pitch and
 * time scale move a clip by one second.
 */
using Velota.Host.Audio;
using static Velota.Host.Tests.Audio.AudioFixture;

namespace Velota.Host.Tests.Audio;

public class AudioSourceTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 1f, 2f)]    // pitch is a playback rate
    [InlineData(0.5f, 2f, 1f)]  // the position follows game time, not real time
    [InlineData(1f, 0f, 0f)]    // time scale 0 holds the music
    public void The_play_position_advances_with_game_time_times_pitch(float pitch, float timeScale, float expectedSeconds)
    {
        var host = TestHost.Create();
        var music = Source(host, "music", Clip("loop", 10f));
        music.Pitch = pitch;
        host.Time.TimeScale = timeScale;
        music.Play();
        host.RunFrames(60);
        Assert.Equal(expectedSeconds, music.Time, 3);
        // The margin of 30 samples is under a thousandth of a second at 44100 per second, enough
        // for rounding that builds up over 60 frames.
        Assert.InRange(music.TimeSamples, expectedSeconds * 44100 - 30, expectedSeconds * 44100 + 30);
        // Holds for time scale 0 too: a source whose position is frozen by game time still counts
        // as playing.
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void A_clip_that_does_not_loop_stops_at_its_end_and_reports_position_zero()
    {
        var host = TestHost.Create();
        var horn = Source(host, "horn", Clip("horn", 0.5f));
        horn.Play();
        // The clip lasts 30 frames. Checking at 29 and 31 keeps the test off the exact end, where
        // rounding could decide either way.
        host.RunFrames(29);
        Assert.True(horn.IsPlaying);
        host.RunFrames(2);
        Assert.False(horn.IsPlaying);
        Assert.Equal(0f, horn.Time);
        Assert.Empty(host.Audio.Voices);
        // Running out is reported to the backend as a stop, just like an explicit one.
        Assert.Equal(1, host.Headless().StopCount);
    }

    [Fact]
    public void A_looping_clip_wraps_to_its_start()
    {
        var host = TestHost.Create();
        var skid = Source(host, "skid", Clip("skid", 1f), loop: true);
        skid.Play();
        host.RunFrames(75);
        Assert.True(skid.IsPlaying);
        // 75 frames are 1.25 s, so the 1 s clip has wrapped once and kept the 0.25 s beyond its
        // end.
        Assert.Equal(0.25f, skid.Time, 3);
    }

    [Fact]
    public void Music_waiting_for_a_bar_boundary_sees_the_position_wrap_at_the_bar()
    {
        var host = TestHost.Create();
        var music = Source(host, "music1", Clip("music1", 16f), loop: true);
        music.Time = 6.05f; // set while stopped: where Play begins
        music.Play();
        var lastBeat = music.Time % 4f;
        var frames = 0;
        // The position within a 4 s bar rises from frame to frame and drops only when a new bar
        // begins. The limit of 600 frames ends the loop if the music fails to advance.
        while (music.Time % 4f >= lastBeat && frames < 600)
        {
            lastBeat = music.Time % 4f;
            host.RunFrames(1);
            frames++;
        }
        // Starting at 6.05 s, the next bar line is at 8 s, 1.95 s away. The wrap can be noticed up
        // to one frame late, since positions are only compared once per frame.
        Assert.InRange(host.Time.GameSeconds, 1.95, 1.95 + TestHost.Frame60);
    }

    [Fact]
    public void Pause_holds_the_position_and_unpause_plays_on_while_stop_rewinds()
    {
        var host = TestHost.Create();
        var music = Source(host, "music", Clip("loop", 10f), loop: true);
        music.Play();
        host.RunFrames(30);
        music.Pause();
        host.RunFrames(30);
        Assert.False(music.IsPlaying);
        // The 30 paused frames add nothing, so the clip resumes from 0.5 s and reaches 1 s after
        // another 30.
        Assert.Equal(0.5f, music.Time, 3);

        music.UnPause();
        host.RunFrames(30);
        Assert.True(music.IsPlaying);
        Assert.Equal(1f, music.Time, 3);

        music.Stop();
        Assert.Equal(0f, music.Time);
        music.Play();
        Assert.Equal(0f, music.Time);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_source_that_stops_being_live_falls_silent_and_ignores_play(string how)
    {
        var host = TestHost.Create();
        var engine = Source(host, "engine", Clip("engine", 2f), loop: true);
        engine.Play();
        // A second voice on the same source, so that silencing has to reach one-shots as well as
        // the main clip. This is why the stop count below is 2.
        engine.PlayOneShot(Clip("down", 1f));
        host.RunFrames(1);

        switch (how)
        {
            case "disable": engine.Enabled = false; break;
            case "deactivate": engine.GameObject.SetActive(false); break;
            default: host.Destroy(engine.GameObject); break;
        }
        host.RunFrames(1);
        Assert.Empty(host.Audio.Voices);
        Assert.False(engine.IsPlaying);
        Assert.Equal(2, host.Headless().StopCount);

        // Play requests on a source that is not live are ignored without throwing, even on the
        // destroyed one, and the start count stays at the original 2.
        engine.Play();
        engine.PlayOneShot(engine.Clip);
        Assert.Empty(host.Audio.Voices);
        Assert.Equal(2, host.Headless().StartCount);
    }

    [Fact]
    public void Re_enabling_a_source_that_plays_on_enable_starts_its_clip_again()
    {
        var host = TestHost.Create();
        // No frame runs in this test, so playing on enable and falling silent on disable both have
        // to happen at once.
        var menuMusic = host.CreateObject("menu").AddComponent(new AudioSource { Clip = Clip("menu", 4f), Loop = true, PlayOnEnable = true });
        Assert.True(menuMusic.IsPlaying);
        menuMusic.Enabled = false;
        Assert.False(menuMusic.IsPlaying);
        menuMusic.Enabled = true;
        Assert.True(menuMusic.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_each_other_and_over_the_main_clip()
    {
        var host = TestHost.Create();
        var sfx = Source(host, "sfx", Clip("skid", 4f), loop: true);
        var coin = Clip("coin", 0.5f);
        sfx.Play();
        host.RunFrames(6);
        sfx.PlayOneShot(coin, 0.4f);
        host.RunFrames(6);
        sfx.PlayOneShot(coin, 0.3f);
        host.RunFrames(6);

        // Voices are listed in the order they started: the main clip, then the two coins. Each
        // step of 6 frames is 0.1 s, giving positions of 0.3, 0.2 and 0.1.
        Assert.Equal(3, host.Audio.Voices.Count);
        Assert.Equal(0.3f, sfx.Time, 3);
        Assert.Equal([false, true, true], host.Headless().Starts.Select(s => s.IsOneShot));
        Assert.Equal(0.2f, host.Audio.Voices[1].Time, 3);
        Assert.Equal(0.1f, host.Audio.Voices[2].Time, 3);

        // 20 frames add about 0.33 s. The first coin would reach 0.53 s, past its 0.5 s length,
        // while the second is only at 0.43 s.
        host.RunFrames(20); // the first one-shot ends; the others play on
        Assert.Equal(2, host.Audio.Voices.Count);
        Assert.True(sfx.IsPlaying);
    }

    [Fact]
    public void A_delayed_play_starts_when_its_delay_has_passed()
    {
        var host = TestHost.Create();
        var explosion = Source(host, "sfx", Clip("explosion", 1f));
        host.RunFrames(6);
        explosion.PlayDelayed(0.15f);
        // A source waiting out its delay already counts as playing, although the backend has not
        // been told of a voice yet.
        Assert.True(explosion.IsPlaying);
        Assert.Equal(0, host.Headless().StartCount);

        host.RunFrames(10);
        var start = Assert.Single(host.Headless().Starts);
        // The start belongs at 0.1 s + 0.15 s = 0.25 s of game time.
        Assert.Equal(0.25, start.GameTime, 3);
        // After 16 frames the clip is as far in as the time since its due moment, about 0.017 s.
        Assert.Equal(host.Time.GameSeconds - 0.25, explosion.Time, 3);
    }
}
