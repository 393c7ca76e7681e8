using System.Text.Json;

namespace Velota.Host.Runtime;

/// <summary>
/// Samples, at a fixed interval of real time as the host counts it, what a long run must keep level:
/// the live objects, the routines, the physics world, the managed heap, the process's working set,
/// the garbage collections and any run stats picked by name (pool sizes, say).
/// </summary>
public sealed class SoakMonitor : IFrameSystem
{
    /// <summary>Equal spans of the run each series reports its highest value for.</summary>
    public const int Periods = 4;

    private readonly double interval;
    private readonly Func<string, bool> sampledStat;
    private readonly SoakSeries objects = new();
    private readonly SoakSeries managedBytes = new();
    private readonly SoakSeries liveBytes = new();
    private readonly SoakSeries workingSetBytes = new();
    private readonly SoakSeries routines = new();
    private readonly SoakSeries colliders = new();
    private readonly SoakSeries touchingPairs = new();
    private readonly SoakSeries gridCells = new();
    private readonly SoakSeries gen0 = new();
    private readonly SoakSeries gen1 = new();
    private readonly SoakSeries gen2 = new();
    private readonly SortedDictionary<string, SoakSeries> stats = new(StringComparer.Ordinal);
    private readonly int[] collectionsAtStart = new int[3];
    private readonly bool measureLive;
    private readonly int[] induced = new int[3];
    private double nextSample;

    /// <summary>Samples every <paramref name="intervalSeconds"/>, and the run stats <paramref name="sampledStat"/> picks.</summary>
    /// <param name="intervalSeconds">Seconds of play between samples.</param>
    /// <param name="sampledStat">Picks the run stats to sample by name.</param>
    /// <param name="measureLive">Also collect fully at each sample to read the live heap; those collections are not counted.</param>
    public SoakMonitor(double intervalSeconds, Func<string, bool> sampledStat, bool measureLive = false)
    {
        this.measureLive = measureLive;
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(intervalSeconds, 0d);
        interval = intervalSeconds;
        this.sampledStat = sampledStat ?? throw new ArgumentNullException(nameof(sampledStat));
        for (var generation = 0; generation < 3; generation++)
            collectionsAtStart[generation] = GC.CollectionCount(generation);
    }

    /// <summary>Samples taken.</summary>
    public int Samples => objects.Count;

    /// <summary>Live objects, sampled.</summary>
    public SoakSeries Objects => objects;

    /// <summary>Bytes of the managed heap, sampled.</summary>
    public SoakSeries ManagedBytes => managedBytes;

    /// <summary>The sampled run stats by name.</summary>
    public IReadOnlyDictionary<string, SoakSeries> Stats => stats;

    void IFrameSystem.OnFrameStart(GameHost host)
    {
    }

    void IFrameSystem.OnFrameLate(GameHost host)
    {
        if (host.Time.RealtimeSinceStartup < nextSample)
            return;
        nextSample += interval;
        Sample(host);
    }

    /// <summary>Takes one more sample now, as at the end of the run.</summary>
    public void Sample(GameHost host)
    {
        var at = host.Time.RealtimeSinceStartup;
        objects.Add(at, host.ObjectCount);
        managedBytes.Add(at, GC.GetTotalMemory(forceFullCollection: false));
        if (measureLive)
        {
            // What survives a full collection is what the run holds on to; garbage not yet collected is not growth.
            for (var generation = 0; generation < 3; generation++)
                induced[generation] -= GC.CollectionCount(generation);
            liveBytes.Add(at, GC.GetTotalMemory(forceFullCollection: true));
            for (var generation = 0; generation < 3; generation++)
                induced[generation] += GC.CollectionCount(generation);
        }
        workingSetBytes.Add(at, Environment.WorkingSet);
        routines.Add(at, host.Routines.Count);
        var physics = host.PhysicsIfMade;
        colliders.Add(at, physics?.ActiveColliderCount ?? 0);
        touchingPairs.Add(at, physics?.TouchingPairCount ?? 0);
        gridCells.Add(at, physics?.OccupiedCellCount ?? 0);
        gen0.Add(at, Collections(0));
        gen1.Add(at, Collections(1));
        gen2.Add(at, Collections(2));
        foreach (var name in host.Stats.Names)
        {
            if (!host.Stats.IsNumber(name) || !sampledStat(name))
                continue;
            if (!stats.TryGetValue(name, out var series))
                stats[name] = series = new SoakSeries();
            series.Add(at, host.Stats.Number(name));
        }
    }

    /// <summary>Writes the samples' summary into the open JSON object.</summary>
    public void WriteJson(Utf8JsonWriter json)
    {
        json.WriteNumber("samples", Samples);
        json.WriteNumber("sampleSeconds", interval);
        objects.WriteJson(json, "objects", Periods);
        managedBytes.WriteJson(json, "managedBytes", Periods);
        if (measureLive)
            liveBytes.WriteJson(json, "liveBytes", Periods);
        workingSetBytes.WriteJson(json, "workingSetBytes", Periods);
        json.WriteStartObject("host");
        routines.WriteJson(json, "routines", Periods);
        colliders.WriteJson(json, "activeColliders", Periods);
        touchingPairs.WriteJson(json, "touchingPairs", Periods);
        gridCells.WriteJson(json, "physicsCells", Periods);
        json.WriteEndObject();
        json.WriteStartObject("pools");
        foreach (var (name, series) in stats)
            series.WriteJson(json, name, Periods);
        json.WriteEndObject();
        json.WriteStartObject("collections");
        json.WriteNumber("gen0", gen0.Last);
        json.WriteNumber("gen1", gen1.Last);
        json.WriteNumber("gen2", gen2.Last);
        // Collections counted up to the end of each period: a count that keeps climbing means steady garbage.
        WriteCounts(json, "gen0ByPeriod", gen0);
        WriteCounts(json, "gen2ByPeriod", gen2);
        json.WriteEndObject();
    }

    private static void WriteCounts(Utf8JsonWriter json, string name, SoakSeries series)
    {
        json.WriteStartArray(name);
        foreach (var value in series.MaxByPeriod(Periods))
            json.WriteNumberValue(value);
        json.WriteEndArray();
    }

    // Collections the sampler asked for are left out: they say nothing about the run.
    private int Collections(int generation) => GC.CollectionCount(generation) - collectionsAtStart[generation] - induced[generation];
}
