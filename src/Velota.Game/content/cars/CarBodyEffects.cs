using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Cars;

/// <summary>The particle and trail effects a body carries.</summary>
internal static class CarBodyEffects
{
    private static readonly Color SkidMark = Color.FromHex("#17171A");

    public static ParticleEmitter Emitter(GameObject parent, string name, Vector3 at, Color start, Color end, float size, float endSize,
        float lifetime, float speed, float spread, float gravity, float rate, bool emitting = true, int max = 96)
    {
        var node = parent.CreateChild(name);
        node.Transform.LocalPosition = at;
        return node.AddComponent(new ParticleEmitter
        {
            MaxParticles = max,
            StartColor = start,
            EndColor = end,
            StartSize = size,
            EndSize = endSize,
            Lifetime = lifetime,
            LifetimeSpread = lifetime * 0.25f,
            StartSpeed = speed,
            SpeedSpread = speed * 0.3f,
            SpreadAngle = spread,
            Gravity = gravity,
            Drag = 0.5f,
            Rate = rate,
            Emitting = emitting,
        });
    }

    /// <summary>Tyre dust (thrown off the asphalt): two at the rear wheels, two bigger plumes behind.</summary>
    public static ParticleEmitter[] Dust(GameObject root, CarShape s, Vector3 rearLeft, Vector3 rearRight) =>
        TyreCloud(root, s, rearLeft, rearRight, "dust", Color.FromHex("#C9A27A"), 0.7f, 0.6f, 0.9f, 2f, -0.6f);

    /// <summary>Tyre smoke on the asphalt, placed like the dust.</summary>
    public static ParticleEmitter[] Smoke(GameObject root, CarShape s, Vector3 rearLeft, Vector3 rearRight) =>
        TyreCloud(root, s, rearLeft, rearRight, "smoke", Color.FromHex("#E6E6EA"), 0.6f, 0.5f, 1.1f, 1.2f, -0.8f);

    // Emitters 0 and 1 at the rear wheels, 2 and 3 behind the car, bigger and slower: the body
    // scales the pairs differently.
    private static ParticleEmitter[] TyreCloud(GameObject root, CarShape s, Vector3 rearLeft, Vector3 rearRight, string name,
        Color color, float alpha, float size, float lifetime, float speed, float rise)
    {
        var behind = new Vector3(0f, -0.4f, -s.Length * 0.5f - 0.4f);
        var start = color.WithAlpha(alpha);
        var plume = color.WithAlpha(alpha * 0.65f);
        var end = color.WithAlpha(0f);
        return
        [
            Turned(Emitter(root, name + " L", rearLeft, start, end, size, size * 3.5f, lifetime, speed, 38f, rise, 0f)),
            Turned(Emitter(root, name + " R", rearRight, start, end, size, size * 3.5f, lifetime, speed, 38f, rise, 0f)),
            Turned(Emitter(root, name + " plume L", behind + new Vector3(-0.5f, 0f, 0f), plume, end, size * 1.5f, size * 5.5f, lifetime * 1.5f, speed * 0.8f, 52f, rise * 0.7f, 0f)),
            Turned(Emitter(root, name + " plume R", behind + new Vector3(0.5f, 0f, 0f), plume, end, size * 1.5f, size * 5.5f, lifetime * 1.5f, speed * 0.8f, 52f, rise * 0.7f, 0f)),
        ];
    }

    /// <summary>Skid trails under the rear wheels, lying on the road.</summary>
    public static TrailRenderer[] Trails(GameObject root, Vector3 rearLeft, Vector3 rearRight)
    {
        TrailRenderer Trail(string name, Vector3 at)
        {
            var node = root.CreateChild(name);
            node.Transform.LocalPosition = new Vector3(at.X, -CarBodyMeshes.RootHeight + 0.03f, at.Z);
            return node.AddComponent(new TrailRenderer { Time = 1.6f, MinVertexDistance = 0.5f, FacesCamera = false, StartWidth = 0.32f, EndWidth = 0.3f, MaxPoints = 96 });
        }
        return [Trail("trail L", rearLeft), Trail("trail R", rearRight)];
    }

    /// <summary>Short marks lying on the road behind the rear wheels, shown while the car slides hard.</summary>
    public static void SkidLines(GameObject root, Vector3 rearLeft, Vector3 rearRight)
    {
        void Line(string name, Vector3 at)
        {
            var node = root.CreateChild(name);
            node.Transform.LocalPosition = new Vector3(at.X, -CarBodyMeshes.RootHeight + 0.04f, at.Z);
            node.AddComponent(new LineRenderer { UseWorldSpace = false, FacesCamera = false, StartWidth = 0.3f, EndWidth = 0.22f });
            node.AddComponent(new Core.SkidController { lineColor = SkidMark, startAlpha = 0.55f });
        }
        Line("skid line L", rearLeft);
        Line("skid line R", rearRight);
    }

    /// <summary>A shown-once effect: a burst from an emitter on a hidden object.</summary>
    public static GameObject Burst(GameObject parent, string name, Vector3 at, Color start, Color end, float size, float speed, int count, float gravity)
    {
        var node = parent.CreateChild(name);
        node.Transform.LocalPosition = at;
        var emitter = Emitter(node, "burst", Vector3.Zero, start, end, size, size * 0.3f, 0.8f, speed, 80f, gravity, 0f, emitting: false);
        emitter.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        node.AddComponent(new EffectBurst { emitter = emitter, count = count });
        node.SetActive(false);
        return node;
    }

    // Emitters blow along their forward; tyre dust and smoke go back and up.
    private static ParticleEmitter Turned(ParticleEmitter emitter)
    {
        emitter.Transform.LocalRotation = Rotation.Euler(-20f, 180f, 0f);
        return emitter;
    }
}
