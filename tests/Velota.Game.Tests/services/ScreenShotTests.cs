/*
 * Covers two ways of taking a picture: CaptureScreen2 saves the screen when P is pressed, and
 * CaptureScreen renders one frame into a large target of its own. ServicesFixture supplies a fixed
 * clock and scripted input, and the capture doubles record the requested paths and the camera's
 * state at render time. The first test pins the name format with literal strings, so the others
 * can build their expected names with ScreenShotNames.
 */
using Velota.Game.Services;
using Velota.Host.Input;
using Velota.Host.Rendering;
using Xunit;

namespace Velota.Game.Tests.Services;

public sealed class ScreenShotTests
{
    [Theory]
    [InlineData(2550, 3300, "screenshots/screen_2550x3300_2025-05-06_07-08-09.png")]
    [InlineData(10, 10, "screenshots/screen_10x10_2025-05-06_07-08-09.png")]
    public void Shot_names_carry_the_size_and_the_local_time_to_the_second(int width, int height, string name) =>
        Assert.Equal(name, ScreenShotNames.ScreenShotName(width, height, ServicesFixture.Now));

    [Fact]
    public void The_p_key_saves_one_quick_shot_per_press_named_by_the_host_clocks_local_time()
    {
        using var game = new ServicesFixture();
        var capture = new FileWritingCapture();
        game.Host.Rendering.ScreenCapture = capture;
        game.Host.CreateObject("Shots").AddComponent(new CaptureScreen2());
        // The first start asks for a driver name; that prompt would take the P as a letter.
        Assert.True(ServicesFixture.Prompt.IsOpen);
        ServicesFixture.Prompt.Cancel();
        // Keys are scripted by absolute frame number, so the offsets start from the frames the
        // fixture has already run.
        var frame = game.Host.Time.FrameCount;
        game.Input.AtFrame(frame + 2).KeyDown(Key.P);
        game.Input.AtFrame(frame + 5).KeyUp(Key.P);
        game.Input.AtFrame(frame + 7).KeyDown(Key.P);

        game.Frame(8);

        var local = TimeZoneInfo.ConvertTime(ServicesFixture.Now, game.Host.Clock.LocalTimeZone);
        var expected = ScreenShotNames.ScreenShotName(10, 10, local);
        // The clock stands still, so both presses give the same name. The first press is held from
        // frame + 2 to frame + 5 and still yields one shot.
        Assert.Equal([expected, expected], capture.Paths);
        Assert.Contains(game.Log.Lines, line => line.Contains("Took screenshot to: " + expected, StringComparison.Ordinal));
    }

    [Fact]
    public void P_typed_into_the_sign_in_name_is_a_letter_not_a_screenshot()
    {
        using var game = new ServicesFixture();
        var capture = new FileWritingCapture();
        game.Host.Rendering.ScreenCapture = capture;
        game.Host.CreateObject("Shots").AddComponent(new CaptureScreen2());
        Assert.True(ServicesFixture.Prompt.IsOpen);
        var frame = game.Host.Time.FrameCount;
        game.Input.AtFrame(frame + 2).KeyDown(Key.P);
        game.Input.AtFrame(frame + 3).KeyUp(Key.P);
        game.Frame(4);
        Assert.Equal("p", ServicesFixture.Prompt.Typed);
        Assert.Empty(capture.Paths);

        ServicesFixture.Prompt.Cancel();
        // Four frames have run since the count was read, so frame + 6 still lies ahead and falls
        // within the next four.
        game.Input.AtFrame(frame + 6).KeyDown(Key.P);
        game.Frame(4);
        Assert.Single(capture.Paths);
    }

    [Fact]
    public void A_high_resolution_shot_draws_one_frame_into_a_picture_of_its_size_and_gives_the_camera_back()
    {
        using var game = new ServicesFixture();
        // 50 differs from the 70 used for the shot, so the later checks can tell a restored camera
        // from one that was never changed.
        var camera = game.Host.CreateObject("Camera").AddComponent(new Camera { FieldOfView = 50f });
        var capture = new RecordingTargetCapture(camera);
        game.Host.TargetCapture = capture;
        // Registering the capture as a render system lets it sample the camera during the frame,
        // while the target is attached; once the frame is over the target is null again.
        game.Host.AddRenderSystem(capture);
        var shots = camera.GameObject.AddComponent(new CaptureScreen { camera = camera });

        shots.TakeHiResShot();
        game.Frame();
        var (target, path) = Assert.Single(capture.Asked);
        Assert.Equal((2550, 3300), (target.Width, target.Height));
        Assert.Equal(ScreenShotNames.ScreenShotName(2550, 3300, TimeZoneInfo.ConvertTime(ServicesFixture.Now, game.Host.Clock.LocalTimeZone)), path);
        Assert.Equal([(target, 70f)], capture.SeenAtRender);
        Assert.Null(camera.TargetTexture);
        Assert.Equal(50f, camera.FieldOfView);

        game.Frame();
        Assert.Equal((null, 50f), capture.SeenAtRender[^1]);
        shots.TakeHiResShot();
        game.Frame();
        // Checks for the same instance, not just the same size: the render texture from the first
        // shot is kept and used again.
        Assert.Same(target, capture.Asked[1].Target);
    }
}
