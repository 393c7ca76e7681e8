/*
 * Lays out each new plane of road in three steps that pass work on through shared state: the stop
 * queue, the occupancy of both sides, the coin and rocket countdowns and the current road kind.
 * The first step queues and builds stops before the roadside, the second advances either the coin
 * or the rocket countdown, and the third lets the road turn unless something along it needs it
 * straight. When the rocket countdown runs down, the second step changes the road kind, which
 * later planes read in all three steps.
 */
using System.Numerics;
using Velota.Game.Roadside;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The per-plane chain the three environments share: stop selection, gas signs, side occupancy,
/// big stops and the roadside (first step); decorations, coins, rockets and the stage switch
/// (second step); surface, turn and width (third step).
/// </summary>
public partial class RoadManager
{
    /// <summary>Stretches begun of each road kind since the scene loaded (the start of a run counts for kind 0 only through its town sign).</summary>
    public readonly int[] kindsEntered = new int[3];

    /// <summary>The first step of the chain, run one physics step after a plane was added.</summary>
    protected void BuildingsStep()
    {
        SelectStop();
        signs.Gas();
        CheckSideOccupancy();
        // Big stops stay queued once the rocket countdown is at 1 or 0, so none is started while a
        // stage switch is pending.
        if (coinPlan.placeRocket >= 2)
        {
            if (stops.waitingBigLeft && leftSide.occupied < 1)
                SpawnWaiting(false, stops.bigTypeLeft);
            if (stops.waitingBigRight && rightSide.occupied < 1)
                SpawnWaiting(true, stops.bigTypeRight);
        }
        PlaceBorder();
        if (roadVisType >= 1)
            PlaceFence();
        PlaceEdge();
        // Counts down last, after this plane's spawning and roadside have used the current values.
        stops.CountDown();
    }

    /// <summary>The second step of the chain.</summary>
    protected void ObstaclesStep()
    {
        PlaceDecos();
        PlaceEnvironmentExtras();
        // Only one countdown branch runs per plane. Coins near their run, or a side without an
        // edge, therefore freeze the rocket countdown, while the coin countdown moves in both
        // branches.
        if (coinPlan.placeCoins < 9 || leftSide.noEdge || rightSide.noEdge)
            CoinStep();
        else
            RocketStep();
    }

    /// <summary>The third step of the chain.</summary>
    protected void TurnsStep()
    {
        SurfaceStep();
        // Kind 0 has an extra hold, its first straight; the side conditions apply to every kind.
        var holdTurn = leftSide.placingBig > 0 || rightSide.placingBig > 0 || leftSide.straight || rightSide.straight || (roadVisType == 0 && turns.firstStraight);
        if (!holdTurn)
            TurnStep();
        CheckTurnSteps();
    }

    /// <summary>What an environment adds after the decorations of a plane (the desert's cacti).</summary>
    protected virtual void PlaceEnvironmentExtras() { }

    /// <summary>What an environment adds when a dirt stretch begins (the desert's eagle).</summary>
    protected virtual void OnDirtStretchBegins() { }

    private void SelectStop()
    {
        var kind = stops.Due(roadVisType, carDriver is not null && carDriver.GotDonut(), out var right);
        // A side holds one waiting stop, so a kind that falls due while that side is taken is not
        // queued.
        if (kind != EBigPowerup.None && !stops.Waiting(right))
            Queue(right, kind);
    }

    private void CheckSideOccupancy()
    {
        rightSide.Sighted(SideRay(true, BorderLayer));
        leftSide.Sighted(SideRay(false, BorderLayer));
    }

