using System.Collections;
using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Audio;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// A patrol's police car. Once set off it homes in on a point just below the player car, catching
/// up at 1.4 times the player's speed when far behind, keeping pace down to
/// <see cref="carDistance"/> and dropping back inside it, until it is slowed down, crashes or
/// catches the player after the run has ended.
/// </summary>
public sealed class PoliceCar : Behaviour
{
    /// <summary>Name of the start-up ramp routine.</summary>
    public const string StartUpRoutine = "StartUp";

    /// <summary>Name of the slow-down ramp routine.</summary>
    public const string SlowDownRoutine = "SlowDownRamp";

    /// <summary>Share of full pace gained per second when setting off: full pace after 2 s.</summary>
    public const float StartUpRate = 0.5f;

    /// <summary>Share of pace lost per second when slowing down: a standstill after about 3.3 s.</summary>
    public const float SlowDownRate = 0.3f;

    /// <summary>Chasing.</summary>
    public bool moveCar;

    /// <summary>The flashing lights.</summary>
    public GameObject? lights;

    /// <summary>Distance to the chase target point, updated every physics step.</summary>
    public float distance;

    /// <summary>From the car to the chase target point.</summary>
    internal Vector3 directionOfMovement;

    /// <summary>Lateral offset of the target point, redrawn every second.</summary>
    public float offset;

    /// <summary>Seconds since <see cref="offset"/> was drawn.</summary>
    internal float lastChange;

    /// <summary>The speed aimed at.</summary>
    public float speed;

    /// <summary>The current speed.</summary>
    internal float policeSpeed;

    /// <summary>0–1 ramp on the speed while setting off and slowing down.</summary>
    internal float speedMulti = 1f;

    /// <summary>Turning rate, a quarter of the speed.</summary>
    internal float rot;

    /// <summary>The car's kinematic body.</summary>
    internal Rigidbody? rb;

    /// <summary>The crash sound's source.</summary>
    internal AudioSource? audioS;

    /// <summary>The crash.</summary>
    public AudioClip? audioC;

    /// <summary>Following distance below which the car drops back.</summary>
    internal float carDistance = 2.5f;

    /// <summary>The car it chases; the scene's player car unless set.</summary>
    public IChasedCar? target;

    /// <summary>How the last chase ended.</summary>
    public PoliceChaseEnd LastEnd { get; private set; }

    /// <summary>Chases that ended by slowing down, since the scene loaded.</summary>
    public int EndedSlowed { get; private set; }

    /// <summary>Chases that ended in a crash, since the scene loaded.</summary>
    public int EndedCrashed { get; private set; }

