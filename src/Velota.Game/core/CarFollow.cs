using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// The track scene's camera rig: it trails a node on the car, turns with it with a lag that is
/// shorter in a drift, looks down at a fixed pitch, blends its offset and field of view toward
/// the chase view and back, flies in once when the scene starts and shakes on impacts.
/// </summary>
public sealed partial class CarFollow : Behaviour
{
    /// <summary>Key under which the follow mode is stored.</summary>
    public const string CameraTypeKey = "testCameraType";

    /// <summary>The scene's rig.</summary>
    public static CarFollow? Instance { get; private set; }

    /// <summary>Follow mode: 1 trails and turns with the car's target node; 2 turns with the road; 0 follows the road.</summary>
    internal static int cameraType = 1;

    /// <summary>Process-wide choice of the angled camera; the menu toggles it.</summary>
    public static bool cameraAddRot;

    /// <summary>The straight camera: <see cref="cameraAddRot"/> inverted when the rig wakes.</summary>
    internal bool cameraStraight = true;

    /// <summary>Target node on the car body.</summary>
    public GameObject? carFollower;

    /// <summary>Road-side targets for follow modes 0 and 2.</summary>
    public GameObject? roadFollower, roadMainFollower;

    /// <summary>The node whose position the rig trails and the node whose heading it turns toward.</summary>
    internal GameObject? followObj, rotationObj;

    /// <summary>Heading follow rate.</summary>
    public float followRotSmooth = 9f;

    /// <summary>Position follow rate.</summary>
    internal float followPosSmooth = 30f;

    /// <summary>Fixed downward pitch, degrees.</summary>
    internal float cameraBend = 24f;

    /// <summary>Normal field of view.</summary>
    internal float cameraFOV = 50f;

    /// <summary>Chase field of view.</summary>
    internal float cameraFOV2 = 60f;

    /// <summary>Field of view the camera blends toward.</summary>
    internal float cameraTargetFOV = 40f;

    /// <summary>Normal offset, angled camera.</summary>
    internal Vector3 cameraPosLocal = new(-2.02f, 3.75f, -27.06f);

    /// <summary>Chase offset, angled camera.</summary>
    internal Vector3 cameraPosLocal2 = new(-1.9f, 2.45f, -28.6f);

    /// <summary>Normal offset, straight camera.</summary>
    internal Vector3 cameraPosLocal3 = new(0f, 4.5f, -26f);

    /// <summary>Chase offset, straight camera.</summary>
    internal Vector3 cameraPosLocal4 = new(0f, 3.5f, -27.2f);

    /// <summary>Offset the camera node blends toward.</summary>
    internal Vector3 cameraTargetPos;

    /// <summary>The node that carries the intro offset and the shake.</summary>
    public GameObject? camContainer;

    /// <summary>The camera's offset node.</summary>
    public GameObject? camTrans;

    /// <summary>A helper node.</summary>
    public GameObject? helper;

    /// <summary>The rendering camera.</summary>
    public Camera? cam;

    /// <summary>The car controller whose drift speeds the turn; the scene's unless set.</summary>
    public CarMovement? car;

    protected override void Awake()
    {
        Instance = this;
        cameraStraight = !cameraAddRot;
        var stored = Host.Store.GetInt(CameraTypeKey, 1);
        if (stored == 0)
            Host.Store.SetInt(CameraTypeKey, 1);
        cameraType = 1;
        shakes = ShakePool();
        StartRoutine(nameof(Follow), Follow());
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Steps the follow mode by <paramref name="changer"/> (past 2 back to 1), stores it, picks the targets and resets the rig.</summary>
    public int ChangeCam(int changer)
    {
        cameraType += changer;
        if (cameraType > 2)
            cameraType = 1;
        Host.Store.SetInt(CameraTypeKey, cameraType);
        switch (cameraType)
        {
            case 2:
                followObj = carFollower;
                rotationObj = roadMainFollower;
                break;
            case 1:
                followObj = carFollower;
                rotationObj = carFollower;
                break;
            default:
                followObj = roadFollower;
                rotationObj = roadFollower;
                break;
        }
        ResetCamera();
        return cameraType;
    }

    /// <summary>Normal field of view at once; the rig jumps to its target with no rotation.</summary>
    public void ResetCamera()
    {
        if (cam is not null)
            cam.FieldOfView = cameraFOV;
        if (followObj is not null)
            Transform.SetPositionAndRotation(followObj.Transform.Position, Quaternion.Identity);
        if (helper is not null)
            helper.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Back to the normal view at once, for a new run.</summary>
    public void ChaseCamReset()
    {
        cameraTargetFOV = cameraFOV;
        if (cam is not null)
            cam.FieldOfView = cameraFOV;
        cameraTargetPos = NormalOffset;
        if (camTrans is not null)
            camTrans.Transform.LocalPosition = cameraTargetPos;
    }

    /// <summary>Blends toward the wider, lower chase view.</summary>
    public void ChaseCamOn()
    {
        cameraTargetFOV = cameraFOV2;
        cameraTargetPos = cameraStraight ? cameraPosLocal4 : cameraPosLocal2;
    }

    /// <summary>Blends back to the normal view.</summary>
    public void ChaseCamOff()
    {
        cameraTargetFOV = cameraFOV;
        cameraTargetPos = NormalOffset;
    }

    /// <summary>Switches the camera's rendering on or off.</summary>
    public void RenderCamera(bool camRender)
    {
        if (cam is not null)
            cam.Enabled = camRender;
    }

    /// <summary>The normal offset for the camera in force.</summary>
    public Vector3 NormalOffset => cameraStraight ? cameraPosLocal3 : cameraPosLocal;

    private IEnumerator Follow()
    {
        while (true)
        {
            yield return Wait.FixedStep;
            FollowStep(Host.Time.FixedDeltaTime);
        }
    }

    /// <summary>One follow step of <paramref name="h"/> seconds: position, heading, offset and field of view.</summary>
    internal void FollowStep(float h)
    {
        if (followObj is not null)
            Transform.Position = VectorX.Lerp(Transform.Position, followObj.Transform.Position, followPosSmooth * h);
        var targetHeading = (rotationObj is null ? 0f : Rotation.ToEuler(rotationObj.Transform.Rotation).Y) + (cameraStraight ? 0f : 10f);
        var drifting = (car ?? CarMovement.Instance)?.handbrakeDir is not (null or 0);
        var heading = MathX.LerpAngle(Rotation.ToEuler(Transform.Rotation).Y, targetHeading, (drifting ? 0.5f : 0.4f) * followRotSmooth * h);
        Transform.Rotation = Rotation.Euler(cameraBend, heading, 0f);
        if (camTrans is not null)
            camTrans.Transform.LocalPosition = VectorX.Lerp(camTrans.Transform.LocalPosition, cameraTargetPos, h);
        if (cam is not null)
            cam.FieldOfView = MathX.Lerp(cam.FieldOfView, cameraTargetFOV, h);
    }
}
