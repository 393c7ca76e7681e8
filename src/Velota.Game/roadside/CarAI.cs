using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Animation;
using Velota.Host.Audio;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// One traffic car: it follows the plane markers in its lane, either with the player or towards
/// them, slows behind slower traffic, honks at the player when it comes at them and stops dead
/// when it runs into another traffic car. The spawner prepares and starts it; it goes away by
/// itself once its markers are dropped behind the car or it outruns the front of the road.
/// </summary>
public sealed class CarAI : Behaviour, ITrafficCar
{
    /// <summary>The physics layer the cars (traffic, police and player) collide on; the look-ahead sees only it.</summary>
    public const int TrafficLayer = 15;

    /// <summary>How far ahead the car looks for other cars.</summary>
    public const float LookAhead = 20f;

    /// <summary>Closer than this to another traffic car is a crash.</summary>
    public const float CrashDistance = 0.25f;

    /// <summary>Within this distance the car matches a slower car ahead.</summary>
    public const float FollowDistance = 3f;

    /// <summary>Within this distance of the player an oncoming car honks and brakes.</summary>
    public const float HonkDistance = 4f;

    /// <summary>The crawl an oncoming car brakes down to in front of the player.</summary>
    public const float CrawlSpeed = 2f;

    private const int TrafficMask = 1 << TrafficLayer;

    private static readonly int SpeedHash = Animator.StringToHash("speed");
    private static readonly int BrokenHash = Animator.StringToHash("broken");

    /// <summary>Prepared and waiting to be started.</summary>
    internal bool carSet;

    /// <summary>+1 drives with the player (towards higher plane numbers), −1 comes towards them.</summary>
    public int direction = 1;

    /// <summary>+1 right-hand traffic, −1 left-hand.</summary>
    internal int driveSide = 1;

    /// <summary>Where the look-ahead ray starts: the front of the car, inside its own collider.</summary>
    public GameObject? rayOrigin;

    /// <summary>Driving.</summary>
    public bool moveCar;

    /// <summary>The plane marker the car is at.</summary>
    internal int currentPlane;

    /// <summary>From the car to the point it steers at.</summary>
    internal Vector3 directionOfMovement;

    /// <summary>Lateral lane factor, redrawn every second so the car wanders a little in its lane.</summary>
    public float offset;

    /// <summary>Seconds since <see cref="offset"/> was drawn.</summary>
    internal float lastChange;

    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>Turning rate, a quarter of the speed.</summary>
    internal float rot;

    /// <summary>The car's animator: float "speed", bool "broken".</summary>
    public Animator? anim;

    /// <summary>Hash of the state every start plays, "AICarBreak".</summary>
    internal int breakHash;

    /// <summary>Has honked at the player on this drive.</summary>
    internal bool horned;

    /// <summary>The engine loop.</summary>
    public AudioSource? audioSEngine;

    /// <summary>The source the crash plays on.</summary>
    public AudioSource? audioSHit;

    /// <summary>The crash.</summary>
    public AudioClip? audioC;

    /// <summary>The spawner, told when the car breaks down; set by the spawner when it wakes.</summary>
    public AICars? spawner;

    /// <summary>The road whose markers the car follows; the scene's road unless set.</summary>
    public RoadManager? road;