    /// <summary>Chases that ended by catching the player after the run, since the scene loaded.</summary>
    public int EndedWithRun { get; private set; }

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        audioS ??= GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        policeSpeed = 0f;
        moveCar = false;
        speedMulti = 1f;
    }

    /// <summary>Back to parked: no ramp running, standing still, ready to set off.</summary>
    public void ResetPolice()
    {
        StopRoutine(SlowDownRoutine);
        StopRoutine(StartUpRoutine);
        GameObject.SetActive(true);
        policeSpeed = 0f;
        moveCar = false;
        speedMulti = 1f;
        LastEnd = PoliceChaseEnd.None;
    }

    /// <summary>Sets off from a standstill with the lights on, reaching full pace after 2 s.</summary>
    public void StartDrive()
    {
        // A slow-down left over from another patrol's chase must not hold this one back.
        StopRoutine(SlowDownRoutine);
        speedMulti = 0f;
        StartRoutine(StartUpRoutine, StartUp());
        SetLights(true);
        moveCar = true;
        LastEnd = PoliceChaseEnd.None;
    }

    /// <summary>Lets the car fall back to a standstill.</summary>
    public void SlowDown()
    {
        // A start-up ramp still running would fight the slow-down and keep the car at pace.
        StopRoutine(StartUpRoutine);
        StartRoutine(SlowDownRoutine, SlowDownRamp());
        if (moveCar && LastEnd == PoliceChaseEnd.None)
            End(PoliceChaseEnd.Slowed);
    }

    /// <summary>The chase is over: the player car leaves its police state and the car goes dark.</summary>
    public void StopCar()
    {
        target?.StopPolice();
        moveCar = false;
        SetLights(false);
    }

    /// <summary>Switches the flashing lights.</summary>
    public void SetLights(bool on) => lights?.SetActive(on);

    protected override void Start() => target ??= CarMovement.Instance;

    protected override void FixedUpdate()
    {
        if (rb is not null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        if (!moveCar || target is null)
            return;
        var dt = Host.Time.DeltaTime;
        var v = target.CarVelocity;
        var k = distance > 8f ? 1.4f : distance > carDistance ? 1.03f : 0.9f;
        speed = v * k;
        policeSpeed = MathX.Lerp(policeSpeed, speed, dt * 2.5f) * speedMulti;
        rot = policeSpeed * 0.25f;
        if (policeSpeed == 0f)
            return;
        if (lastChange > 1f)
        {
            offset = Host.Random.Range(-0.5f, 0.5f);
            lastChange = 0f;
        }
        var transform = Transform;
        var position = transform.Position;
        var moved = position + VectorX.Normalized(transform.Forward) * policeSpeed * dt;
        var turned = directionOfMovement.LengthSquared() > 1e-8f
            ? Quaternion.Slerp(transform.Rotation, Rotation.LookRotation(directionOfMovement, Vector3.UnitY), MathX.Clamp01(dt * rot))
            : transform.Rotation;
        if (rb is not null)
        {
            rb.MovePosition(moved);
            rb.MoveRotation(turned);
        }
        else
            transform.SetPositionAndRotation(moved, turned);
        var chased = target.Transform;
        var aim = chased.Position + chased.Right * offset + new Vector3(0f, -0.55f, 0f);
        directionOfMovement = aim - position;
        distance = directionOfMovement.Length();
        lastChange += dt;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (KindOf(collision))
        {
            case ECollisionType.Player:
                audioS?.PlayOneShot(audioC);
                policeSpeed *= 0.5f;
                StopIfRunEnded();
                break;
            case ECollisionType.RoadCar:
                audioS?.PlayOneShot(audioC);
                collision.GameObject.GetComponent<ITrafficCar>()?.StopCar();
                break;
            case ECollisionType.Solid:
                audioS?.PlayOneShot(audioC);
                if (moveCar)
                    End(PoliceChaseEnd.Crashed);
                StopCar();
                break;
        }
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (KindOf(collision) == ECollisionType.Player)
            StopIfRunEnded();
    }

    private static ECollisionType KindOf(Collision collision) =>
        (collision.Collider.GameObject.GetComponent<CollisionType>() ?? collision.GameObject.GetComponent<CollisionType>())?.collisionType ?? ECollisionType.None;

    private void StopIfRunEnded()
    {
        if (target is not { GameEnded: true } || !moveCar)
            return;
        if (LastEnd == PoliceChaseEnd.None)
            End(PoliceChaseEnd.EndOfRun);
        StopCar();
    }

    private void End(PoliceChaseEnd end)
    {
        LastEnd = end;
        switch (end)
        {
            case PoliceChaseEnd.Slowed: EndedSlowed++; break;
            case PoliceChaseEnd.Crashed: EndedCrashed++; break;
            case PoliceChaseEnd.EndOfRun: EndedWithRun++; break;
        }
    }

    private IEnumerator StartUp()
    {
        while (speedMulti < 1f)
        {
            yield return null;
            speedMulti += StartUpRate * Host.Time.DeltaTime;
        }
        speedMulti = 1f;
    }

    private IEnumerator SlowDownRamp()
    {
        while (speedMulti > 0f)
        {
            yield return null;
            speedMulti -= SlowDownRate * Host.Time.DeltaTime;
        }
        // Below zero the car would creep backwards at the end of the ramp.
        speedMulti = 0f;
    }
}
