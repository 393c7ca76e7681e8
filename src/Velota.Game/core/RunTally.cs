using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// The run's own counts for its reports and end screen: gas stations driven through, damage taken,
/// drift payouts and the distance travelled. A restart clears the counts; the distance runs on
/// for as long as the scene is loaded.
/// </summary>
internal sealed class RunTally
{
    private GameObject? lastStation;
    private Vector3 lastStationAt;

    /// <summary>Gas stations driven through in this run, each counted once however often its forecourt is entered.</summary>
    public int FuelStops { get; private set; }

    /// <summary>Damage taken in this run, in points, whether repaired since or not.</summary>
    public int DamageTaken { get; private set; }

    /// <summary>Drift payouts in this run.</summary>
    public int DriftPayouts { get; private set; }

    /// <summary>Distance travelled while the run lasted.</summary>
    public float Travelled { get; private set; }

    /// <summary>
    /// Counts entering the forecourt of <paramref name="station"/>, standing at <paramref name="at"/>.
    /// A car weaving at the forecourt's edge enters the same trigger more than once; the road reuses
    /// its stations, so the same object further on, moved to its new place, is a new stop.
    /// </summary>
    public void EnteredStation(GameObject station, Vector3 at)
    {
        if (ReferenceEquals(station, lastStation) && at == lastStationAt)
            return;
        lastStation = station;
        lastStationAt = at;
        FuelStops++;
    }

    public void Damaged(int points) => DamageTaken += points;

    public void DriftPaid() => DriftPayouts++;

    public void Drove(float distance) => Travelled += distance;

    /// <summary>A restart is a new run: its counts start again.</summary>
    public void Restart()
    {
        FuelStops = 0;
        DamageTaken = 0;
        DriftPayouts = 0;
    }
}
