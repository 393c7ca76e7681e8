/*
 * Boots real game scenes on a headless host and listens to the voices during a run and after a
 * crash. The test waits for the car to start, lets it drive, crashes it and compares the clips
 * heard before and after.
 */
using Velota.Game.Content;
using Velota.Game.Content.Sound;
using Velota.Game.Core;
using Velota.Game.Tests.Progress;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Audio;

public sealed class TrackSoundTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_run_plays_its_music_and_engine_and_its_crash_is_heard(int scene)
    {
        var host = new GameHost(HostServices.InMemory(), 3);
        try
        {
            host.Boot(GameScenes.Catalog(), scene);
            // Waits at most 12 s of frames for the car to run with its start delay over; if it
            // never does, the checks below decide.
            for (var i = 0; i < 60 * 12 && CarMovement.Instance is not { carRunning: true, startDelay: false }; i++)
                host.Frame(1f / 60f);
            for (var i = 0; i < 60 * 2; i++)
                host.Frame(1f / 60f);
            var voices = host.Audio.Voices;
            Assert.Contains(voices, v => v.Clip.Name == SoundNames.Music1 && v.Volume > 0f);
            Assert.Contains(voices, v => v.Clip.Name == SoundNames.EngineLow && v.Volume > 0f);

            CarMovement.Instance!.CarCrashed();
            host.Frame(1f / 60f);
            Assert.Contains(host.Audio.Voices, v => v.Clip.Name == SoundNames.Crash && v.IsOneShot);
            Assert.DoesNotContain(host.Audio.Voices, v => v.Clip.Name == SoundNames.EngineLow && v.Volume > 0f);
            host.Quit();
        }
        finally
        {
            // Runs even when an assertion throws, so a failed case still clears up.
            ManagerInstances.Forget();
        }
    }
}
