using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>
/// The look of a pickup driven by its animator's flags: it bobs while it waits, pops in when
/// "visible" turns on (pickups that start hidden), and flies up and shrinks away once "collected".
/// </summary>
public sealed class PickupAnimation : Behaviour
{
    private static readonly int CollectedHash = Animator.StringToHash("collected");
    private static readonly int VisibleHash = Animator.StringToHash("visible");

    /// <summary>Seconds the pop-in and the collect take.</summary>
    public const float Duration = 0.35f;

    /// <summary>The flags' animator.</summary>
    public Animator? animator;

    /// <summary>The part that moves and scales (the model's holder).</summary>
    public Transform? look;

    /// <summary>Hidden until "visible" is set.</summary>
    public bool startsHidden;

    /// <summary>How far it bobs up and down.</summary>
    public float bobHeight = 0.15f;

    /// <summary>Turns about its own vertical axis while it waits (0 for none).</summary>
    public float spinDegreesPerSecond;

    private float shown;
    private float collected;
    private float phase;
    private bool reported;

    protected override void OnEnable()
    {
        // Pooled pickups come back with last time's flag; a fresh laying starts uncollected.
        animator?.SetBool(CollectedHash, false);
        shown = startsHidden ? 0 : 1;
        collected = 0;
        reported = false;
        phase = Host.LooksRandom.Range(0f, 6.28f);
        Apply();
    }

    protected override void LateUpdate()
    {
        if (animator is null)
            return;
        var dt = Host.Time.FrameDeltaTime;
        var wantShown = !startsHidden || animator.GetBool(VisibleHash);
        shown = Approach(shown, wantShown ? 1 : 0, dt / Duration);
        if (animator.GetBool(CollectedHash))
        {
            collected = Approach(collected, 1, dt / Duration);
            if (!reported)
            {
                reported = true;
                GetComponent<MotelCap>()?.Collected();
            }
        }
        phase += dt * 3;
        Apply();
        if (spinDegreesPerSecond != 0 && look is not null)
            look.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(0, phase * spinDegreesPerSecond / 3, 0);
    }

    private void Apply()
    {
        if (look is null)
            return;
        var size = shown * (1 - collected);
        look.LocalScale = new Vector3(MathF.Max(size, 0.0001f));
        look.LocalPosition = new Vector3(0, MathF.Sin(phase) * bobHeight + collected * 2.5f, 0);
    }

    private static float Approach(float value, float target, float step) =>
        value < target ? MathF.Min(value + step, target) : MathF.Max(value - step, target);
}
