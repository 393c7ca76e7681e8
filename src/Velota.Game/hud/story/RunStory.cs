using Velota.Game.Core;
using Velota.Game.Roadside;
using Velota.Host.Scene;

namespace Velota.Game.Hud.Story;

/// <summary>
/// Writes down the run as it goes, for the story the end screen draws: the car's speed, fuel and
/// damage over the distance, and a mark for each stop, rocket, paying drift, near miss, chase and
/// the end. It polls the car after every update into buffers made once; a run too long for them
/// keeps every other sample and samples half as often from then on. A new run starts a new story.
/// </summary>
public sealed class RunStory : Behaviour
{
    /// <summary>Samples the buffer holds; a long run thins them to fit.</summary>
    public const int SampleCapacity = 256;

    /// <summary>Marks the buffer holds; past that, every other drift or near miss gives way.</summary>
    public const int MarkCapacity = 192;

    /// <summary>The player car; the scene's unless set.</summary>
    public CarMovement? car;

    /// <summary>Distance between samples at the start of a run; it doubles each time the buffer fills.</summary>
    internal float firstSpacing = 1f;

    /// <summary>A stop of the same kind entered again within this distance is the same visit (a car weaving on the lot).</summary>
    internal float sameStopDistance = 3f;

    private readonly StorySample[] samples = new StorySample[SampleCapacity];
    private readonly StoryMark[] marks = new StoryMark[MarkCapacity];
    private int sampleCount;
    private int markCount;
    private float spacing;
    private float nextSampleAt;
    private float lastDistance;
    private int lastDamage = -1;
    private bool ended;
    private bool watching;

    // What the car's counters said at the last look; a rise is something new.
    private int seenFuelStops, seenStopVisits, seenNearMisses, seenPayouts, seenRoadDiff;
    private bool seenChase, seenMotel, driftMarked;

    /// <summary>The samples in order of distance.</summary>
    public ReadOnlySpan<StorySample> Samples => samples.AsSpan(0, sampleCount);

    /// <summary>The marks in the order they happened.</summary>
    public ReadOnlySpan<StoryMark> Marks => marks.AsSpan(0, markCount);

    /// <summary>The distance between samples now.</summary>
    public float Spacing => spacing;

    /// <summary>Whether the run the story tells has ended.</summary>
    public bool Ended => ended;

    /// <summary>The distance the story reaches.</summary>
    public float Distance => lastDistance;

    /// <summary>How many times a new run has started a new story, counting the first.</summary>
    public int Stories { get; private set; }

    /// <inheritdoc />
    protected override void Awake() => spacing = firstSpacing;

