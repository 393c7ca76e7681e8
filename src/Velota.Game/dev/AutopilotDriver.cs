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

    /// <summary>The collision kinds' names in the reports.</summary>
    internal static readonly string[] HitNames = ["none", "breakable", "solid", "moveable", "jump", "bump", "traffic car", "border", "destructible", "police car", "player"];

    /// <summary>Below this much fuel the autopilot looks for a gas station.</summary>
    internal float refuelBelow = 55f;

    /// <summary>Degrees of heading error at which a steering finger goes down.</summary>
    internal float pressError = 0.5f;

    /// <summary>Degrees of heading error below which it lifts again.</summary>
    internal float releaseError = 0.15f;

    /// <summary>Degrees the road turns over the look-ahead at which the autopilot drifts.</summary>
    internal float driftTurn = 18f;

    /// <summary>
    /// How much of the turn already asked for counts as done: the body and then the travel
    /// follow the asked heading with a lag, and a driver that waits for the travel to line up
    /// swings past the line it wants.
    /// </summary>
    internal float leadWeight = 0.5f;

    /// <summary>Seconds of travel the autopilot looks ahead.</summary>
    internal float lookAheadSeconds = 0.7f;

    /// <summary>
    /// Shortest look-ahead, in units: a near aim point and a narrow dead band hold the chosen
    /// line closely, and a car passed with a wobble of a few tenths is a car touched.
    /// </summary>
    internal float minLookAhead = 8f;

    /// <summary>Seconds after an end at which the autopilot starts a new run, as a player pressing restart; below 0 it never does.</summary>
    internal float restartAfterEnd = -1f;

    /// <summary>Runs ended, restarted ones included.</summary>
    public int RunsEnded { get; private set; }

    /// <summary>Keeps the presses the autopilot makes past the input, so a recording of its run replays them; null keeps none.</summary>
    public InputRecorder? Recorder { get; set; }

    /// <summary>Whether it drifts at all.</summary>
    internal bool drifts = true;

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
            RestartWhenDue(host);
        if (!car.carRunning || car.gameEnded || car.gamePaused || car.startDelay)
        {
            Steer(host, 0, false);
            return;
        }
        var here = car.Transform.Position;
        var speed = car.driving.currentMovePos.Length();
        // Dirt holds the car to its line less tightly: the travel lags the heading further and the
        // body sits more across it, so cars and roadside pieces are passed with more room.
        var dirt = car.driving.onAsphalt || car.driving.carOnDirt == 0f ? 0f : dirtSideRoom;
        sideRoom = TrafficPlanner.SideRoom + dirt;
        standingRoom = TrafficPlanner.StandingRoom + dirt;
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
        var travel = car.driving.currentVelocity.LengthSquared() > 1e-6f ? Heading(car.driving.currentVelocity) : Heading(car.Transform.Forward);
        var lead = MathX.DeltaAngle(travel, Heading(Rotation.Forward(car.driving.targetRotation)));
        var behind = MathX.DeltaAngle(travel, desired);
        var error = behind - LeadWeight(car) * lead;
        var side = steerSide;
        if (MathF.Abs(error) > pressError)
            side = error > 0 ? 1 : -1;
        else if (side * error < releaseError)
            side = 0;
        var drift = drifts && !trafficNear && !SlideMeetsRoadside(road, here, turn) && side != 0 && MathF.Abs(turn) > driftTurn && MathF.Sign(turn) == side && speed > 8f && side * behind > 3f && DriftHolds(car, lookAhead / MathF.Max(speed, 1f));
        Steer(host, side, drift);
    }

    // A body that turns within a few hundredths of a second of the asked heading has done all of
    // the turn asked for; one that lags still has part of it to come.
    private float LeadWeight(CarMovement car) => car.driving.turningResponse >= TightBody ? 1f : leadWeight;

    // A drift steers at a fraction of the car's rate, so it holds a bend only as sharp as that
    // fraction turns the car over the look-ahead: a sharp car drifts through the hard bends, and a
    // gentle one (the starter) would slide out of them into the roadside, so it keeps its grip.
    private bool DriftHolds(CarMovement car, float seconds) => car.driving.turningSpeed * DriftSteerShare * seconds >= driftTurn;

    // A drift slides the car out toward the outside of the bend: not where a lamp or a post
    // standing on the road's own width (a town's sidewalk) is a slide's width beyond the line it
    // keeps or is moving out to. What stands past the edge is beyond a slide's reach.
    private bool SlideMeetsRoadside(RoadManager road, Vector3 here, float turn)
    {
        var outward = turn > 0f ? -1 : 1;
        var from = LateralAt(road, here);
        var line = outward > 0 ? MathF.Max(from, lateralGoal) : MathF.Min(from, lateralGoal);
        return planner.StandingNear(line, outward, DriftSlide, DriftLook, road.width.newRoadWidth);
    }

    // The first run waits, frozen, until both halves of the screen have been touched. The
    // lesson's halves take pointer presses, which a headless run's interface does not make from
    // scripted touches, so the autopilot gives the lesson its two taps itself.
    private void TakeSteeringLesson(GameHost host)
    {
        if (host.FindObjectOfType<TutorialSteering>() is null)
            return;
        Press(host, lessonTaps++ % 2 == 0 ? AutopilotPress.LessonLeft : AutopilotPress.LessonRight);
    }

    private void Press(GameHost host, AutopilotPress press)
    {
        Recorder?.RecordPress(host.Time.FrameCount, (int)press);
        AutopilotPresses.Perform(host, press);
    }

    private void RestartWhenDue(GameHost host)
    {
        if (endedAt < 0f)
        {
            endedAt = host.Time.Time;
            RunsEnded++;
        }
        if (host.Time.Time - endedAt < restartAfterEnd)
            return;
        endedAt = -1f;
        Press(host, AutopilotPress.Restart);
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
        var edge = road.width.newRoadWidth - EdgeMargin;
        var speed = car.driving.currentMovePos.Length();
        var from = LateralAt(road, here);
        SeeTraffic(road, here, speed);
        // Cruising in the lane of the traffic going the same way leaves the oncoming cars to
        // their own lane; the slow cars ahead are overtaken with seconds to spare.
        var preferred = Roadside.AICars.Instance is { leftTraffic: true } ? -CruiseLine : CruiseLine;
        var needed = TrafficPlanner.Horizon;
        var station = car.fuel < refuelBelow ? NearestStation(road, here) : null;
        // A car already further out (leaving a forecourt) may stay there: pulling in to the edge
        // line while a car is being passed closes on it.
        var kerb = road.width.newRoadWidth - OuterMargin;
        lowest = MathF.Min(-edge, MathF.Max(from, -kerb));
        highest = MathF.Max(edge, MathF.Min(from, kerb));
        var outermost = 0f;
        if (station is { } pumpsAhead)
        {
            preferred = pumpsAhead.line;
            // A station laid beside a wider road stands beyond today's edge line, and a car in
            // the lane beside the pumps is passed on the forecourt's side, out over its edge.
            outermost = preferred + MathF.Sign(preferred) * ForecourtReach;
            lowest = MathF.Min(lowest, outermost);
            highest = MathF.Max(highest, outermost);
            // A car further on than the station's far end is met only after the tank is full, so
            // it is no reason to leave the station's side; without this, traffic half a horizon
            // ahead pushes the autopilot past the pumps on the other side and the run dries up.
            // The move across still has to be clear, though, however near the far end is.
            if (speed > 1f)
                needed = MathF.Max(MathF.Min(needed, pumpsAhead.farEnd / speed), MoveClear);
        }
        var preferredClear = planner.ClearFor(from, preferred, acrossSpeed, 0f, sideRoom, TrafficPlanner.EndRoom, standingRoom);
        trafficNear = preferredClear < TrafficPlanner.Horizon;
        if (preferredClear >= needed)
            return preferred;
        // A tank running dry ends the run as surely as a crash: the pumps are worth a close
        // pass, by the wanted line or further out over the forecourt.
        if (station is not null)
        {
            var inner = MathF.Min(preferred, outermost);
            var outer = MathF.Max(preferred, outermost);
            if (BestPlan(from, preferred, needed, sideRoom, TrafficPlanner.EndRoom, inner, outer, out var pumps)
                || BestPlan(from, preferred, needed, TouchRoom, TouchRoom, inner, outer, out pumps))
                return pumps;
        }
        // Otherwise the clear line nearest the wanted one, keeping to the line already chosen
        // rather than swapping sides of a car; a plan that first waits where it is (to let an
        // oncoming car by before pulling out) holds the present line for now. Failing that, a
        // plan that at least never touches, and with none of those the one that cuts in least.
        if (BestPlan(from, preferred, needed, sideRoom, TrafficPlanner.EndRoom, lowest, highest, out var line))
            return line;
        if (BestPlan(from, preferred, needed, TouchRoom, TouchRoom, lowest, highest, out line))
            return line;
        return LeastSqueezed(from, preferred);
    }

    // With every plan touching somewhere, the one that cuts in least: first contact comes later
    // on a plan that crosses a car's nose than on one that only grazes its flank, but it is the
    // crossing that ends the run.
    private float LeastSqueezed(float from, float preferred)
    {
        var best = from;
        var bestSqueeze = float.MaxValue;
        var bestCost = float.MaxValue;
        var lines = (int)MathF.Floor((highest - lowest) / LineStep + 1e-3f);
        for (var w = 0; w < Waits.Length; w++)
        {
            for (var k = 0; k <= lines; k++)
            {
                var line = lowest + k * LineStep;
                var squeeze = planner.Squeeze(from, line, acrossSpeed, Waits[w], TouchRoom);
                var cost = MathF.Abs(line - preferred) + 0.5f * MathF.Abs(line - lateralGoal) + WaitCost * Waits[w];
                if (squeeze > bestSqueeze + 0.02f || (squeeze > bestSqueeze - 0.02f && cost >= bestCost))
                    continue;
                best = w == 0 ? line : from;
                bestSqueeze = squeeze;
                bestCost = cost;
            }
        }
        return best;
    }

    private float lowest, highest;

    // The plans weighed: each line across the road, reached now or after one of a few waits.
    // Clear plans (clear for needed seconds) are ranked by their cost; if none is clear the one
    // clear longest wins. The line to steer for now is the plan's, or the present one while it waits.
    private bool BestPlan(float from, float preferred, float needed, float sideRoom, float endRoom, float low, float high, out float steerFor)
    {
        steerFor = from;
        var clearFor = -1f;
        var bestCost = float.MaxValue;
        var found = false;
        var lines = (int)MathF.Floor((high - low) / LineStep + 1e-3f);
        for (var w = 0; w < Waits.Length; w++)
        {
            for (var k = 0; k <= lines + 1; k++)
            {
                // The last line weighed is the wanted one itself, which the even spacing may miss.
                var line = k <= lines ? low + k * LineStep : preferred;
                var clear = planner.ClearFor(from, line, acrossSpeed, Waits[w], sideRoom, endRoom, MathF.Min(sideRoom, standingRoom));
                var isClear = clear >= needed;
                var cost = MathF.Abs(line - preferred) + 0.5f * MathF.Abs(line - lateralGoal) + WaitCost * Waits[w];
                var better = found ? isClear && cost < bestCost : isClear || clear > clearFor + 0.05f;
                if (!better)
                    continue;
                found = isClear;
                bestCost = cost;
                clearFor = clear;
                steerFor = w == 0 ? line : from;
            }
        }
        return found;
    }

    private static readonly float[] Waits = [0f, 0.4f, 0.8f, 1.2f, 1.6f];

    /// <summary>Cost of each second a plan waits before it moves, in units across the road.</summary>
    private const float WaitCost = 1f;

    /// <summary>Seconds a line must stay clear however soon the station's far end comes: about a move across the road.</summary>
    private const float MoveClear = 2f;

    /// <summary>Room across and along below which the bodies would touch, or as good as.</summary>
    private const float TouchRoom = 0.25f;

    /// <summary>
    /// Lateral speed, units a second, the autopilot counts on when it moves across the road. The
    /// gentle starter gets across more slowly than the sharp cars this was first set for: counting
    /// on 1.5, it ended 9 of 36 runs of 400 s (seeds 1–12 on each track) in a crash, against 16 at 2.
    /// </summary>
    internal float acrossSpeed = 1.5f;

    /// <summary>Turning response from which the body keeps up with the asked heading at once.</summary>
    private const float TightBody = 20f;

    /// <summary>
    /// Degrees a second a drift turns the car per unit of its live turning speed: a settled drift
    /// keeps 0.15 of the steering, at 50 steps a second of 0.02 degrees each, a fifth more with the
    /// counter-steer.
    /// </summary>
    private const float DriftSteerShare = 0.15f * 0.02f * 50f * 1.2f;

    /// <summary>How far across a drift through a bend carries the car outward of its line, and then some.</summary>
    private const float DriftSlide = 1.2f;

    /// <summary>Seconds ahead a roadside piece within a slide of the line keeps the autopilot from drifting.</summary>
    private const float DriftLook = 3f;

    /// <summary>Room across, beyond the planner's own, kept beside the cars passed on a dirt plane.</summary>
    internal float dirtSideRoom = 0.25f;

    private float sideRoom = TrafficPlanner.SideRoom;

    private float standingRoom = TrafficPlanner.StandingRoom;

    /// <summary>Where across its side the autopilot cruises: about where the traffic going its way drives.</summary>
    private const float CruiseLine = 1f;

    /// <summary>How far inside the road's half width the line to a gas station runs.</summary>
    private const float StationInset = 1.6f;

    /// <summary>How far inside the road's half width the outermost line the autopilot drives keeps.</summary>
    private const float EdgeMargin = 1f;

    /// <summary>How far inside the road's half width a car that is already out there may stay.</summary>
    private const float OuterMargin = 0.4f;

    /// <summary>Spacing of the lines across the road the autopilot weighs.</summary>
    private const float LineStep = 0.25f;

    /// <summary>Traffic further ahead than this along the road is not looked at yet.</summary>
    private const float SightAhead = 120f;

    /// <summary>Traffic further behind than this along the road no longer matters.</summary>
    private const float SightBehind = 20f;

    // Room for the traffic and the roadside pieces ahead that the car must not meet.
    private readonly TrafficPlanner planner = new(160);
    private readonly RoadsideSight roadside = new();

    // Each traffic car in road terms: its distance along the road counted plane by plane, so a
    // bend between here and there does not shorten it, and its offset taken at its own marker.
    private void SeeTraffic(RoadManager road, Vector3 here, float speed)
    {
        planner.Clear();
        if (Roadside.AICars.Instance is not { } traffic || !road.planeIDs.TryGetValue(road.closestPlane, out var nearest))
            return;
        var mine = Vector3.Dot(here - nearest.Transform.Position, nearest.Transform.Forward);
        foreach (var other in traffic.AICar)
        {
            if (!other.ActiveInHierarchy || other.GetComponent<Roadside.CarAI>() is not { } ai)
                continue;
            if (!road.planeIDs.TryGetValue(ai.currentPlane, out var marker))
                continue;
            var offset = other.Transform.Position - marker.Transform.Position;
            var ahead = (ai.currentPlane - road.closestPlane) * road.planeLength + Vector3.Dot(offset, marker.Transform.Forward) - mine;
            if (ahead < -SightBehind || ahead > SightAhead)
                continue;
            var theirs = ai.moveCar ? ai.speed * ai.direction : 0f;
            var size = other.GetComponent<BoxCollider>() is { } box ? box.Size : new Vector3(2f, 1.5f, 4.6f);
            planner.Add(ahead, Vector3.Dot(offset, marker.Transform.Right), speed - theirs, size.Z * 0.5f, size.X * 0.5f);
        }
        roadside.Add(planner, road, mine, speed, SightBehind, SightAhead);
    }

    private static float LateralAt(RoadManager road, Vector3 here) =>
        road.planeIDs.TryGetValue(road.closestPlane, out var marker) ? Vector3.Dot(here - marker.Transform.Position, marker.Transform.Right) : 0f;

    private static (bool right, float ahead, float farEnd, float line)? NearestStation(RoadManager road, Vector3 here)
    {
        (bool, float, float, float)? best = null;
        Check(road, road.gasStationL, false, here, ref best);
        Check(road, road.gasStationR, true, here, ref best);
        return best;
    }

    private static void Check(RoadManager road, GameObject[] stations, bool right, Vector3 here, ref (bool right, float ahead, float farEnd, float line)? best)
    {
        foreach (var station in stations)
        {
            if (!station.ActiveInHierarchy)
                continue;
            var offset = station.Transform.Position - here;
            var ahead = Vector3.Dot(offset, station.Transform.Forward);
            // Near stations stay the goal until the car is past their far end.
            var farEnd = ahead + TriggerFarEnd(station);
            if (farEnd < 0f || ahead > 160f)
                continue;
            if (best is null || ahead < best.Value.ahead)
                best = (right, ahead, farEnd, StationLine(road, station, right));
        }
    }

    // The line that takes the car's side well into the refuelling volume. It is measured from
    // the volume itself, not from today's road width: a station laid beside a wider road stands
    // further out once the road has narrowed.
    private static float StationLine(RoadManager road, GameObject station, bool right)
    {
        var side = right ? 1f : -1f;
        if (station.GetComponent<BoxCollider>() is not { IsTrigger: true } trigger)
            return side * (road.width.newRoadWidth - StationInset);
        var inner = trigger.Center.X - MathF.Sign(trigger.Center.X) * trigger.Size.X * 0.5f;
        var point = station.Transform.TransformPoint(new Vector3(inner, 0f, trigger.Center.Z));
        if (NearestMarker(road, point) is not { } marker)
            return side * (road.width.newRoadWidth - StationInset);
        return Vector3.Dot(point - marker.Transform.Position, marker.Transform.Right) - side * StationReachIn;
    }

    /// <summary>How far past the line to a station the autopilot may go to pass a car beside the pumps.</summary>
    private const float ForecourtReach = 1.3f;

    /// <summary>How far inside the refuelling volume's edge the car's centre line stays: its half width less a good overlap.</summary>
    private const float StationReachIn = 0.2f;

    private static PlaneID? NearestMarker(RoadManager road, Vector3 point)
    {
        PlaneID? nearest = null;
        var bestDistance = float.MaxValue;
        for (var k = road.closestPlane; road.planeIDs.TryGetValue(k, out var marker); k++)
        {
            var distance = Vector3.DistanceSquared(marker.Transform.Position, point);
            if (distance >= bestDistance)
                continue;
            bestDistance = distance;
            nearest = marker;
        }
        return nearest;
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
        stats.Set("run.topSpeed", MathF.Max((float)stats.Number("run.topSpeed"), car.driving.currentSpeed));
        // The speed the car accelerates toward, on the same scale: what its tuning allows, free
        // of the short rise a knock from the side gives the shown speed.
        stats.Set("run.topTargetSpeed", MathF.Max((float)stats.Number("run.topTargetSpeed"), car.driving.targetVelocity.Length() * 7.2f / host.Time.FixedDeltaTime));
    }
}
