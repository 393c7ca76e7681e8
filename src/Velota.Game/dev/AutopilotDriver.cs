using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Input;
using Velota.Host.Mathematics;
using Velota.Host.Physics;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// The autopilot's per-frame decision. After each frame it looks at the car and the road and
/// schedules the fingers for the next frame: it steers by comparing the heading the car is
/// asked to take with the direction of a point on the road ahead, and adds the second finger
/// (a drift) where the road turns hard.
/// </summary>
public sealed class AutopilotDriver : IFrameSystem
{

    private static readonly string[] EndNames = ["none", "out of fuel", "off the road", "crash"];

    private static readonly string[] HitNames = ["none", "breakable", "solid", "moveable", "jump", "bump", "traffic car", "border", "destructible", "police car", "player"];

    /// <summary>Below this much fuel the autopilot looks for a gas station.</summary>
    public float refuelBelow = 55f;

    /// <summary>Degrees of heading error at which a steering finger goes down.</summary>
    public float pressError = 0.5f;

    /// <summary>Degrees of heading error below which it lifts again.</summary>
    public float releaseError = 0.15f;

    /// <summary>Degrees the road turns over the look-ahead at which the autopilot drifts.</summary>
    public float driftTurn = 18f;

    /// <summary>How much of the turn already asked for counts as done.</summary>
    public float leadWeight;

    /// <summary>Seconds of travel the autopilot looks ahead.</summary>
    public float lookAheadSeconds = 0.7f;

    /// <summary>
    /// Shortest look-ahead, in units: a near aim point and a narrow dead band hold the chosen
    /// line closely, and a car passed with a wobble of a few tenths is a car touched.
    /// </summary>
    public float minLookAhead = 8f;

    /// <summary>Seconds after an end at which the autopilot starts a new run, as a player pressing restart; below 0 it never does.</summary>
    public float restartAfterEnd = -1f;

    /// <summary>Runs ended, restarted ones included.</summary>
    public int RunsEnded { get; private set; }

    /// <summary>Whether it drifts at all.</summary>
    public bool drifts = true;

    private readonly ScriptedInput input;
    private int steerSide;
    private int steerFinger;
    private int driftFinger;
    private int nextFinger = 1;
    private int lessonTaps;
    private bool trafficNear;
    private float endedAt = -1f;
    private bool drifting;
    private float lateralGoal;

    internal AutopilotDriver(ScriptedInput input) => this.input = input;

    /// <summary>The lateral offset from the centre line the autopilot aims for now (positive right).</summary>
    public float LateralGoal => lateralGoal;

    void IFrameSystem.OnFrameStart(GameHost host)
    {
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
        var car = CarMovement.Instance;
        var road = RoadManager.Instance;
        if (car is null || road is null || car.IsDestroyed)
            return;
        Report(host, car);
        if (car.steeringTut is { ActiveInHierarchy: true } && host.Time.TimeScale == 0f)
        {
            TakeSteeringLesson(host);
            return;
        }
        if (car.gameEnded && restartAfterEnd >= 0f)
            RestartWhenDue(host, car);
        if (!car.carRunning || car.gameEnded || car.gamePaused || car.startDelay)
        {
            Steer(host, 0, false);
            return;
        }
        var here = car.Transform.Position;
        var speed = car.currentMovePos.Length();
        lateralGoal = PickLateral(car, road, here);
        var lookAhead = MathX.Clamp(speed * lookAheadSeconds, minLookAhead, 30f);
        if (!TryAim(road, here, lookAhead, lateralGoal, out var aim, out var turn))
        {
            Steer(host, 0, false);
            return;
        }
        var desired = Heading(aim - here);
        // The car travels along its velocity, and turns on toward the heading it was asked to
        // take; part of that turn still to come is counted, so a side is let go before it overshoots.
        var travel = car.currentVelocity.LengthSquared() > 1e-6f ? Heading(car.currentVelocity) : Heading(car.Transform.Forward);
        var lead = MathX.DeltaAngle(travel, Heading(Rotation.Forward(car.targetRotation)));
        var error = MathX.DeltaAngle(travel, desired) - leadWeight * lead;
        var side = steerSide;
        if (MathF.Abs(error) > pressError)
            side = error > 0 ? 1 : -1;
        else if (side * error < releaseError)
            side = 0;
        var drift = drifts && !trafficNear && side != 0 && MathF.Abs(turn) > driftTurn && MathF.Sign(turn) == side && speed > 8f && side * error > 3f;
        Steer(host, side, drift);
    }

    // The first run waits, frozen, until both halves of the screen have been touched. The
    // lesson's halves take pointer presses, which a headless run's interface does not make from
    // scripted touches, so the autopilot gives the lesson its two taps itself.
    private void TakeSteeringLesson(GameHost host)
    {
        if (host.FindObjectOfType<TutorialSteering>() is not { } lesson)
            return;
        if (lessonTaps++ % 2 == 0)
            lesson.LeftT();
        else
            lesson.RightT();
    }

