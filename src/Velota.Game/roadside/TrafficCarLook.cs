using System.Numerics;
using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// Animates a traffic car's model from its animator: the wheels turn with "speed", and "broken"
/// brings out the wreck — smoke from under the hood and blinking hazard lights.
/// </summary>
public sealed class TrafficCarLook : Behaviour
{
    private static readonly int SpeedHash = Animator.StringToHash("speed");
    private static readonly int BrokenHash = Animator.StringToHash("broken");

    /// <summary>The car's animator.</summary>
    public Animator? anim;

    /// <summary>The wheels, turning about their own x axes.</summary>
    public Transform[] wheels = [];

    /// <summary>Wheel radius, so the tread keeps pace with the road.</summary>
    public float wheelRadius = 0.36f;

    /// <summary>Shown while the car is broken.</summary>
    public GameObject? brokenFx;

    /// <summary>The hazard lamps, blinking while broken.</summary>
    public GameObject? hazards;

    /// <summary>Smoke puffs rising over the hood while broken.</summary>
    public Transform[] puffs = [];

    /// <summary>Where the puffs start, in the car's space.</summary>
    public Vector3 smokeOrigin = new(0f, 1f, 1.4f);

    private bool shownBroken;

    protected override void OnEnable()
    {
        shownBroken = false;
        brokenFx?.SetActive(false);
    }

    protected override void Update()
    {
        if (anim is null)
            return;
        var dt = Host.Time.DeltaTime;
        var broken = anim.GetBool(BrokenHash);
        if (!broken)
        {
            // The animator carries a tenth of the speed.
            var degrees = anim.GetFloat(SpeedHash) * 10f / wheelRadius * (180f / MathF.PI) * dt;
            foreach (var wheel in wheels)
                wheel.Rotate(new Vector3(degrees, 0f, 0f));
        }
        if (broken != shownBroken)
        {
            shownBroken = broken;
            brokenFx?.SetActive(broken);
        }
        if (!broken)
            return;
        var time = Host.Time.Time;
        hazards?.SetActive(time % 0.8f < 0.4f);
        for (var i = 0; i < puffs.Length; i++)
        {
            var phase = (time * 0.5f + (float)i / puffs.Length) % 1f;
            puffs[i].LocalPosition = smokeOrigin + new Vector3(0.25f * MathF.Sin(6f * phase + i), 1.6f * phase, -0.4f * phase);
            puffs[i].LocalScale = new Vector3(0.25f + 0.7f * phase);
        }
    }
}
