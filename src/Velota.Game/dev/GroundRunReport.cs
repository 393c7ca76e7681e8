using Velota.Game.Core;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Counts, per physics step of driving, what the player car's ground probe and surface see, and
/// writes the counts into the run's stats once a second, for the headless report: whether dirt
/// ahead is ever driven as dirt, and whether the tyres show it.
/// </summary>
public sealed class GroundRunReport : Behaviour
{
    /// <summary>Steps counted: the car running, past its start delay and before the end.</summary>
    public int Steps { get; private set; }

    /// <summary>Steps on ground tagged as a paved lot.</summary>
    public int OnPavedTag { get; private set; }

    /// <summary>Steps with a dirty plane ahead.</summary>
    public int DirtAhead { get; private set; }

    /// <summary>Steps driven as dirt: a dirty plane ahead and no paved lot under the car.</summary>
    public int OnDirt { get; private set; }

    /// <summary>Steps driven on full dirt.</summary>
    public int OnFullDirt { get; private set; }

    /// <summary>Steps in which a dust emitter was throwing dust.</summary>
    public int Dusting { get; private set; }

    /// <summary>Steps in which the tyre trails took the off-road colour.</summary>
    public int OffRoadTrails { get; private set; }

    private float nextReport;

    protected override void FixedUpdate()
    {
        if (CarMovement.Instance is not { carRunning: true, gameEnded: false, startDelay: false, gamePaused: false } car)
            return;
        Steps++;
        if (car.driving.onAsphalt)
            OnPavedTag++;
        if (car.driving.carOnDirt > 0f)
        {
            DirtAhead++;
            if (!car.driving.onAsphalt)
            {
                OnDirt++;
                if (car.driving.carOnDirt >= 1f)
                    OnFullDirt++;
            }
        }
        if (car.carObject is not { } body)
            return;
        foreach (var dust in body.dirts)
        {
            if (dust.Rate > 0f)
            {
                Dusting++;
                break;
            }
        }
        if (body.trails.Length > 0 && body.trails[0].StartColor.WithAlpha(1f) == body.offroadColor.WithAlpha(1f))
            OffRoadTrails++;
    }

    protected override void Update()
    {
        var now = Host.Time.Time;
        if (now < nextReport)
            return;
        nextReport = now + 1;
        var stats = Host.Stats;
        stats.Set("ground.steps", Steps);
        stats.Set("ground.pavedTag", OnPavedTag);
        stats.Set("ground.dirtAhead", DirtAhead);
        stats.Set("ground.onDirt", OnDirt);
        stats.Set("ground.onFullDirt", OnFullDirt);
        stats.Set("ground.dusting", Dusting);
        stats.Set("ground.offRoadTrails", OffRoadTrails);
    }
}
