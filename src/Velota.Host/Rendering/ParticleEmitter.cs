using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Host.Rendering;

/// <summary>
/// Sprays simple particles (dust, tyre smoke, sparks, confetti) from its object: a steady
/// <see cref="Rate"/> while <see cref="Emitting"/>, plus bursts from <see cref="Emit"/>. Each
/// flies out within a cone around the object's forward, falls with <see cref="Gravity"/>, and
/// grows and fades from the start to the end size and colour over its lifetime. The particles
/// live in a fixed pool (<see cref="MaxParticles"/>), so emitting never allocates; directions
/// and lifetimes come from the host's looks-only random source, so a seed replays them.
/// </summary>
public sealed class ParticleEmitter : RenderComponent
{
    private Particle[] pool = new Particle[128];
    private int live;
    private float pendingEmission;
    private int pendingBurst;

    /// <summary>Particles per game second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Whether the steady <see cref="Rate"/> runs; bursts are emitted either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Game seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>Up to this many seconds more or less life, drawn per particle.</summary>
    public float LifetimeSpread { get; set; }

    /// <summary>Speed along the emission direction, world units per second.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>Up to this much speed more or less, drawn per particle.</summary>
    public float SpeedSpread { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's forward: 0 a jet, 180 every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float StartRadius { get; set; }

    /// <summary>Downward acceleration, world units per second squared (negative rises like smoke).</summary>
    public float Gravity { get; set; }

    /// <summary>Fraction of speed kept per second (1 keeps all, 0.5 halves it every second).</summary>
    public float Drag { get; set; } = 1f;

    /// <summary>Size (world units across) when emitted.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Size at the end of life.</summary>
    public float EndSize { get; set; } = 0.3f;

    /// <summary>Colour when emitted.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at the end of life (fade out with a transparent end colour).</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The pool size, the most particles alive at once; setting it clears the particles.</summary>
    public int MaxParticles
    {
        get => pool.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            pool = new Particle[value];
            Clear();
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => live;

    /// <summary>Live particle <paramref name="index"/>, in no particular order.</summary>
    public Particle GetParticle(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)live, nameof(index));
        return pool[index];
    }

    /// <summary>The size of a particle <paramref name="lifeFraction"/> through its life.</summary>
    public float SizeAt(float lifeFraction) => StartSize + (EndSize - StartSize) * Math.Clamp(lifeFraction, 0f, 1f);

    /// <summary>The colour of a particle <paramref name="lifeFraction"/> through its life.</summary>
    public Color ColorAt(float lifeFraction) => Color.Lerp(StartColor, EndColor, lifeFraction);

    /// <summary>Emits <paramref name="count"/> particles at the next frame's simulation (a puff, a burst of sparks).</summary>
    public void Emit(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        pendingBurst += count;
    }

    /// <summary>Removes every live particle and pending burst.</summary>
    public void Clear()
    {
        live = 0;
        pendingEmission = 0f;
        pendingBurst = 0;
    }

    internal override void Join(RenderScene scene) => scene.ParticleEmitters.Add(this);

    internal override void Leave(RenderScene scene)
    {
        scene.ParticleEmitters.Remove(this);
        Clear();
    }

    /// <summary>Moves, ages and retires the particles over <paramref name="deltaTime"/> game seconds, then emits new ones.</summary>
    internal void Advance(float deltaTime, GameRandom random)
    {
        if (deltaTime <= 0f && pendingBurst == 0)
            return;
        var fall = new Vector3(0f, -Gravity * deltaTime, 0f);
        var keep = Drag >= 1f ? 1f : MathF.Pow(MathF.Max(Drag, 0f), deltaTime);
        for (var i = 0; i < live;)
        {
            var p = pool[i];
            var age = p.Age + deltaTime;
            if (age >= p.Lifetime)
            {
                pool[i] = pool[--live];
                continue;
            }
            var velocity = (p.Velocity + fall) * keep;
            pool[i] = new Particle(p.Position + velocity * deltaTime, velocity, age, p.Lifetime);
            i++;
        }
        if (Emitting)
            pendingEmission += Rate * deltaTime;
        var due = (int)pendingEmission;
        pendingEmission -= due;
        due += pendingBurst;
        pendingBurst = 0;
        if (due == 0)
            return;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < due && live < pool.Length; i++)
            pool[live++] = Spawn(origin, rotation, random);
    }

    private Particle Spawn(Vector3 origin, Quaternion rotation, GameRandom random)
    {
        // A direction uniformly spread over the cone's cap of the unit sphere.
        var cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        var cos = random.Range(cosMax, 1f);
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var around = random.Range(0f, 2f * MathF.PI);
        var local = new Vector3(sin * MathF.Cos(around), sin * MathF.Sin(around), cos);
        var direction = Vector3.Transform(local, rotation);
        var speed = StartSpeed + (SpeedSpread > 0f ? random.Range(-SpeedSpread, SpeedSpread) : 0f);
        var lifetime = MathF.Max(0.01f, Lifetime + (LifetimeSpread > 0f ? random.Range(-LifetimeSpread, LifetimeSpread) : 0f));
        var start = origin;
        if (StartRadius > 0f)
            start += random.InsideUnitSphere() * StartRadius;
        return new Particle(start, direction * speed, 0f, lifetime);
    }
}
