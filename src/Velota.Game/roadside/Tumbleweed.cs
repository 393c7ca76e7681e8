using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>A tumbleweed that rolls along its own forward axis, spinning, and hops now and then once it is down.</summary>
public sealed class Tumbleweed : Behaviour
{
    /// <summary>Rolling speed along the body's forward axis.</summary>
    public const float RollSpeed = 3f;

    /// <summary>Upward speed lost per second.</summary>
    public const float Gravity = 4f;

    /// <summary>Below this local height the body counts as on the ground.</summary>
    public const float GroundHeight = 0.5f;

    /// <summary>The moving body.</summary>
    public GameObject? tw;

    /// <summary>The outer part that spins.</summary>
    public GameObject? outside;

    /// <summary>The inner part that spins.</summary>
    public GameObject? inside;

    /// <summary>Spin of the outer part, degrees per second about its own axes.</summary>
    internal Vector3 rotOutside = new(-240f, 0f, 30f);

    /// <summary>Spin of the inner part, degrees per second about its own axes.</summary>
    internal Vector3 rotInside = new(-180f, 45f, 0f);

    /// <summary>Seconds until the next hop may start.</summary>
    internal float nextJump = 1f;

    /// <summary>The current upward speed.</summary>
    internal float upValue;

    /// <summary>Hops begun since the scene loaded.</summary>
    public int Hops { get; private set; }

    protected override void OnEnable()
    {
        nextJump = Host.LooksRandom.Range(0.3f, 0.7f);
        upValue = 0f;
        if (tw is not null)
            tw.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void Update()
    {
        if (tw is null)
            return;
        var dt = Host.Time.DeltaTime;
        inside?.Transform.Rotate(rotInside * dt);
        outside?.Transform.Rotate(rotOutside * dt);
        var body = tw.Transform;
        if (body.LocalPosition.Y < GroundHeight && upValue < 0f)
            upValue = 0f;
        body.Translate((RollSpeed * Vector3.UnitZ + new Vector3(0f, upValue, 0f)) * dt);
        if (nextJump < 0f && upValue == 0f)
        {
            nextJump = Host.LooksRandom.Range(1f, 2f);
            upValue = Host.LooksRandom.Range(1f, 2.5f);
            Hops++;
        }
        upValue -= Gravity * dt;
        nextJump -= dt;
    }
}
