using System.Numerics;
using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// The eagle's take-off as content animates it while the start's animator runs: it beats its wings,
/// climbs and sweeps out over the road, and its shadow slides along the ground below it, fading.
/// </summary>
public sealed class EagleFlight : Behaviour
{
    /// <summary>The take-off animator; the flight runs only while it is enabled.</summary>
    public Animator? anim;

    /// <summary>The bird, moved in the start object's space.</summary>
    public Transform? bird;

    /// <summary>The two wings, beating about their own z axes.</summary>
    public Transform? leftWing, rightWing;

    /// <summary>The shadow on the ground.</summary>
    public Transform? shadow;

    /// <summary>Where the bird sits before it takes off.</summary>
    public Vector3 perch = new(0.6f, 1.1f, 0f);

    /// <summary>Units per second the bird flies across the road, up and along it.</summary>
    internal Vector3 flight = new(-4.5f, 2.2f, 5f);

    private float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        if (anim is not { Enabled: true } || bird is null)
            return;
        time += Host.Time.DeltaTime;
        // A slow first second as the bird pushes off, then the full glide.
        var ease = time < 1f ? time * time : 2f * time - 1f;
        var position = perch + flight * ease * 0.5f;
        bird.LocalPosition = position;
        bird.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flight.X, flight.Z), -0.25f, 0f);
        var beat = 45f * MathF.Sin(time * 16f);
        leftWing?.SetLocalPositionAndRotation(leftWing.LocalPosition, Quaternion.CreateFromYawPitchRoll(0f, 0f, -beat * MathF.PI / 180f));
        rightWing?.SetLocalPositionAndRotation(rightWing.LocalPosition, Quaternion.CreateFromYawPitchRoll(0f, 0f, beat * MathF.PI / 180f));
        if (shadow is not null)
        {
            shadow.LocalPosition = new Vector3(position.X - 0.3f * position.Y, 0.04f, position.Z);
            shadow.LocalScale = new Vector3(MathF.Max(0.4f, 1.3f - 0.08f * position.Y));
        }
    }
}
