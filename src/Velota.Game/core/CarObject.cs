using System.Numerics;
using Velota.Game.Progress;
using Velota.Host.Animation;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// The visual side of the player car: paint, wheel and body poses, tyre smoke and trails, damage
/// smoke, the shield, the jump and wreck animations and one-shot effects. It also carries the
/// nodes the controller and the camera need (ground probes, camera target).
/// </summary>
public sealed partial class CarObject : Behaviour
{
    /// <summary>Name of the jump routine.</summary>
    public const string JumpRoutine = "CarJump";

    /// <summary>Name of the wreck routine.</summary>
    public const string KillRoutine = "KillCar";

    /// <summary>The body mesh; its renderer is the body renderer.</summary>
    public GameObject? carBodyMesh;

    /// <summary>Parent of the body mesh: rolled when sliding, raised in a jump, dropped in a wreck.</summary>
    public GameObject? carBodyMeshBox;

    /// <summary>The wheels.</summary>
    public GameObject? wheelLeftFront, wheelRightFront, wheelLeftRear, wheelRightRear;

    /// <summary>Shield bubble and its light.</summary>
    public GameObject? carShield, carShieldLight;

    /// <summary>Headlights.</summary>
    public GameObject? carLight;

    /// <summary>Exhaust puffs.</summary>
    public Exhaust? exhaust;

    /// <summary>Heavy and light damage smoke.</summary>
    public GameObject? engineCrashFX, engineHitFX;

    /// <summary>Impact effect; left behind in the world when the body starts.</summary>
    public GameObject? hitVFX;

    /// <summary>Coin burst and rock debris.</summary>
    public ParticleEmitter? moneyVFX, rockVFX;

    /// <summary>Doughnut toss and wreck steam.</summary>
    public GameObject? donutVFX, steamVFX;

    /// <summary>Crash explosion.</summary>
    public GameObject? explosion;

    /// <summary>Origins of the ground probe rays.</summary>
    public GameObject? frontCollision, backCollision;

    /// <summary>Animators with "speed" (wheels), "slide" (body) and "speed" (other body parts).</summary>
    public Animator? wheelsAnimator, bodyAnimator, otherBodyAnimator;

    /// <summary>Camera target handed to the follow camera.</summary>
    public GameObject? carFollower;

    /// <summary>Tyre trails.</summary>
    public TrailRenderer[] trails = [];

    /// <summary>Dust thrown off the asphalt.</summary>
    public ParticleEmitter[] dirts = [];

    /// <summary>Smoke on the asphalt.</summary>
    public ParticleEmitter[] dirtsA = [];

    /// <summary>The track's name; picks the paint material and textures.</summary>
    internal string locNames = "desert_01";

    /// <summary>Contact points at least this far ahead of the car's origin count as head-on.</summary>
    public float frontHit = 0.7f;

    /// <summary>Smoothed value of the body's "slide" parameter.</summary>
    internal float bodyAnimValue = 0.5f;

    /// <summary>Trail colour off the asphalt.</summary>
    internal Color offroadColor = new(0.8f, 0.55f, 0.42f);

    /// <summary>Smoke colour on the asphalt.</summary>
    internal Color asphaltColor = new(0.75f, 0.75f, 0.75f);

    /// <summary>Trail colour on the asphalt.</summary>
    internal Color asphaltTrailColor = new(0.1f, 0.1f, 0.1f);

    /// <summary>The paint material loaded when the body starts.</summary>
    internal Material? carStandard;

    /// <summary>Where the paint comes from.</summary>
    public IPaintResources? paints;

    /// <summary>The wrecked body's local position.</summary>
    internal Vector3 bodyEndPos = new(0f, -0.12f, 0f);

    /// <summary>Rest pose of the body box.</summary>
    internal Vector3 bodyStartPos;

    /// <summary>Rest positions of the wheels: left front, right front, left rear, right rear.</summary>
    public readonly Vector3[] wheelStartPos = new Vector3[4];

    /// <summary>Wrecked wheel positions.</summary>
    public readonly Vector3[] wheelEndPos = new Vector3[4];

    /// <summary>Wrecked wheel rotations.</summary>
    public readonly Quaternion[] wheelEndRot = new Quaternion[4];

    private readonly GameObject?[] wheels = new GameObject?[4];
    private MeshRenderer? bodyRenderer;
    private Vector2[] dirtSizes = [];
    private Vector2[] dirtASizes = [];