    // After every update, so whatever the car did in this frame is in this frame's story.
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var player = car ?? CarMovement.Instance;
        if (player is null || player.IsDestroyed)
            return;
        var distance = player.distance;
        if (!watching || distance < lastDistance || (ended && !player.gameEnded))
            Begin(player);
        lastDistance = distance;
        if (ended)
            return;
        Notice(player, distance);
        var damage = player.hitNR;
        // Damage is a step: a sample where it changes keeps the step where it happened.
        if (distance >= nextSampleAt || damage != lastDamage || player.gameEnded)
            Sample(player, distance);
        if (player.gameEnded)
        {
            ended = true;
            AddMark(new StoryMark(StoryMarkKind.End, distance, (byte)player.EndCause));
        }
    }

    private void Begin(CarMovement player)
    {
        watching = true;
        Stories++;
        sampleCount = 0;
        markCount = 0;
        spacing = firstSpacing;
        nextSampleAt = 0f;
        lastDamage = -1;
        ended = false;
        seenFuelStops = player.FuelStops;
        seenStopVisits = player.StopVisits;
        seenNearMisses = player.NearMissCount;
        seenPayouts = player.DriftPayouts;
        seenRoadDiff = player.roadDiff;
        seenChase = player.bPolice;
        seenMotel = player.driving.onMotel;
        driftMarked = false;
    }

    private void Notice(CarMovement player, float distance)
    {
        if (Rose(player.FuelStops, ref seenFuelStops))
            AddMark(new StoryMark(StoryMarkKind.GasStation, distance));
        if (Rose(player.StopVisits, ref seenStopVisits))
            AddStop(player.LastStop, distance);
        if (player.driving.onMotel && !seenMotel)
            AddStop(EBigPowerup.Motel, distance);
        seenMotel = player.driving.onMotel;
        for (var rockets = player.roadDiff - seenRoadDiff; rockets > 0; rockets--)
            AddMark(new StoryMark(StoryMarkKind.Rocket, distance));
        seenRoadDiff = player.roadDiff;
        if (Rose(player.NearMissCount, ref seenNearMisses))
            AddMark(new StoryMark(StoryMarkKind.NearMiss, distance));
        if (player.bPolice && !seenChase)
            AddMark(new StoryMark(StoryMarkKind.Chase, distance));
        seenChase = player.bPolice;
        NoticeDrift(player, distance);
    }

    // One mark per drift that paid, however many times it paid; the mark keeps the count.
    private void NoticeDrift(CarMovement player, float distance)
    {
        var payouts = player.DriftPayouts;
        var paid = payouts - seenPayouts;
        seenPayouts = payouts;
        if (paid < 0)
            paid = 0;
        if (paid > 0)
        {
            if (driftMarked && markCount > 0 && LastDrift() is var at and >= 0)
            {
                var mark = marks[at];
                marks[at] = mark with { Detail = (byte)Math.Min(255, mark.Detail + paid) };
            }
            else
            {
                AddMark(new StoryMark(StoryMarkKind.Drift, distance, (byte)Math.Min(255, paid)));
                driftMarked = true;
            }
        }
        if (player.handbrakeDir == 0)
            driftMarked = false;
    }

    private int LastDrift()
    {
        for (var i = markCount - 1; i >= 0; i--)
        {
            if (marks[i].Kind == StoryMarkKind.Drift)
                return i;
        }
        return -1;
    }

    private void AddStop(EBigPowerup kind, float distance)
    {
        for (var i = markCount - 1; i >= 0; i--)
        {
            var mark = marks[i];
            if (distance - mark.Distance > sameStopDistance)
                break;
            if (mark.Kind == StoryMarkKind.Stop && mark.Detail == (byte)kind)
                return;
        }
        AddMark(new StoryMark(StoryMarkKind.Stop, distance, (byte)kind));
    }

    private static bool Rose(int now, ref int seen)
    {
        var rose = now > seen;
        seen = now;
        return rose;
    }

    private void Sample(CarMovement player, float distance)
    {
        if (sampleCount == SampleCapacity)
            Thin();
        samples[sampleCount++] = new StorySample(distance, player.driving.currentSpeed, MathF.Max(0f, player.fuel), player.hitNR);
        lastDamage = player.hitNR;
        nextSampleAt = distance + spacing;
    }

    // Half the resolution: every other sample stays, the last one always, and sampling slows to match.
    private void Thin()
    {
        var kept = 0;
        for (var i = 0; i < sampleCount; i += 2)
            samples[kept++] = samples[i];
        if ((sampleCount & 1) == 0)
            samples[kept - 1] = samples[sampleCount - 1];
        sampleCount = kept;
        spacing *= 2f;
    }

    private void AddMark(in StoryMark mark)
    {
        // The end always has its place; the rest make room by thinning the commonest small marks.
        var room = mark.Kind == StoryMarkKind.End ? MarkCapacity : MarkCapacity - 1;
        if (markCount >= room && !ThinMarks())
            return;
        marks[markCount++] = mark;
    }

    private bool ThinMarks()
    {
        var drifts = 0;
        var misses = 0;
        for (var i = 0; i < markCount; i++)
        {
            if (marks[i].Kind == StoryMarkKind.Drift)
                drifts++;
            else if (marks[i].Kind == StoryMarkKind.NearMiss)
                misses++;
        }
        if (drifts + misses < 2)
            return false;
        var thinned = drifts >= misses ? StoryMarkKind.Drift : StoryMarkKind.NearMiss;
        var kept = 0;
        var seen = 0;
        for (var i = 0; i < markCount; i++)
        {
            if (marks[i].Kind == thinned && (seen++ & 1) == 1)
                continue;
            marks[kept++] = marks[i];
        }
        markCount = kept;
        return true;
    }
}