    /// <summary>The car keeps driving: started and not broken down.</summary>
    public bool IsDriving => moveCar && GameObject.ActiveSelf;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        breakHash = Animator.StringToHash("AICarBreak");
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (audioSEngine is not null)
            audioSEngine.Enabled = false;
        carSet = false;
        anim?.SetBool(BrokenHash, false);
    }

    /// <summary>Anchors the car to <paramref name="plane"/>, with the player or towards them, on the given side of the road.</summary>
    public void SetCar(int plane, bool isLeft, bool leftTraffic)
    {
        direction = isLeft ? -1 : 1;
        driveSide = leftTraffic ? -1 : 1;
        moveCar = false;
        currentPlane = plane;
        carSet = true;
    }

    /// <summary>Puts the car on its anchor plane in its lane and sets it going.</summary>
    public void StartCar()
    {
        var markers = Markers;
        if (markers is null || !markers.TryGetValue(currentPlane, out var m0) || !markers.TryGetValue(currentPlane + direction, out var m1))
        {
            // The anchor was dropped before the start (a road reset): the car stays parked.
            carSet = false;
            return;
        }
        var lane = direction * driveSide;
        var start = m0.Transform.Position + lane * m0.Transform.Right;
        Transform.Position = start;
        DrawOffset();
        var random = Host.Random;
        speed = direction >= 1 ? random.Range(7f, 10f) : random.Range(CurrentDiff + 2.5f, CurrentDiff + 3.5f);
        rot = speed * 0.25f;
        directionOfMovement = m1.Transform.Position + lane * offset * m1.Transform.Right - start;
        Transform.Rotation = Rotation.LookRotation(directionOfMovement, Vector3.UnitY);
        moveCar = true;
        lastChange = 0f;
        if (audioSHit is not null)
            audioSHit.Enabled = false;
        if (audioSEngine is not null)
            audioSEngine.Enabled = true;
        GameObject.SetActive(true);
        anim?.Play(breakHash);
        horned = false;
    }

    /// <summary>Stops the car for good where it stands; it shows its broken state until its markers are dropped.</summary>
    public void StopCar()
    {
        if (audioSEngine is not null)
            audioSEngine.Enabled = false;
        anim?.SetBool(BrokenHash, true);
        if (moveCar)
            spawner?.CarBroke(this);
        moveCar = false;
    }

    protected override void FixedUpdate()
    {
        var markers = Markers;
        if (markers is null || !markers.TryGetValue(currentPlane, out var here))
        {
            GameObject.SetActive(false);
            return;
        }
        if (!markers.TryGetValue(currentPlane + 2 * direction, out var further))
        {
            // Once the run is over the road stops growing and its front stands in plain view of
            // the camera: a car that catches up with it pulls up there instead of vanishing.
            if (direction > 0 && RoadHasStopped)
            {
                anim?.SetFloat(SpeedHash, 0f);
                return;
            }
            GameObject.SetActive(false);
            return;
        }
        if (!moveCar)
            return;
        anim?.SetFloat(SpeedHash, speed * 0.1f);
        if (speed == 0f)
            return;
        CheckAhead();
        if (!moveCar)
            return;
        var dt = Host.Time.DeltaTime;
        if (lastChange > 1f)
        {
            DrawOffset();
            lastChange = 0f;
        }
        var transform = Transform;
        transform.Position += VectorX.Normalized(transform.Forward) * speed * dt;
        if (directionOfMovement.LengthSquared() > 1e-8f)
            transform.Rotation = Quaternion.Slerp(transform.Rotation, Rotation.LookRotation(directionOfMovement, Vector3.UnitY), MathX.Clamp01(dt * rot));
        var position = transform.Position;
        if (markers.TryGetValue(currentPlane + direction, out var next))
            directionOfMovement = next.Transform.Position + direction * driveSide * offset * next.Transform.Right - position;
        if (Vector3.Distance(position, here.Transform.Position) > 0.6f * Vector3.Distance(position, further.Transform.Position))
            currentPlane += direction;
        lastChange += dt;
    }

    private Dictionary<int, PlaneID>? Markers => (road ??= RoadManager.Instance)?.planeIDs;

    private bool RoadHasStopped => (road ?? RoadManager.Instance)?.carDriver?.GameEnded ?? false;

    private int CurrentDiff => (road ?? RoadManager.Instance)?.carDriver?.CurrentDiff ?? 0;

    private void DrawOffset() => offset = direction >= 1 ? Host.Random.Range(0.95f, 1.15f) : Host.Random.Range(0.98f, 1.03f);

    private void CheckAhead()
    {
        var origin = rayOrigin is null ? Transform.Position : rayOrigin.Transform.Position;
        if (!Host.Physics.Raycast(origin, Transform.Forward, out var hit, LookAhead, TrafficMask))
            return;
        var other = hit.Collider.GameObject;
        var kind = other.GetComponent<CollisionType>() ?? hit.Rigidbody?.GetComponent<CollisionType>();
        if (kind is null)
            return;
        switch (kind.collisionType)
        {
            case ECollisionType.RoadCar:
                if (hit.Distance < CrashDistance)
                {
                    if (audioSHit is not null)
                    {
                        audioSHit.Enabled = true;
                        audioSHit.PlayOneShot(audioC);
                    }
                    StopCar();
                }
                else if (hit.Distance < FollowDistance && other.GetComponent<CarAI>() is { } ahead && speed > ahead.speed)
                    speed = MathX.Lerp(speed, ahead.speed, 0.04f);
                break;
            case ECollisionType.Player:
                if (direction < 0 && hit.Distance < HonkDistance)
                {
                    if (!horned)
                    {
                        AudioManager.Instance?.HornClose();
                        horned = true;
                        spawner?.CarHonked();
                    }
                    if (speed > CrawlSpeed)
                        speed = MathX.Lerp(speed, CrawlSpeed, 0.08f);
                }
                break;
        }
    }
}