    private void RestartWhenDue(GameHost host, CarMovement car)
    {
        if (endedAt < 0f)
        {
            endedAt = host.Time.Time;
            RunsEnded++;
        }
        if (host.Time.Time - endedAt < restartAfterEnd)
            return;
        endedAt = -1f;
        car.RestartLevel();
    }

    private void Steer(GameHost host, int side, bool drift)
    {
        var screen = host.Screen;
        var y = screen.Height * 0.5f;
        // Every press is a new finger: one lifted and landed in the same frame would only move.
        if (side != steerSide)
        {
            if (steerSide != 0)
                input.Next.TouchUp(steerFinger);
            if (drifting)
                input.Next.TouchUp(driftFinger);
            drifting = false;
            if (side != 0)
            {
                steerFinger = nextFinger++;
                input.Next.TouchDown(steerFinger, new Vector2(side > 0 ? screen.Width * 0.75f : screen.Width * 0.25f, y));
            }
            steerSide = side;
            return;
        }
        if (drift == drifting || side == 0)
            return;
        if (drift)
        {
            driftFinger = nextFinger++;
            input.Next.TouchDown(driftFinger, new Vector2(side > 0 ? screen.Width * 0.25f : screen.Width * 0.75f, y));
        }
        else
        {
            input.Next.TouchUp(driftFinger);
        }
        drifting = drift;
    }

    private float PickLateral(CarMovement car, RoadManager road, Vector3 here)
    {
        var width = road.newRoadWidth;
        var lane = width * 0.5f;
        var edge = width - EdgeMargin;
        var preferred = 0.8f;
        var keepUntil = TrafficHorizon;
        if (car.fuel < refuelBelow && NearestStation(road, here) is { } station)
        {
            preferred = station.right ? edge : -edge;
            // A car further on than the station's far end is met only after the tank is full, so
            // it is no reason to leave the station's side; without this, traffic half a horizon
            // ahead pushes the autopilot past the pumps on the other side and the run dries up.
            keepUntil = MathF.Min(keepUntil, MathF.Max(station.farEnd, 0f));
        }
        var speed = car.currentMovePos.Length();
        // Traffic is passed by the line with the longest clear run ahead, the wanted line first.
        var best = preferred;
        var from = LateralAt(road, here);
        var bestClear = ClearAhead(road, here, from, preferred, speed);
        trafficNear = bestClear < TrafficHorizon * 0.6f;
        if (bestClear >= keepUntil)
            return preferred;
        Consider(road, from, -lane, speed, ref best, ref bestClear, here);
        Consider(road, from, lane, speed, ref best, ref bestClear, here);
        Consider(road, from, 0f, speed, ref best, ref bestClear, here);
        // The road's edges pass a car in either lane, and a pair side by side.
        Consider(road, from, -edge, speed, ref best, ref bestClear, here);
        Consider(road, from, edge, speed, ref best, ref bestClear, here);
        return best;
    }

    private const float TrafficHorizon = 55f;

    /// <summary>How far inside the road's half width the outermost line the autopilot drives keeps.</summary>
    private const float EdgeMargin = 1.6f;

    /// <summary>Lateral distance between centres below which the car and a traffic car would touch, with a little room.</summary>
    private const float PassGap = 2.3f;

    private void Consider(RoadManager road, float from, float lateral, float speed, ref float best, ref float bestClear, Vector3 here)
    {
        var clear = ClearAhead(road, here, from, lateral, speed);
        if (clear <= bestClear + 1f)
            return;
        best = lateral;
        bestClear = clear;
    }

    // How far ahead a line at lateral offset lateral stays free of traffic cars; each car's offset
    // is taken at its own plane marker, as the road may bend between here and there. The
    // autopilot cannot brake, so what counts is how soon a car is reached: one coming the other
    // way is nearer than it looks, one driving away further, and one behind is no matter.
    // A car reached before the move across can be done blocks a new line on the far side of it
    // too, or the autopilot would cut through it on the way.
    private float ClearAhead(RoadManager road, Vector3 here, float from, float lateral, float speed)
    {
        var clear = TrafficHorizon;
        if (Roadside.AICars.Instance is not { } traffic || !road.planeIDs.TryGetValue(road.closestPlane, out var nearest))
            return clear;
        var along = nearest.Transform.Forward;
        foreach (var other in traffic.AICar)
        {
            if (!other.ActiveInHierarchy || other.GetComponent<Roadside.CarAI>() is not { } ai)
                continue;
            if (!road.planeIDs.TryGetValue(ai.currentPlane, out var marker))
                continue;
            var position = other.Transform.Position;
            var ahead = Vector3.Distance(position, here);
            if (ai.currentPlane < road.closestPlane - 1 || ahead > TrafficHorizon * 2f || Vector3.Dot(position - here, along) < -CarLength)
                continue;
            var offset = Vector3.Dot(position - marker.Transform.Position, marker.Transform.Right);
            var reached = ReachedIn(ahead, speed, ai);
            if (MathF.Abs(offset - lateral) >= PassGap && !(reached < SweepReach && Between(offset, from, lateral)))
                continue;
            clear = MathF.Min(clear, reached);
        }
        return clear;
    }

