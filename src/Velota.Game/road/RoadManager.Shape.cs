using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Routines;

namespace Velota.Game.Road;

public partial class RoadManager
{
    private static readonly WaitForSeconds ShortPause = new(0.2f);

    internal readonly TurnPlan turns = new();

    // The turn plan under the names the road has always shown it by, for the autopilot and tests.

    /// <summary>While set, the first road kind runs straight.</summary>
    public bool firstStraight { get => turns.firstStraight; set => turns.firstStraight = value; }

    /// <summary>Road kind of the stretch being laid, 0–2.</summary>
    internal int roadVisType;

    internal readonly RoadWidthPlan width = new();
    internal readonly RoadSurface surface = new();

    // Width and surface under the names the road has always shown them by, for the environments,
    // the autopilot and tests.

    internal int RoadDiff => carDriver?.RoadDiff ?? 0;

    /// <summary>Starts the surface and turn routines of a run.</summary>
    public void StartGenerate()
    {
        routines.Start(RoadTypeChanger());
        routines.Start(MakeTurns());
    }

    /// <summary>The width step, once per added plane.</summary>
    public void CheckTurnSteps()
    {
        if (!width.Step((float)Host.Time.RealtimeSinceStartup, RoadDiff, roadVisType, out var halfWidth, out var narrowed))
            return;
        SetHalfWidth(halfWidth);
        if (narrowed)
            surface.AsphaltNow(-1);
    }

    /// <summary>Narrows the road back to width 4 over seven planes, then makes it asphalt at once.</summary>
    public void RoadNarrow() => width.Narrow();

    /// <summary>Turns the surface to dirt and keeps it so.</summary>
    public void MakeRoadDirt() => surface.MakeDirt();

    /// <summary>Turns the surface to asphalt.</summary>
    public void MakeRoadAsphalt() => surface.roadTypeChange = -1;

    /// <summary>Sets the surface to asphalt, moving in direction <paramref name="rtp"/>, with the regime still.</summary>
    public void ResetRoadChange(int rtp)
    {
        surface.AsphaltNow(rtp);
        width.narrowingRoad = false;
    }

    /// <summary>Moves the surface one step; the direction clears on the plane after an end is reached.</summary>
    protected void SurfaceStep() => surface.Step();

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
            var held = leftSide.placingBig > 0 || rightSide.placingBig > 0 || width.narrowingRoad;
            if (!held && (turns.Turning || waitValue > 0))
                waitValue--;
            else if (!held)
            {
                turns.Begin(Host.RoadClockRandom, roadVisType, RoadDiff);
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
            if (surface.roadLevel == 0 || surface.roadTypeChange != 0)
            {
                yield return ShortPause;
                continue;
            }
            if (surface.roadLevel == 2)
            {
                surface.roadTypeChange = surface.roadType == 0 ? 1 : -1;
                untilNextChange.Seconds = Host.RoadClockRandom.Range(0.5f, 5f);
                yield return untilNextChange;
            }
            else
                yield return ShortPause;
        }
    }
}
