/*
 * Checks the sound and music switches, from their saved values through to what is heard. Sound
 * works through the master volume, while music starts and stops its sources, so each can change
 * without the other. Both switches are static and outlive a scene, which is why Dispose turns them
 * on again after each test.
 */
using Velota.Game.Audio;
using Velota.Game.Progress;

namespace Velota.Game.Tests.Audio;

public sealed class SoundSwitchTests : IDisposable
{
    public void Dispose()
    {
        AudioGlobal.soundOn = true;
        AudioManager.musicOn = true;
    }

    /// <summary>
    /// An unset key counts as on, but a stored 2 counts as off.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1f, true)]
    [InlineData(1, 1, 1f, true)]
    [InlineData(0, 1, 0f, true)]
    [InlineData(1, 0, 1f, false)]
    [InlineData(2, 2, 0f, false)] // a flag is on only when it holds exactly 1
    public void Waking_applies_the_saved_switches(int? soundOn, int? musicOn, float masterVolume, bool musicPlays)
    {
        var scene = AudioScene.Create(soundOn, musicOn);
        scene.RunFrames(1);

        Assert.Equal(masterVolume, scene.Host.Audio.MasterVolume);
        Assert.Equal(musicPlays, AudioManager.musicOn);
        Assert.Equal(musicPlays, scene.MenuMusic.IsPlaying);
        Assert.Equal(musicPlays, scene.Manager.music1AS.IsPlaying);
    }

    [Fact]
    public void Sound_off_is_master_volume_0_and_the_music_switch_is_remembered()
    {
        var scene = AudioScene.Create(soundOn: 1, musicOn: 0);
        scene.RunFrames(1);

        AudioGlobal.ToggleSound();
        scene.Manager.CarHit(0.5f);

        Assert.Equal(0f, scene.Host.Audio.MasterVolume);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails the check.
        Assert.Equal(0, scene.Host.Store.GetInt(SavedFlags.SoundOn.Key, 1));
        // With sound off the effect still starts, and is recorded at volume 0.
        Assert.Equal(0f, Assert.Single(scene.StartsOf("hit")).Volume);
        Assert.Equal(0, scene.Host.Store.GetInt(SavedFlags.MusicOn.Key, 1));
        Assert.False(AudioManager.musicOn);

        AudioGlobal.ToggleSound();

        Assert.Equal(1f, scene.Host.Audio.MasterVolume);
        Assert.Equal(1, scene.Host.Store.GetInt(SavedFlags.SoundOn.Key, 0));
        Assert.False(AudioManager.musicOn);
        Assert.False(scene.MenuMusic.IsPlaying);
    }

    [Fact]
    public void Turning_music_back_on_restarts_the_menu_theme()
    {
        var scene = AudioScene.Create(soundOn: 1, musicOn: 1);
        // One second of play moves the theme away from 0, so a position of 0 at the end proves a
        // restart.
        scene.RunFrames(60);

        scene.Global.ToggleMusic(false);
        Assert.False(scene.MenuMusic.IsPlaying);
        scene.Global.ToggleMusic(true);

        Assert.True(scene.MenuMusic.IsPlaying);
        Assert.Equal(0f, scene.MenuMusic.Time);
    }
}
