using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// The doughnut handed to a chasing patrol. The police routine shows it; it flies in an arc from
/// above the player car's roof to the patrol car that is after the player, spinning, and hides
/// itself when it lands, so the next hand-over shows it afresh. With no patrol car out on the
/// road it drops onto the road behind the player instead.
/// </summary>
public sealed class DoughnutToss : Behaviour
{
    /// <summary>Seconds from the player's hand to the patrol car.</summary>
    public const float FlightTime = 0.9f;

    /// <summary>How high the arc rises above the straight line between the two cars, at the least.</summary>
    public const float ArcHeight = 1.2f;

    /// <summary>How much higher the arc rises per unit between the cars: a patrol still catching up is a long throw.</summary>
    public const float ArcPerUnit = 0.1f;

    /// <summary>Where the doughnut leaves the player car, in the car's own frame: over the roof.</summary>
    public static readonly Vector3 Release = new(0f, 1.3f, 0f);

    /// <summary>Where it lands on the patrol car, above the car's origin.</summary>
    public static readonly Vector3 Catch = new(0f, 1.2f, 0f);

    /// <summary>Where it lands with no patrol car to catch it, in the player car's frame.</summary>
    public static readonly Vector3 Drop = new(0f, -0.45f, -7f);

    /// <summary>The player car that hands the doughnut over.</summary>
    public CarMovement? thrower;

    /// <summary>The road whose patrol stops hold the police cars.</summary>
    public RoadManager? road;

    /// <summary>Doughnuts handed over since the scene loaded.</summary>
    public int Handed { get; private set; }

    private PolicePatrol? left, right;
    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        Handed++;
        left ??= road?.policePatrolL?.GetComponent<PolicePatrol>();
        right ??= road?.policePatrolR?.GetComponent<PolicePatrol>();
        // The burst of crumbs at the car as it lets go.
        thrower?.carObject?.ThrowDonut();
        Fly();
    }

    protected override void Update()
    {
        age += Host.Time.DeltaTime;
        if (age >= FlightTime)
        {
            GameObject.SetActive(false);
            return;
        }
        Fly();
    }

    /// <summary>The patrol car chasing the player, if one is out on the road.</summary>
    public PoliceCar? Catcher => Chasing(left) ?? Chasing(right);

    private static PoliceCar? Chasing(PolicePatrol? patrol) =>
        patrol?.pc is { moveCar: true } car && car.GameObject.ActiveInHierarchy ? car : null;

    // Both cars keep moving during the flight, so both ends are taken afresh every frame.
    private void Fly()
    {
        if (thrower is null)
            return;
        var from = thrower.Transform.TransformPoint(Release);
        var to = Catcher is { } catcher ? catcher.Transform.Position + Catch : thrower.Transform.TransformPoint(Drop);
        var t = MathX.Clamp01(age / FlightTime);
        var height = ArcHeight + ArcPerUnit * Vector3.Distance(from, to);
        var position = Vector3.Lerp(from, to, t) + new Vector3(0f, height * 4f * t * (1f - t), 0f);
        Transform.SetPositionAndRotation(position, Rotation.Euler(25f, age * 540f, 0f));
    }
}