    private void SpawnWaiting(bool right, EBigPowerup kind)
    {
        switch (kind)
        {
            case EBigPowerup.Gas:
                SpawnFuel(right);
                announcer?.FuelAnimation(right);
                if (traffic is not null)
                    traffic.SetCars = true;
                break;
            case EBigPowerup.Service:
                announcer?.ServiceAnimation(right);
                SpawnService(right);
                break;
            case EBigPowerup.Doughnut:
                announcer?.SpecialAnimation(right);
                SpawnDoughnut(right);
                break;
            case EBigPowerup.Junkyard:
                announcer?.SpecialAnimation(right);
                SpawnJunkyard(right);
                break;
            case EBigPowerup.Motel:
                SpawnMotel(right);
                break;
            case EBigPowerup.Police:
                announcer?.PoliceAnimation(right);
                SpawnPolice(right);
                break;
            // A kind with no spawner still has its waiting flag cleared, otherwise this branch
            // would run again on later planes.
            default:
                if (right)
                    stops.waitingBigRight = false;
                else
                    stops.waitingBigLeft = false;
                break;
        }
    }

    private void CoinStep()
    {
        // From 8 the run goes: 8 only counts, 7 to 3 lay five coins, 2 and 1 stay empty, and 0
        // lays the super coin.
        if (coinPlan.placeCoins > 7)
        {
            coinPlan.placeCoins--;
            return;
        }
        var lane = FrontPosition + coinPlan.placeCoinsX * FrontRight;
        if (coinPlan.placeCoins == 0)
        {
            if (coinPlan.superCoin is not null)
            {
                var coinObject = coinPlan.superCoin.GameObject;
                coinObject.Transform.Position = lane;
                Stamp(coinObject);
                AddToPlane(coinObject);
            }
            PlaceCoins();
            return;
        }
        var pickups = PowerupManager.Instance;
        // The super coin is taken before the first coin so that each coin can be linked to it; it
        // waits at the origin until the count reaches 0.
        if (coinPlan.placeCoins == 7)
            coinPlan.superCoin = pickups?.GetNewSCoin(Vector3.Zero).GetComponent<HiddenCap>();
        if (coinPlan.placeCoins >= 3 && pickups is not null)
        {
            var laid = pickups.GetNewCoin(lane);
            Stamp(laid);
            if (laid.GetComponent<VisibleCap>() is { } cap)
                cap.hc = coinPlan.superCoin;
            AddToPlane(laid);
        }
        coinPlan.placeCoins--;
    }

    private void RocketStep()
    {
        var stage = carDriver?.CurrentDiff ?? 0;
        if (coinPlan.placeRocket == 2)
        {
            if (stage == 2)
                placingTownSign = true;
            coinPlan.placeRocket--;
        }
        else if (coinPlan.placeRocket == 1)
        {
            // The count stays at 1 until the town sign flag is cleared, so the stage cannot switch
            // before then.
            if (!placingTownSign)
            {
                SwitchStage(stage);
                coinPlan.placeRocket = 0;
            }
        }
        else if (coinPlan.placeRocket == 0)
            PlaceRockets();
        else
            coinPlan.placeRocket--;
        coinPlan.placeCoins--;
    }

    private void SwitchStage(int stage)
    {
        // Stage 0 leads to kind 1, stage 1 to kind 2 and stage 2 back to kind 0.
        var kind = stage switch { 2 => 0, 1 => 2, _ => 1 };
        roadVisType = kind;
        leftSide.BreakRuns();
        rightSide.BreakRuns();
        switch (kind)
        {
            case 0:
                RoadNarrow();
                signs.Speed(0);
                break;
            case 2:
                MakeRoadDirt();
                signs.Speed(2);
                OnDirtStretchBegins();
                break;
            default:
                surface.roadLevel = 2;
                signs.Speed(1);
                break;
        }
        // The rocket is chosen by the stage being left, not the new kind; without one the road
        // still switches.
        if (PowerupManager.Instance?.GetNewRocket(FrontPosition, stage) is { } rocket)
        {
            rocket.Transform.Rotation = Rotation.Euler(0, FrontYaw, 0);
            Stamp(rocket);
            AddToPlane(rocket);
        }
        kindsEntered[kind]++;
    }
}