    /// <summary>The body renderer's own material, painted from <see cref="carStandard"/>.</summary>
    public Material? BodyMaterial => bodyRenderer?.SharedMaterial;

    protected override void Awake()
    {
        // Made with the car: the first bump may come deep into a run.
        jumpMotion = new CarJumpMotion(this);
        wheels[0] = wheelLeftFront;
        wheels[1] = wheelRightFront;
        wheels[2] = wheelLeftRear;
        wheels[3] = wheelRightRear;
        if (carBodyMeshBox is not null)
            bodyStartPos = carBodyMeshBox.Transform.LocalPosition;
        for (var i = 0; i < 4; i++)
        {
            var rest = wheels[i]?.Transform.LocalPosition ?? Vector3.Zero;
            wheelStartPos[i] = rest;
            wheelEndPos[i] = new Vector3(rest.X, 0.05f, rest.Z);
            wheelEndRot[i] = Rotation.Euler(0f, 0f, i % 2 == 0 ? -90f : 90f);
        }
        bodyRenderer = carBodyMesh?.GetComponent<MeshRenderer>();
        dirtSizes = RestSizes(dirts);
        dirtASizes = RestSizes(dirtsA);
    }

    private static Vector2[] RestSizes(ParticleEmitter[] emitters)
    {
        var sizes = new Vector2[emitters.Length];
        for (var i = 0; i < emitters.Length; i++)
            sizes[i] = new Vector2(emitters[i].StartSize, emitters[i].EndSize);
        return sizes;
    }

    private static void SetEmitter(ParticleEmitter emitter, Vector2 restSize, float sizeMultiplier, float rate)
    {
        emitter.StartSize = restSize.X * sizeMultiplier;
        emitter.EndSize = restSize.Y * sizeMultiplier;
        emitter.Rate = rate;
    }

    protected override void Start()
    {
        carStandard = paints?.LoadMaterial("Materials/" + locNames) ?? carStandard;
        var paintIndex = CarsManager.Instance?.GetCurrentCarColor() ?? 0;
        if (carStandard is not null && paints?.LoadTexture("Textures/car_" + locNames + "_" + paintIndex) is { } texture)
            carStandard.SetTexture(Material.MainTextureProperty, texture);
        ResetMaterial();
        if (CarMovement.Instance?.materials?.GetDirtColor() is { Length: >= 2 } dirt)
        {
            asphaltColor = dirt[0];
            offroadColor = dirt[1];
        }
        hitVFX?.Transform.SetParent(null, true);
    }

    /// <summary>Turns the front wheels toward a yaw of <paramref name="wheelZRot"/> and rolls the body box by <paramref name="visSlide"/>, each a little every frame.</summary>
    public void SetCarRotations(float visSlide, float wheelZRot)
    {
        var t = 10f * Host.Time.DeltaTime;
        var wheelTarget = Rotation.Euler(0f, wheelZRot, 0f);
        if (wheelLeftFront is not null)
            wheelLeftFront.Transform.LocalRotation = Rotation.Slerp(wheelLeftFront.Transform.LocalRotation, wheelTarget, t);
        if (wheelRightFront is not null)
            wheelRightFront.Transform.LocalRotation = Rotation.Slerp(wheelRightFront.Transform.LocalRotation, wheelTarget, t);
        if (carBodyMeshBox is not null)
            carBodyMeshBox.Transform.LocalRotation = Rotation.Slerp(carBodyMeshBox.Transform.LocalRotation, Rotation.Euler(0f, 0f, visSlide), t);
    }

    /// <summary>Spins the wheels with the car's displayed speed.</summary>
    public void WheelsAnimation(float carSpeed) => wheelsAnimator?.SetFloat("speed", carSpeed * 0.02f);

    /// <summary>Drives the other body parts' "speed".</summary>
    public void SetOBodyAnimation(float value) => otherBodyAnimator?.SetFloat("speed", value);

    /// <summary>Eases the body's "slide" toward <paramref name="value"/>.</summary>
    public void SetBodyAnimation(float value)
    {
        bodyAnimValue = MathX.Lerp(bodyAnimValue, value, 2f * Host.Time.DeltaTime);
        bodyAnimator?.SetFloat("slide", bodyAnimValue);
    }

