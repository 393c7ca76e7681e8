using System.Collections;
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// A stand-in for the player car until the real controller drives the road: it runs the start of
/// a run, then follows the plane markers at a set speed, takes the stage rockets it drives over
/// and bumps now and then so that service garages get asked for. A rocket raises its level by the
/// player car's own rule over the records of the car it stands in for.
/// </summary>
public sealed class StandInCar : Behaviour, IRoadCar
{
    /// <summary>Driving speed in units per second.</summary>
    public float speed = 30;

    /// <summary>Seconds of the start delay, during which planes get the start-up roadside only.</summary>
    internal float startDelaySeconds = 3;

    /// <summary>Chance per plane of a bump that asks for a service garage.</summary>
    internal float bumpChance = 1f / 150;

    /// <summary>The road it drives on.</summary>
    public RoadManager? road;

    /// <summary>The car it stands in for; its count of tuning records bounds the level as it does the player car's.</summary>
    public CarSetup? setup;

    private int lastPlane;
    private int currentDiff;
    private int roadDiff;

    /// <inheritdoc />
    public bool StartDelay { get; private set; }

    /// <inheritdoc />
    public bool GameEnded => false;

    /// <inheritdoc />
    public int RoadDiff => roadDiff;

    /// <inheritdoc />
    public int CurrentDiff => currentDiff;

    /// <summary>Planes credited.</summary>
    public int Distance { get; private set; }

    /// <summary>Bumps so far.</summary>
    public int Bumps { get; private set; }

    /// <summary>The surface under the car, 0 asphalt … 1 dirt.</summary>
    public float RoadDirt { get; private set; }

    /// <inheritdoc />
    public void AddDistance() => Distance++;

    /// <inheritdoc />
    public void SetRoadDirt(float value) => RoadDirt = value;

    /// <inheritdoc />
    public bool GotDonut() => false;

    protected override void Start() => StartRoutine(nameof(StartRun), StartRun());

    private IEnumerator StartRun()
    {
        if (road is null)
            yield break;
        StartDelay = true;
        currentDiff = 0;
        roadDiff = 0;
        road.ResetRoad();
        road.StartGenerate();
        Transform.SetPositionAndRotation(road.planeIDs[road.closestPlane].Transform.Position, Quaternion.Identity);
        lastPlane = road.closestPlane;
        yield return new WaitForSeconds(startDelaySeconds);
        StartDelay = false;
        road.placingTownSign = true;
        yield return new WaitForSeconds(1);
        road.MakeRoadAsphalt();
    }

    protected override void FixedUpdate()
    {
        if (road is null || !road.planeIDs.TryGetValue(road.closestPlane + 1, out var next))
            return;
        var here = Transform.Position;
        var target = next.Transform.Position;
        Transform.Position = VectorX.MoveTowards(here, target, speed * Host.Time.DeltaTime);
        var heading = target - here;
        if (heading.LengthSquared() > 1e-6f)
            Transform.Rotation = Rotation.LookRotation(heading, Vector3.UnitY);
        if (road.closestPlane != lastPlane)
        {
            lastPlane = road.closestPlane;
            OnNewPlane();
        }
    }

    protected override void Update() => MaterialsManager.Instance?.UpdateMaterials(Transform.Position);

    private void OnNewPlane()
    {
        if (StartDelay || road is null)
            return;
        if (PowerupManager.Instance is { } pickups && currentDiff < pickups.rockets.Length)
        {
            var rocket = pickups.rockets[CurrentDiff];
            if (rocket.ActiveInHierarchy && Vector3.DistanceSquared(rocket.Transform.Position, Transform.Position) < road.planeLength * road.planeLength)
            {
                if (rocket.GetComponent<PlaneID>() is { } id)
                    road.DeletePowerupOnPickup(id.index, rocket);
                rocket.SetActive(false);
                if (setup is not null)
                    LevelStep.TryStepUp(setup.difficultyLevels.Count, ref currentDiff, ref roadDiff);
            }
        }
        if (Host.Random.Value < bumpChance)
        {
            Bumps++;
            road.PlaceServiceNow();
        }
    }
}
