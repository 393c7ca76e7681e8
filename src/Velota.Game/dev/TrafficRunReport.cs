/*
 * Copies the current totals held by the traffic spawner and the two police patrols into the host's
 * stats under fixed text keys. Update does the work, paced by the host's clock, and only reads
 * from the spawner and the patrols. The keys are built once, in static arrays whose index is the
 * stage or table row that the matching counter array uses. Without a spawner nothing is written,
 * the police figures included, while a missing road or patrol just counts as zero.
 */
using Velota.Game.Road;
using Velota.Game.Roadside;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>Writes the traffic's and the police's figures into the run's stats once a second, for the headless report.</summary>
public sealed class TrafficRunReport : Behaviour
{
    /// <summary>
    /// The stage loop in Update runs over exactly three stages, so these three arrays and the
    /// spawner's by-stage counters must all cover indices 0 to 2.
    /// </summary>
    private static readonly string[] SameWayNames = ["traffic.stage0.sameWay", "traffic.stage1.sameWay", "traffic.stage2.sameWay"];
    private static readonly string[] OncomingNames = ["traffic.stage0.oncoming", "traffic.stage1.oncoming", "traffic.stage2.oncoming"];
    private static readonly string[] PlaneNames = ["traffic.stage0.planes", "traffic.stage1.planes", "traffic.stage2.planes"];
    private static readonly string[] RowSameWayNames = RowNames("sameWay");
    private static readonly string[] RowOncomingNames = RowNames("oncoming");
    private static readonly string[] RowPlaneNames = RowNames("planes");

    /// <summary>The spawner to report on.</summary>
    public AICars? traffic;

    /// <summary>The road, whose patrol stops hold the police cars.</summary>
    public RoadManager? road;

    /// <summary>
    /// Starts at zero, so the first update that has a spawner reports at once.
    /// </summary>
    private float nextReport;

    protected override void Update()
    {
        var now = Host.Time.Time;
        if (now < nextReport || traffic is null)
            return;
        // Counted from this frame, not from the time that was due: a report due at 5.0 but made at
        // 5.02 puts the next at 6.02.
        nextReport = now + 1;
        var stats = Host.Stats;
        stats.Set("traffic.startedSameWay", traffic.StartedSameWay);
        stats.Set("traffic.startedOncoming", traffic.StartedOncoming);
        stats.Set("traffic.broken", traffic.Broken);
        stats.Set("traffic.honks", traffic.Honks);
        stats.Set("traffic.brokenOncoming", traffic.BrokenOncoming);
        stats.Set("traffic.brokenOncomingHonked", traffic.BrokenOncomingHonked);
        stats.Set("traffic.nearMisses", traffic.NearMisses);
        for (var stage = 0; stage < 3; stage++)
        {
            stats.Set(SameWayNames[stage], traffic.sameWayByStage[stage]);
            stats.Set(OncomingNames[stage], traffic.oncomingByStage[stage]);
            stats.Set(PlaneNames[stage], traffic.planesByStage[stage]);
        }
        for (var row = 0; row < AICars.TableRows; row++)
        {
            // A row that no plane has used gets no keys in this pass, which keeps unused rows from
            // filling the report with zeros.
            if (traffic.planesByRow[row] == 0)
                continue;
            stats.Set(RowSameWayNames[row], traffic.sameWayByRow[row]);
            stats.Set(RowOncomingNames[row], traffic.oncomingByRow[row]);
            stats.Set(RowPlaneNames[row], traffic.planesByRow[row]);
        }
        var left = road?.policePatrolL?.GetComponent<PolicePatrol>();
        var right = road?.policePatrolR?.GetComponent<PolicePatrol>();
        // Chases are counted on the patrol itself but their endings on its pc, so a patrol without
        // one still adds its chases and adds zero endings.
        stats.Set("police.chasesStarted", (left?.ChasesStarted ?? 0) + (right?.ChasesStarted ?? 0));
        stats.Set("police.endedSlowed", (left?.pc?.EndedSlowed ?? 0) + (right?.pc?.EndedSlowed ?? 0));
        stats.Set("police.endedCrashed", (left?.pc?.EndedCrashed ?? 0) + (right?.pc?.EndedCrashed ?? 0));
        stats.Set("police.endedWithRun", (left?.pc?.EndedWithRun ?? 0) + (right?.pc?.EndedWithRun ?? 0));
    }

    /// <summary>
    /// Gives one key per table row, so row 0 with "planes" becomes "traffic.row0.planes".
    /// </summary>
    private static string[] RowNames(string figure)
    {
        var names = new string[AICars.TableRows];
        for (var row = 0; row < names.Length; row++)
            names[row] = "traffic.row" + row + "." + figure;
        return names;
    }
}