    /// <summary>Shows the light damage smoke for 1–4 points and the heavy smoke for 5–9.</summary>
    public void SetExhaust(int type)
    {
        engineHitFX?.SetActive(type is >= 1 and <= 4);
        engineCrashFX?.SetActive(type is >= 5 and <= 9);
    }

    /// <summary>Shows or hides the shield bubble and its light.</summary>
    public void ShowShield(bool show)
    {
        carShield?.SetActive(show);
        carShieldLight?.SetActive(show);
    }

    /// <summary>Flips the shield's light, as the shield runs out.</summary>
    public void ToggleShield() => carShieldLight?.SetActive(!carShieldLight.ActiveSelf);

    /// <summary>Shows or hides the headlights.</summary>
    public void TurnLightOn(bool turnOn) => carLight?.SetActive(turnOn);

    /// <summary>Copies every property of the paint material into the body renderer's own material.</summary>
    public void ResetMaterial()
    {
        if (bodyRenderer is null || carStandard is null)
            return;
        bodyRenderer.SharedMaterial = new Material(carStandard);
    }

    /// <summary>Shows the impact effect four units above <paramref name="newPosition"/>.</summary>
    public void CarHitVFX(Vector3 newPosition)
    {
        if (hitVFX is null)
            return;
        hitVFX.Transform.Position = newPosition + new Vector3(0f, 4f, 0f);
        hitVFX.SetActive(false);
        hitVFX.SetActive(true);
    }

    /// <summary>Throws debris and <paramref name="coins"/> coins from <paramref name="newPosition"/>.</summary>
    public void CrashRock(Vector3 newPosition, int coins)
    {
        if (rockVFX is not null)
        {
            rockVFX.Transform.Position = newPosition;
            rockVFX.Emit(4);
        }
        if (moneyVFX is not null)
        {
            moneyVFX.Transform.Position = newPosition;
            moneyVFX.Emit(coins);
        }
    }

    /// <summary>Throws two coins from behind the car: the drift payout.</summary>
    public void MoneyDrift()
    {
        if (moneyVFX is null)
            return;
        if (backCollision is not null)
            moneyVFX.Transform.Position = backCollision.Transform.Position;
        moneyVFX.Emit(2);
    }

    /// <summary>Shows the wreck's steam and explosion; the wheels stop.</summary>
    public void CarCrashExplosion()
    {
        steamVFX?.SetActive(true);
        explosion?.SetActive(true);
        if (explosion?.GetComponentInChildren<ParticleEmitter>() is { } burst)
            burst.Emit(40);
        WheelsAnimation(0f);
    }

    /// <summary>Shows the doughnut toss.</summary>
    public void ThrowDonut() => donutVFX?.SetActive(true);

    /// <summary>Clears and shows every trail.</summary>
    public void ResetTrail()
    {
        foreach (var trail in trails)
        {
            trail.Clear();
            trail.Enabled = true;
        }
    }

    /// <summary>Puts the body back to its neutral animation with no steam.</summary>
    public void ResetBodyAnimation()
    {
        bodyAnimValue = 0.5f;
        bodyAnimator?.SetFloat("slide", 0.5f);
        otherBodyAnimator?.SetFloat("speed", 0f);
        steamVFX?.SetActive(false);
    }

    /// <summary>Sets trail opacity and colour and the dust and smoke emitters from the surface and the slide.</summary>
    public void SetTireVFX(float size, bool asphalt, float rate, float slide)
    {
        var opacity = MathX.Clamp(MathX.Clamp(rate, 80f, 500f) * (asphalt ? slide - 3f : slide - 5f), asphalt ? 0f : 40f, 180f) / 180f;
        var surface = asphalt ? asphaltTrailColor : offroadColor;
        foreach (var trail in trails)
        {
            trail.StartColor = surface.WithAlpha(opacity);
            trail.EndColor = surface.WithAlpha(0f);
        }
        // The sizes are multipliers of each emitter's authored size.
        for (var j = 0; j < dirts.Length && j < dirtSizes.Length; j++)
            SetEmitter(dirts[j], dirtSizes[j], (j < 2 ? 1.5f : 3f) * size, asphalt ? 0f : (j < 2 ? 1f : 2f) * rate);
        for (var j = 0; j < dirtsA.Length && j < dirtASizes.Length; j++)
            SetEmitter(dirtsA[j], dirtASizes[j], (j < 2 ? 1f : 2f) * size, asphalt ? (j < 2 ? 1f : 2f) * rate : 0f);
    }
}
