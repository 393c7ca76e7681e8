using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Velota.Desktop.TestScene;
using Velota.Desktop.Tests.Fuzz;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Storage;

namespace Velota.Desktop.Tests.Window;

/// <summary>Starts the real program in a window and looks at what it drew.</summary>
/// <remarks>
/// Where the boxes should appear is worked out by booting the test scene here, which sets the
/// process-wide managers: so never beside another test that plays a scene.
/// </remarks>
[Collection(GameScenesCollection.Name)]
public class WindowSmokeTests
{
    private static readonly string TestScene = DesktopScenes.TestScene.ToString(CultureInfo.InvariantCulture);

    [DisplayFact]
    public void The_test_scene_shows_the_sky_on_top_the_red_box_left_and_the_blue_box_right() => AssertTestScenePicture();

    // The 3D picture is drawn at half size into a texture and stretched: it must land the same way up and round.
    [DisplayFact]
    public void At_half_the_render_scale_the_test_scene_shows_the_same_picture() => AssertTestScenePicture("--render-scale", "0.5");

    private static void AssertTestScenePicture(params string[] options)
    {
        using var folder = new ScratchFolder();
        var shot = folder.File("out.png");

        var run = ProgramRunner.Run(["play", "--scene", TestScene, "--data-dir", folder.Path, "--screenshot", shot, "--after", "1", .. options]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var picture = PngPicture.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        var sky = picture.Average(picture.Width / 2, 4, 3);
        var expectedSky = TestSceneBuilder.Sky;
        Assert.InRange(sky.R, expectedSky.R * 255f - 6f, expectedSky.R * 255f + 6f);
        Assert.InRange(sky.G, expectedSky.G * 255f - 6f, expectedSky.G * 255f + 6f);
        Assert.InRange(sky.B, expectedSky.B * 255f - 6f, expectedSky.B * 255f + 6f);

        // Where the boxes must appear comes from the scene's own camera, not from the renderer.
        var (leftX, leftY, rightX, rightY) = ExpectedBoxPixels(picture.Width, picture.Height);
        Assert.True(leftX < picture.Width / 2 && rightX > picture.Width / 2, "the scene puts the red box on the left");
        var left = picture.Average(leftX, leftY, 6);
        var right = picture.Average(rightX, rightY, 6);
        Assert.True(left.R > 2f * left.G && left.R > 2f * left.B && left.R > 100f, $"red box expected on the left, saw {left}");
        Assert.True(right.B > 2f * right.R && right.B > 1.5f * right.G && right.B > 100f, $"blue box expected on the right, saw {right}");

        // The interface: the dark title panel anchored top left, the gold button at the bottom centre.
        var panel = picture.Average(520, 110, 3);
        Assert.True(panel.R + panel.G + panel.B < 300f, $"dark title panel expected at the top left, saw {panel}");
        var button = picture.Average(525, 675, 3);
        Assert.True(button.R > 200f && button.G > 150f && button.B < 120f, $"gold button expected at the bottom, saw {button}");
    }

    [DisplayFact]
    public void The_window_opens_at_the_size_saved_by_the_last_launch()
    {
        using var folder = new ScratchFolder();
        var log = new MemoryLog();
        using (var database = GameDatabase.Open(folder.Path, log))
        using (var store = new SqliteKeyValueStore(database, log))
        {
            store.SetInt("window.width", 960);
            store.SetInt("window.height", 540);
        }
        var shot = folder.File("small.png");

        var run = ProgramRunner.Run(["play", "--scene", TestScene, "--data-dir", folder.Path, "--screenshot", shot, "--after", "0.5"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var picture = PngPicture.Load(shot);
        Assert.Equal((960, 540), (picture.Width, picture.Height));
    }

    // The window opens on the size read straight from the file; a save that only the full open
    // finds (brought back from its backup here) still gives the window its saved size.
    [DisplayFact]
    public void A_save_brought_back_from_its_backup_still_gives_the_window_its_saved_size()
    {
        using var folder = new ScratchFolder();
        var log = new MemoryLog();
        for (var start = 0; start < 2; start++)
        {
            // The second open backs up what the first one saved.
            using var database = GameDatabase.Open(folder.Path, log);
            using var store = new SqliteKeyValueStore(database, log);
            store.SetInt("window.width", 960);
            store.SetInt("window.height", 540);
        }
        File.Delete(Path.Combine(folder.Path, GameDatabase.FileName));
        var shot = folder.File("restored.png");

        var run = ProgramRunner.Run(["play", "--scene", TestScene, "--data-dir", folder.Path, "--screenshot", shot, "--after", "0.5"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var picture = PngPicture.Load(shot);
        Assert.Equal((960, 540), (picture.Width, picture.Height));
    }

    [DisplayFact]
    public void Measuring_frames_prints_one_report_line_with_the_figures()
    {
        using var folder = new ScratchFolder();

        var run = ProgramRunner.Run(["play", "--scene", TestScene, "--data-dir", folder.Path, "--measure-frames", "20"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        using var report = JsonDocument.Parse(run.StandardOutput.Trim());
        var root = report.RootElement;
        Assert.Equal(20, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("medianMs").GetDouble() > 0);
        Assert.True(root.GetProperty("p99Ms").GetDouble() >= root.GetProperty("medianMs").GetDouble());
        Assert.True(root.GetProperty("startupMs").GetDouble() > 0);
        Assert.Equal(4, root.GetProperty("meshRenderers").GetInt32());
        Assert.False(root.GetProperty("sceneKept").GetBoolean());
        Assert.True(root.GetProperty("opaquePixelsPassed").GetInt64() > 0);
    }

    [DisplayFact]
    public void The_render_scale_the_settings_keep_shrinks_the_3D_pass_unless_the_command_line_asks_for_another()
    {
        using var folder = new ScratchFolder();
        var log = new MemoryLog();
        using (var database = GameDatabase.Open(folder.Path, log))
        using (var store = new SqliteKeyValueStore(database, log))
            store.SetFloat(Velota.Game.Progress.PlayerSettings.RenderScaleKey, 0.5f);

        JsonElement Measure(params string[] options)
        {
            var run = ProgramRunner.Run(["play", "--scene", TestScene, "--data-dir", folder.Path, "--measure-frames", "10", .. options]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
            return JsonDocument.Parse(run.StandardOutput.Trim()).RootElement.Clone();
        }
        var saved = Measure();
        var full = Measure("--render-scale", "1");

        Assert.Equal(0.5, saved.GetProperty("renderScale").GetDouble());
        Assert.Equal(1.0, full.GetProperty("renderScale").GetDouble());
        // Half the width and half the height: about a quarter of the pixels shaded.
        var ratio = (double)saved.GetProperty("opaquePixelsRasterized").GetInt64() / full.GetProperty("opaquePixelsRasterized").GetInt64();
        Assert.InRange(ratio, 0.2, 0.3);
    }

    [DisplayFact]
    public void Under_the_first_start_dialogs_the_menu_backdrop_is_drawn_once_and_kept()
    {
        using var folder = new ScratchFolder();

        var run = ProgramRunner.Run(["play", "--scene", "0", "--data-dir", folder.Path, "--measure-frames", "20"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        var root = JsonDocument.Parse(run.StandardOutput.Trim()).RootElement;
        Assert.True(root.GetProperty("sceneKept").GetBoolean(), run.StandardOutput);
        // Only cameras drawing into textures of their own still draw; the window's camera does not.
        Assert.Equal(0, root.GetProperty("opaquePixelsPassed").GetInt64());
    }

    [DisplayFact]
    public void A_sound_device_that_takes_sound_at_once_does_not_hold_the_game()
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new ScratchFolder();
        // The system's sound library reads the player's own configuration: here a sink that
        // swallows whatever it is given at once; the sound server is kept out of the way so that
        // sink is the one opened. A track, for its music and engine: with voices to mix, the
        // sink always wants more before a chunk is ready.
        var home = Directory.CreateDirectory(folder.File("home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");

        var run = ProgramRunner.Run(
            ["play", "--scene", "1", "--data-dir", folder.File("data"), "--measure-frames", "20"],
            new Dictionary<string, string?> { ["HOME"] = home, ["PULSE_SERVER"] = "unix:/nonexistent" },
            timeoutSeconds: 60);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.StandardError}");
        Assert.Contains("AUDIO: Device initialized", run.StandardError, StringComparison.Ordinal);
        Assert.Equal(20, JsonDocument.Parse(run.StandardOutput.Trim()).RootElement.GetProperty("frames").GetInt32());
    }

    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData(":9999", null, "cannot open the window on the X display \":9999\"")]
    [InlineData(null, "wayland-0", "only a Wayland display is named")]
    public void Without_a_reachable_display_it_says_so_with_status_1_and_points_to_the_headless_mode(string? display, string? wayland, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new ScratchFolder();

        var run = ProgramRunner.Run(
            ["play", "--data-dir", folder.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(expected, run.StandardError, StringComparison.Ordinal);
        Assert.Contains("velota sim", run.StandardError, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.StandardError, StringComparison.Ordinal);
    }

    private static (int LeftX, int LeftY, int RightX, int RightY) ExpectedBoxPixels(int width, int height)
    {
        var host = new GameHost(HostServices.InMemory());
        host.Boot(DesktopScenes.Catalog(), DesktopScenes.TestScene);
        var camera = host.Rendering.MainCamera ?? throw new InvalidOperationException("The test scene has no camera.");
        var aspect = (float)width / height;
        var left = camera.WorldToViewportPoint(host.Find("Left box")!.Transform.Position, aspect);
        var right = camera.WorldToViewportPoint(host.Find("Right box")!.Transform.Position, aspect);
        return (ToPixel(left.X, width), ToPixel(1f - left.Y, height), ToPixel(right.X, width), ToPixel(1f - right.Y, height));
    }

    private static int ToPixel(float fraction, int size) => Math.Clamp((int)(fraction * size), 0, size - 1);
}
