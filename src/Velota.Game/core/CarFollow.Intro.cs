using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Core;

public sealed partial class CarFollow
{
    private RoutineBodyPool<CameraShake>? shakes;

    /// <summary>
    /// Optional: a camera of its own that looks at the car from ahead while the intro holds, then
    /// hands over to the rig as the flight begins; it follows whatever the rig follows.
    /// </summary>
    public IntroFollow? introView;

    /// <summary>
    /// Optional: the node of the rig the intro view looks at, for a look point away from the car
    /// itself (above it, so the car sits low in the picture, under the track's title card).
    /// </summary>
    public GameObject? introLook;

    // Made while the scene is built: the first near miss may come deep into a run.
    private RoutineBodyPool<CameraShake> ShakePool() => new RoutineBodyPool<CameraShake>(() => new CameraShake(this)).Reserve(2);

    /// <summary>Puts the camera container at rest.</summary>
    public void SetCamCont()
    {
        ShowIntroView(false);
        if (camContainer is null)
            return;
        camContainer.Transform.LocalPosition = Vector3.Zero;
        camContainer.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Holds the camera back and pitched down, then flies it in.</summary>
    public void SetCamContIntro()
    {
        if (camContainer is null)
            return;
        camContainer.Transform.LocalPosition = new Vector3(0f, 0f, -9f);
        camContainer.Transform.LocalRotation = Rotation.Euler(15f, 0f, 0f);
        ShowIntroView(true);
        StartRoutine(nameof(IntroFlight), IntroFlight());
    }

    /// <summary>Shakes the camera container for <paramref name="duration"/> seconds by up to <paramref name="magnitude"/> on x and y.</summary>
    public void ShakeIt(float duration, float magnitude)
    {
        shakes ??= ShakePool();
        StartRoutine(shakes.Take().Arm(camContainer?.Transform, Host.Time, Host.LooksRandom, duration, magnitude));
    }

    private IEnumerator IntroFlight()
    {
        yield return new WaitForSecondsRealtime(3.5f);
        ShowIntroView(false);
        var e = 0f;
        while (e < 1f)
        {
            var eased = e < 0.5f ? 2f * e * e : -2f * e * e + 4f * e - 1f;
            if (camContainer is not null)
            {
                camContainer.Transform.LocalPosition = new Vector3(0f, 0f, MathX.Lerp(-9f, 0f, eased));
                camContainer.Transform.LocalRotation = Rotation.Euler(MathX.Lerp(15f, 0f, eased), 0f, 0f);
            }
            e += 0.35f * Host.Time.DeltaTime;
            yield return null;
        }
        SetCamCont();
    }

    // Only one of the two cameras draws at a time: a second full view would double the frame's cost.
    private void ShowIntroView(bool show)
    {
        if (introView is null || introView.GameObject.ActiveSelf == show)
            return;
        if (show)
            introView.followObj = introLook ?? followObj ?? carFollower;
        introView.GameObject.SetActive(show);
        RenderCamera(!show);
    }
}
