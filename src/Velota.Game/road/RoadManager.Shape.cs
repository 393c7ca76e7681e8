using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;

namespace Velota.Game.Road;

public partial class RoadManager
{
    private static readonly WaitForSeconds ShortPause = new(0.2f);

    private readonly TurnPlan turns = new();

    // The turn plan under the names the road has always shown it by, for the autopilot and tests.
    internal Vector3 startRotation { get => turns.startRotation; set => turns.startRotation = value; }
    internal Vector3 targetRotation { get => turns.targetRotation; set => turns.targetRotation = value; }
    internal float turnStep { get => turns.turnStep; set => turns.turnStep = value; }
    internal float turnSteps { get => turns.turnSteps; set => turns.turnSteps = value; }

    /// <summary>While set, the first road kind runs straight.</summary>
    public bool firstStraight { get => turns.firstStraight; set => turns.firstStraight = value; }

    /// <summary>Road kind of the stretch being laid, 0–2.</summary>
    internal int roadVisType;

    /// <summary>Target half-width of a width transition; also the lateral scale of all roadside placement.</summary>
    internal float newRoadWidth = 4;

    /// <summary>Half-width before the transition.</summary>
    internal float prevRoadWidth = 4;

    /// <summary>Steps left of a width transition; -1 when none runs.</summary>
    internal int roadChangeStep = -1;

    /// <summary>Steps of a width transition.</summary>
    internal int roadChangeSteps = 6;

    /// <summary>Real seconds between width re-decisions.</summary>
    public float roadChangeTreshhold = 15;

    /// <summary>Real time since start-up at the last width re-decision.</summary>
    internal float lastRoadChange;

    /// <summary>A narrowing back to width 4 with asphalt is in progress.</summary>
    internal bool narrowingRoad;

    /// <summary>Surface blend step, 0 asphalt … 5 dirt.</summary>
    internal int roadType;

    /// <summary>Direction the surface moves by one step per plane; 0 when still.</summary>
    internal int roadTypeChange;

    /// <summary>Surface regime: 0 still, 2 patches, 4 dirt that stays.</summary>
    internal int roadLevel;

    private int RoadDiff => carDriver?.RoadDiff ?? 0;

    /// <summary>Starts the surface and turn routines of a run.</summary>
    public void StartGenerate()
    {
        AddRoutine(RoadTypeChanger());
        AddRoutine(MakeTurns());
    }

    /// <summary>The width step, once per added plane.</summary>
    public void CheckTurnSteps()
    {
        var now = (float)Host.Time.RealtimeSinceStartup;
        if (now - lastRoadChange > roadChangeTreshhold && roadChangeStep == -1)
        {
            prevRoadWidth = newRoadWidth;
            newRoadWidth = RoadDiff < 15 ? 4 + 0.5f * roadVisType : 4;
            if (newRoadWidth != prevRoadWidth)
                roadChangeStep = roadChangeSteps = 6;
            lastRoadChange = now;
        }
        if (roadChangeStep < 0)
            return;
        var w = MathX.Lerp(newRoadWidth, prevRoadWidth, roadChangeStep / (float)roadChangeSteps);
        SetHalfWidth(w);
        roadChangeStep--;
        if (narrowingRoad && roadChangeStep < 0)
        {
            roadType = 0;
            roadTypeChange = -1;
            roadLevel = 0;
            narrowingRoad = false;
        }
    }

    /// <summary>Narrows the road back to width 4 over seven planes, then makes it asphalt at once.</summary>
    public void RoadNarrow()
    {
        roadChangeStep = roadChangeSteps = 6;
        prevRoadWidth = newRoadWidth;
        newRoadWidth = 4;
        narrowingRoad = true;
    }

    /// <summary>Turns the surface to dirt and keeps it so.</summary>
    public void MakeRoadDirt()
    {
        roadLevel = 4;
        if (roadType != 5)
            roadTypeChange = 1;
    }

    /// <summary>Turns the surface to asphalt.</summary>
    public void MakeRoadAsphalt() => roadTypeChange = -1;

    /// <summary>Sets the surface to asphalt, moving in direction <paramref name="rtp"/>, with the regime still.</summary>
    public void ResetRoadChange(int rtp)
    {
        roadType = 0;
        roadTypeChange = rtp;
        roadLevel = 0;
        narrowingRoad = false;
    }

    /// <summary>Moves the surface one step; the direction clears on the plane after an end is reached.</summary>
    protected void SurfaceStep()
    {
        if ((roadTypeChange > 0 && roadType == 5) || (roadTypeChange < 0 && roadType == 0))
            roadTypeChange = 0;
        else
            roadType += roadTypeChange;
        roadType = MathX.Clamp(roadType, 0, 5);
    }

    /// <summary>Turns the front marker one plane further into the turn in progress.</summary>
    protected void TurnStep()
    {
        addHelper!.Transform.Rotation = turns.NextPlane();
    }

    /// <summary>Plans the road's turns one after another, once per physics step.</summary>
    protected IEnumerator MakeTurns()
    {
        if (carDriver is { StartDelay: true })
            yield return null;
        var waitValue = MathX.RoundToInt(turns.turnSteps);
        while (true)
        {
            // A big stop being laid or a narrowing holds the plan where it is.
            var held = placingBigL > 0 || placingBigR > 0 || narrowingRoad;
            if (!held && (turns.Turning || waitValue > 0))
                waitValue--;
            else if (!held)
            {
                turns.Begin(Host.Random, roadVisType, RoadDiff);
                waitValue = (int)turns.turnSteps;
            }
            yield return Wait.FixedStep;
        }
    }

    /// <summary>Starts surface changes by the regime, waiting in game time between them.</summary>
    protected IEnumerator RoadTypeChanger()
    {
        // Runs for the whole drive: one wait, set anew for every change.
        var untilNextChange = new WaitForSeconds(0f);
        while (true)
        {
            if (roadLevel == 0 || roadTypeChange != 0)
            {
                yield return ShortPause;
                continue;
            }
            if (roadLevel == 2)
            {
                roadTypeChange = roadType == 0 ? 1 : -1;
                untilNextChange.Seconds = Host.Random.Range(0.5f, 5f);
                yield return untilNextChange;
            }
            else
                yield return ShortPause;
        }
    }
}