    /// <summary>Travel within which a move across the road is still under way.</summary>
    private const float SweepReach = 22f;

    // Whether a car at offset stands across the way from the line at from to the one at to: a
    // car a little to one side is passed by moving away from it, never by cutting across its nose.
    private static bool Between(float offset, float from, float to) => offset > MathF.Min(from, to) && offset < MathF.Max(from, to);

    private static float LateralAt(RoadManager road, Vector3 here) =>
        road.planeIDs.TryGetValue(road.closestPlane, out var marker) ? Vector3.Dot(here - marker.Transform.Position, marker.Transform.Right) : 0f;

    /// <summary>About a car's length: a car alongside or just behind still blocks a move into its lane.</summary>
    private const float CarLength = 4.5f;

    // The distance ahead scaled by how fast the gap closes against the car's own speed, so
    // lines are compared by the time left before each car is reached.
    private static float ReachedIn(float ahead, float speed, Roadside.CarAI ai)
    {
        if (ahead < CarLength || speed < 1f)
            return ahead;
        var theirs = ai.moveCar ? ai.speed * ai.direction : 0f;
        var closing = speed - theirs;
        return closing <= 0.5f ? TrafficHorizon : ahead * speed / closing;
    }

    private static (bool right, float ahead, float farEnd)? NearestStation(RoadManager road, Vector3 here)
    {
        (bool, float, float)? best = null;
        Check(road.gasStationL, false, here, ref best);
        Check(road.gasStationR, true, here, ref best);
        return best;
    }

    private static void Check(GameObject[] stations, bool right, Vector3 here, ref (bool right, float ahead, float farEnd)? best)
    {
        foreach (var station in stations)
        {
            if (!station.ActiveInHierarchy)
                continue;
            var offset = station.Transform.Position - here;
            var ahead = Vector3.Dot(offset, station.Transform.Forward);
            // Near stations stay the goal until the car is past their far end.
            if (ahead < -25f || ahead > 160f)
                continue;
            if (best is null || ahead < best.Value.ahead)
                best = (right, ahead, ahead + TriggerFarEnd(station));
        }
    }

    // How far along the station its refuelling volume reaches; the station's own trigger is the
    // one box on its root, its walls sit on children.
    private static float TriggerFarEnd(GameObject station) =>
        station.GetComponent<BoxCollider>() is { IsTrigger: true } trigger ? trigger.Center.Z + trigger.Size.Z * 0.5f : StationReach;

    /// <summary>Along-road reach assumed for a station whose trigger cannot be read.</summary>
    private const float StationReach = 30f;

    private static bool TryAim(RoadManager road, Vector3 here, float lookAhead, float lateral, out Vector3 aim, out float turn)
    {
        aim = default;
        turn = 0f;
        if (!road.planeIDs.TryGetValue(road.closestPlane, out var start))
            return false;
        var startHeading = Heading(start.Transform.Forward);
        PlaneID? chosen = null;
        for (var k = road.closestPlane + 1; road.planeIDs.TryGetValue(k, out var marker); k++)
        {
            chosen = marker;
            if (Vector3.Distance(marker.Transform.Position, here) >= lookAhead)
                break;
        }
        if (chosen is null)
            return false;
        var far = road.planeIDs.TryGetValue(road.closestPlane + 8, out var later) ? later : chosen;
        turn = MathX.DeltaAngle(startHeading, Heading(far.Transform.Forward));
        aim = chosen.Transform.Position + chosen.Transform.Right * lateral;
        return true;
    }

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    private static void Report(GameHost host, CarMovement car)
    {
        var stats = host.Stats;
        stats.Set("run.distance", MathX.Round(car.distance * 0.1f));
        stats.Set("run.score", car.RunsEnded > 0 ? car.LastScore : MathX.RoundToInt(car.distance * 0.1f));
        stats.Set("run.capsEarned", car.LastMoney);
        stats.Set("run.coins", ScoresManager.Instance?.GetCoins() ?? 0);
        stats.Set("run.driftPayouts", car.DriftPayouts);
        stats.Set("run.fuelStops", car.FuelStops);
        stats.Set("run.damageTaken", car.DamageTaken);
        stats.Set("run.endCause", EndNames[(int)car.EndCause]);
        stats.Set("run.lastHit", HitNames[(int)car.LastHit]);
        stats.Set("run.seconds", MathX.Round(car.runTime));
        stats.Set("run.fuel", MathX.Round(car.fuel));
        stats.Set("run.level", car.currentDiff);
        stats.Set("run.stages", car.roadDiff);
        stats.Set("run.topSpeed", MathF.Max((float)stats.Number("run.topSpeed"), car.currentSpeed));
        // The speed the car accelerates toward, on the same scale: what its tuning allows, free
        // of the short rise a knock from the side gives the shown speed.
        stats.Set("run.topTargetSpeed", MathF.Max((float)stats.Number("run.topTargetSpeed"), car.targetVelocity.Length() * 7.2f / host.Time.FixedDeltaTime));
    }
}
