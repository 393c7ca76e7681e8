/*
 * Checks the menu's smaller parts: the leaned rectangle's geometry, version codes and the update
 * notes, the settings switches, and the frame rate guard. The geometry test builds a bare host
 * with a single canvas, the version code tests call UpdatesInfo directly, and the rest use the
 * full menu scene. Several switches write to static fields that outlive a scene, so these are put
 * back after each test.
 */
using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Platform;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Menu;

public sealed class MenuWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so a test that turns
    /// sound off cannot change the start of the next.
    /// </summary>
    public void Dispose()
    {
        AudioGlobal.soundOn = true;
        AudioManager.musicOn = true;
    }

    [Fact]
    public void A_leaned_rectangle_shifts_its_top_right_and_its_bottom_left()
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 1);
        UILeanedRect shape;
        using (host.BeginBuild())
        {
            var canvas = host.CreateObject("Canvas");
            canvas.AddComponent(new Canvas());
            var element = canvas.CreateChild("Bar");
            var rect = RectTransform.Of(element);
            rect.SizeDelta = new Vector2(100f, 20f);
            shape = element.AddComponent(new UILeanedRect { angle = 45f });
        }
        // One frame runs after the build scope closes and before the geometry is read.
        host.Frame(1f / 60f);

        var vertices = shape.Geometry.Vertices;
        // The lean is the height times the tangent of the angle: 20 × tan 45° = 20. The left
        // corner at y 10 moves from -50 to -30 and the right corner at y -10 from 50 to 30, so the
        // shape stays within its 100 units of width.
        Vector2[] expected = [new(-50f, -10f), new(-30f, 10f), new(50f, 10f), new(30f, -10f)];
        Assert.Equal(4, vertices.Length);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, vertices[i].Position.X, 3);
            Assert.Equal(expected[i].Y, vertices[i].Position.Y, 3);
            Assert.Equal(Vector2.Zero, vertices[i].Uv);
        }
        // Two triangles that share the diagonal between corners 0 and 2.
        Assert.Equal([0, 1, 2, 2, 3, 0], shape.Geometry.Indices.ToArray());
    }

    /// <summary>
    /// The code is major × 100000 + minor × 1000 + patch, so 1.2.3 gives 100000 + 2000 + 3 =
    /// 102003. Anything from a plus or a hyphen onward is left out of the sum.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", 102003)]
    [InlineData("2.0.15+4f1c2d", 200015)]
    [InlineData("0.10.7-beta", 10007)]
    public void Version_codes_weigh_major_minor_and_patch(string version, int code)
    {
        Assert.True(UpdatesInfo.TryVersionCode(version, out var actual));
        Assert.Equal(code, actual);
    }

    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2.x")]
    [InlineData("1.2.3.4")]
    [InlineData("")]
    public void Versions_that_are_not_three_numbers_are_refused(string version) =>
        Assert.False(UpdatesInfo.TryVersionCode(version, out _));

    [Fact]
    public void The_update_notes_show_once_per_new_version()
    {
        static bool NotesShown(MenuFixture menu) => menu.IsShown("Update Notes");
        // Every fixture gets an empty store, so the code saved by one has to be carried by hand
        // into the seed of the next to act as the same player.
        var code = 0;
        using (var seen = MenuFixture.Create(version: "1.2.3"))
        {
            Assert.False(NotesShown(seen), "notes for the version already seen should hide");
            code = seen.Store.GetInt(UpdatesInfo.VersionKey);
        }
        // With notesSeen true the fixture would itself store the code for 1.2.4 and the notes
        // would stay hidden; here the store holds just the older 102003.
        using (var updated = MenuFixture.Create(version: "1.2.4", notesSeen: false, seed: store => store.SetInt(UpdatesInfo.VersionKey, code)))
        {
            Assert.True(NotesShown(updated), "a raised patch number should show the notes");
            // By now the menu has stored the new code, which is the value the third fixture starts
            // from.
            Assert.Equal(102004, updated.Store.GetInt(UpdatesInfo.VersionKey));
        }
        using var again = MenuFixture.Create(version: "1.2.4", notesSeen: false, seed: store => store.SetInt(UpdatesInfo.VersionKey, 102004));
        Assert.False(NotesShown(again));
    }

    [Fact]
    public void Sound_off_fades_the_music_switch_and_keeps_its_state()
    {
        using var menu = MenuFixture.Create();
        var sound = menu.Host.FindObjectOfType<SoundToggle>()!;
        var music = sound.musicCG!;
        Assert.True(music.Interactable);

        sound.ToggleSound();

        Assert.Equal("off", sound.soundTxt!.Content);
        Assert.Equal(0.5f, music.Alpha);
        Assert.False(music.Interactable);
        // Sound off only blocks the music switch. Its own flag and label stay on, so the player's
        // choice is still there when sound returns.
        Assert.True(AudioManager.musicOn);
        Assert.Equal("on", menu.Host.FindObjectOfType<MusicToggle>()!.musicTxt!.Content);
        // The button is refused through the faded group.
        Assert.False(menu.Find("Music")!.GetComponent<Button>()!.IsInteractable());
        // The default of 1 is given so that a 0 can only come from a value that was really saved.
        Assert.Equal(0, menu.Store.GetInt(SavedFlags.SoundOn.Key, 1));
    }

    [Fact]
    public void The_subtitle_and_camera_switches_flip_their_bits_and_only_subtitles_are_saved()
    {
        // Subtitles are seeded off so that one toggle turns them on; the saved 1 then differs from
        // the 0 that a missing key would return.
        using var menu = MenuFixture.Create(seed: store => SavedFlags.SubtitlesOn.Set(store, false));
        var subtitles = menu.Host.FindObjectOfType<SubsToggle>()!;
        Assert.Equal("off", subtitles.subTxt!.Content);
        subtitles.ToggleSubs();
        Assert.True(Velota.Game.Hud.SubtitleManager.subtitlesOn);
        Assert.Equal(1, menu.Store.GetInt(SavedFlags.SubtitlesOn.Key));

        var camera = menu.Host.FindObjectOfType<CameraToggle>()!;
        var before = camera.img!.Texture;
        camera.ToggleCamera();
        Assert.True(MenuSwitches.CameraMode.Value);
        Assert.True(Velota.Game.Core.CarFollow.cameraAddRot, "the switch must reach the follow camera a run uses");
        Assert.Same(camera.imgs[1], camera.img.Texture);
        Assert.NotSame(before, camera.img.Texture);
    }

    /// <summary>
    /// A rate of 40 counts as slow and 50 as fast. The first run stays slow for 10.5 s and the
    /// count goes from 0 to 2. The second has 18 slow seconds in all, but 0.3 s at 50 splits them
    /// into two stretches of 9, neither of which reaches ten. The third starts at 1 and keeps it.
    /// </summary>
    [Fact]
    public void The_frame_rate_guard_halves_the_rate_after_ten_slow_seconds_and_a_fast_moment_restarts_the_count()
    {
        using var slow = MenuFixture.Create();
        slow.Host.VSyncCount = 0;
        RunAt(slow, 40f, 10.5f);
        Assert.Equal(2, slow.Host.VSyncCount);

        using var interrupted = MenuFixture.Create();
        interrupted.Host.VSyncCount = 0;
        RunAt(interrupted, 40f, 9f);
        RunAt(interrupted, 50f, 0.3f);
        RunAt(interrupted, 40f, 9f);
        Assert.Equal(0, interrupted.Host.VSyncCount);

        using var synced = MenuFixture.Create();
        synced.Host.VSyncCount = 1;
        RunAt(synced, 40f, 11f);
        Assert.Equal(1, synced.Host.VSyncCount);
    }

    /// <summary>
    /// Each frame lasts 1/fps seconds, so 10.5 s at 40 is about 420 frames of 0.025 s; the
    /// fixture's own Run has a fixed step of 1/60 and cannot look slow.
    /// </summary>
    private static void RunAt(MenuFixture menu, float fps, float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += 1f / fps)
            menu.Host.Frame(1f / fps);
    }
}
