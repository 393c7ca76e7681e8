using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The road's half-width: re-decided now and then by the road kind and eased to over a few
/// planes, or narrowed back to the town width ahead of a town.
/// </summary>
internal sealed class RoadWidthPlan
{
    /// <summary>The half-width of a town road and of every start.</summary>
    public const float TownHalfWidth = 4f;

    /// <summary>Planes a change of width takes, after the one it begins on.</summary>
    public const int TransitionSteps = 6;

    /// <summary>From this many stage step-ups on, the road keeps the town width.</summary>
    public const int NarrowFromStage = 15;

    /// <summary>Target half-width of a width transition; also the lateral scale of all roadside placement.</summary>
    public float newRoadWidth = TownHalfWidth;

    /// <summary>Half-width before the transition.</summary>
    public float prevRoadWidth = TownHalfWidth;

    /// <summary>Steps left of a width transition; -1 when none runs.</summary>
    public int roadChangeStep = -1;

    /// <summary>Steps of a width transition.</summary>
    public int roadChangeSteps = TransitionSteps;

    /// <summary>Real seconds between width re-decisions.</summary>
    public float roadChangeTreshhold = 15;

    /// <summary>Real time since start-up at the last width re-decision.</summary>
    public float lastRoadChange;

    /// <summary>A narrowing back to the town width with asphalt is in progress.</summary>
    public bool narrowingRoad;

    /// <summary>A new run starts at the town width, its next re-decision a full pause from <paramref name="now"/>.</summary>
    public void Restart(float now)
    {
        lastRoadChange = now;
        roadChangeStep = -1;
        roadChangeSteps = TransitionSteps;
        newRoadWidth = prevRoadWidth = TownHalfWidth;
    }

    /// <summary>Narrows the road back to the town width over seven planes.</summary>
    public void Narrow()
    {
        roadChangeStep = roadChangeSteps = TransitionSteps;
        prevRoadWidth = newRoadWidth;
        newRoadWidth = TownHalfWidth;
        narrowingRoad = true;
    }

    /// <summary>
    /// One plane of width: a re-decision once the pause is over and no change runs, then a step of
    /// the change in progress. False when the width stays as it is.
    /// </summary>
    /// <param name="halfWidth">The half-width of the plane being laid.</param>
    /// <param name="narrowed">True on the last step of a narrowing, when the surface turns to asphalt.</param>
    public bool Step(float now, int roadDiff, int roadKind, out float halfWidth, out bool narrowed)
    {
        halfWidth = newRoadWidth;
        narrowed = false;
        if (now - lastRoadChange > roadChangeTreshhold && roadChangeStep == -1)
        {
            prevRoadWidth = newRoadWidth;
            newRoadWidth = roadDiff < NarrowFromStage ? TownHalfWidth + 0.5f * roadKind : TownHalfWidth;
            if (newRoadWidth != prevRoadWidth)
                roadChangeStep = roadChangeSteps = TransitionSteps;
            lastRoadChange = now;
        }
        if (roadChangeStep < 0)
            return false;
        halfWidth = MathX.Lerp(newRoadWidth, prevRoadWidth, roadChangeStep / (float)roadChangeSteps);
        roadChangeStep--;
        if (narrowingRoad && roadChangeStep < 0)
        {
            narrowingRoad = false;
            narrowed = true;
        }
        return true;
    }
}
