using System.Collections;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// A development aid: the P key, or <see cref="TakeHiResShot"/>, has <see cref="camera"/> draw one
/// frame into an off-screen picture of <see cref="resWidth"/> × <see cref="resHeight"/> with the
/// field of view <see cref="screenFOV"/>, saved under "screenshots/". For that frame the camera
/// draws only into the picture; its target and field of view are put back at the frame's end.
/// </summary>
public sealed class CaptureScreen : Behaviour
{
    /// <summary>The picture's width in pixels.</summary>
    public int resWidth = 2550;

    /// <summary>The picture's height in pixels.</summary>
    public int resHeight = 3300;

    /// <summary>The field of view the picture is drawn with, in degrees.</summary>
    public float screenFOV = 70f;

    /// <summary>The camera that draws the picture.</summary>
    public Camera? camera;

    /// <summary>Set to ask for a shot at the next late step.</summary>
    public bool takeHiResShot;

    private bool shooting;

    // One picture kept for every shot, so the window's copy of it is made once, not per press.
    private RenderTexture? picture;

    /// <summary>Asks for a shot at the next late step.</summary>
    public void TakeHiResShot() => takeHiResShot = true;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!takeHiResShot && !ScreenShotKey.Pressed(Host))
            return;
        takeHiResShot = false;
        if (shooting)
            return;
        if (camera is null)
        {
            Host.Log.Error("No camera for the high-resolution shot; none was taken.");
            return;
        }
        // A headless run has no pictures to save; that is how it runs, not a fault.
        if (Host.TargetCapture is not { } capture)
        {
            Host.Log.Info("No off-screen capture here; no high-resolution shot was taken.");
            return;
        }
        var name = ScreenShotNames.ScreenShotName(resWidth, resHeight, Host.Clock.GetLocalNow());
        var target = Picture();
        if (!capture.Capture(target, name))
            return;
        StartRoutine(DrawOnce(target, name));
    }

    private RenderTexture Picture()
    {
        if (picture is null)
            picture = new RenderTexture("High-resolution shot", resWidth, resHeight);
        else if (picture.Width != resWidth || picture.Height != resHeight)
            picture.Resize(resWidth, resHeight);
        return picture;
    }

    private IEnumerator DrawOnce(RenderTexture target, string name)
    {
        shooting = true;
        var shotCamera = camera!;
        var keptTarget = shotCamera.TargetTexture;
        var keptFieldOfView = shotCamera.FieldOfView;
        shotCamera.TargetTexture = target;
        shotCamera.FieldOfView = screenFOV;
        yield return Wait.EndOfFrame;
        shotCamera.TargetTexture = keptTarget;
        shotCamera.FieldOfView = keptFieldOfView;
        shooting = false;
        Host.Log.Info($"Took screenshot to: {name}");
    }
}
