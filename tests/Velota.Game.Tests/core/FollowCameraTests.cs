/*
 * Checks the camera rig that follows the car: its offsets, its turning, the stored camera mode,
 * the shake and the intro flight. Most tests take a bare rig with a plain target object from
 * Camera and then either call FollowStep directly or let host frames move it. The drift test uses
 * a full CarRig instead, because the turning rate depends on the car's handbrakeDir. Tests that
 * use Camera quit the host themselves at their end.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Mathematics;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Core;

public sealed class FollowCameraTests
{
    /// <summary>
    /// Builds container, offset and camera as nested children, as the rig moves them separately.
    /// The stored mode has to be written before the component is added, since cameraType is already
    /// settled when this method returns.
    /// </summary>
    private static (GameHost Host, CarFollow Rig, GameObject Target) Camera(bool angled = false, int? storedType = null)
    {
        var host = new GameHost(HostServices.InMemory(new MemoryLog()), 1);
        if (storedType is { } type)
            host.Store.SetInt(CarFollow.CameraTypeKey, type);
        // This flag is static and is put back to false below, before any test acts on the rig. The
        // component therefore has to pick it up while it is being added, and a later test does not
        // inherit the angled setting.
        CarFollow.cameraAddRot = angled;
        var target = host.CreateObject("target");
        var rig = host.CreateObject("rig");
        var container = rig.CreateChild("camContainer");
        var offset = container.CreateChild("camTrans");
        var follow = rig.AddComponent(new CarFollow { camContainer = container, camTrans = offset, cam = offset.AddComponent<Camera>(), carFollower = target });
        CarFollow.cameraAddRot = false;
        return (host, follow, target);
    }

    [Theory]
    [InlineData(false, 0f, 4.5f, -26f, 0f, 3.5f, -27.2f)]
    [InlineData(true, -2.02f, 3.75f, -27.06f, -1.9f, 2.45f, -28.6f)]
    public void The_normal_and_the_chase_offsets_of_the_straight_and_the_angled_camera(bool angled, float nx, float ny, float nz, float cx, float cy, float cz)
    {
        var (host, rig, _) = Camera(angled);
        // The reset places the camera at once, so its position and field of view can be read
        // without a frame.
        rig.ChaseCamReset();
        Assert.Equal(new Vector3(nx, ny, nz), rig.camTrans!.Transform.LocalPosition);
        Assert.Equal(50f, rig.cam!.FieldOfView);
        // Switching the chase camera on sets just the targets; the camera itself would need frames
        // to reach them, so the targets are compared.
        rig.ChaseCamOn();
        Assert.Equal((new Vector3(cx, cy, cz), 60f), (rig.cameraTargetPos, rig.cameraTargetFOV));
        host.Quit();
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 40f)]
    public void The_angled_camera_turns_ten_degrees_off_the_cars_heading(bool angled, float expected)
    {
        var (host, rig, target) = Camera(angled);
        rig.ChangeCam(0);
        target.Transform.Rotation = Rotation.Euler(0f, 30f, 0f);
        // 200 steps of 0.02 s are 4 s, long enough for the gradual turn to settle within one
        // decimal of 30 or 30 + 10 degrees.
        for (var i = 0; i < 200; i++)
            rig.FollowStep(0.02f);
        Assert.Equal(expected, Rotation.ToEuler(rig.Transform.Rotation).Y, 1);
        Assert.Equal(24f, Rotation.ToEuler(rig.Transform.Rotation).X, 1);
        host.Quit();
    }

    [Fact]
    public void In_a_drift_the_heading_follows_a_quarter_faster()
    {
        using var carRig = CarRig.Create();
        carRig.Frames(1);
        var rig = carRig.Follow;
        var target = carRig.Body.carFollower!;
        // Puts rig and target back to a gap of 20 degrees before stepping, so the second call does
        // not start from where the first one ended.
        float TurnOneStep(int drift)
        {
            carRig.Car.handbrakeDir = drift;
            rig.Transform.Rotation = Rotation.Euler(24f, 0f, 0f);
            target.Transform.Rotation = Rotation.Euler(0f, 20f, 0f);
            rig.followObj = rig.rotationObj = target;
            rig.FollowStep(0.02f);
            return Rotation.ToEuler(rig.Transform.Rotation).Y;
        }
        // One step closes a share of the gap: 20 * 0.4 * 9 * 0.02 = 1.44 degrees normally and 1.8
        // with the drift factor of 0.5, which is 1.25 times as much.
        Assert.Equal(20f * 0.4f * 9f * 0.02f, TurnOneStep(0), 3);
        Assert.Equal(20f * 0.5f * 9f * 0.02f, TurnOneStep(-1), 3);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(0, 1)]
    [InlineData(null, 1)]
    public void Whatever_mode_was_stored_the_rig_follows_the_car_and_stores_mode_1(int? stored, int stays)
    {
        var (host, rig, target) = Camera(storedType: stored);
        Assert.Equal(1, CarFollow.cameraType);
        // Asking for mode 0 still returns 1, so callers cannot leave the following mode this way.
        Assert.Equal(stays, rig.ChangeCam(0));
        Assert.Equal(1, host.Store.GetInt(CarFollow.CameraTypeKey));
        Assert.Same(target, rig.followObj);
        Assert.Same(target, rig.rotationObj);
        host.Quit();
    }

    [Fact]
    public void A_shake_moves_the_container_for_its_time_and_puts_it_back()
    {
        var (host, rig, _) = Camera();
        // 0.2 is the duration in seconds and 0.15 the largest offset on X and Y.
        rig.ShakeIt(0.2f, 0.15f);
        host.Frame(1f / 60f);
        var shaken = rig.camContainer!.Transform.LocalPosition;
        Assert.True(shaken != Vector3.Zero && MathF.Abs(shaken.X) <= 0.15f && MathF.Abs(shaken.Y) <= 0.15f);
        // With the first frame this makes 16 frames, about 0.27 s, which is past the end of the
        // shake.
        for (var i = 0; i < 15; i++)
            host.Frame(1f / 60f);
        Assert.Equal(Vector3.Zero, rig.camContainer.Transform.LocalPosition);
        host.Quit();
    }

    [Fact]
    public void The_intro_holds_three_and_a_half_seconds_then_flies_in()
    {
        var (host, rig, _) = Camera();
        rig.SetCamContIntro();
        // 200 frames are about 3.3 s, just short of the 3.5 s hold, so the container must still be
        // exactly 9 units back.
        for (var i = 0; i < 200; i++)
            host.Frame(1f / 60f);
        Assert.Equal(new Vector3(0f, 0f, -9f), rig.camContainer!.Transform.LocalPosition);
        // Four more seconds cover the rest of the hold and the flight; position and rotation must
        // then be exactly neutral, or the offset would stay in the camera for the whole run.
        for (var i = 0; i < 60 * 4; i++)
            host.Frame(1f / 60f);
        Assert.Equal(Vector3.Zero, rig.camContainer.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, rig.camContainer.Transform.LocalRotation);
        host.Quit();
    }
}
