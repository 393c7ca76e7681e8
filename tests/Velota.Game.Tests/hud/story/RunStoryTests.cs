/*
 * Checks the record RunStory keeps of a run by driving the booted track scene and comparing its
 * marks and samples with values read from the car. Events are fed in from outside, as scripted
 * touches, direct trigger calls or edits to the car's distance and fuel, and frames then run so
 * the story can take them in. One test follows a short run through a stop, a drift, an empty tank
 * and a restart. The other drives far past the buffers' capacity to see what thinning keeps.
 */
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Hud.Story;
using Velota.Game.Roadside;
using Velota.Game.Tests.Content;
using Velota.Host.Input;

namespace Velota.Game.Tests.Hud.Story;

/// <summary>What the run's story writes down, on the real desert with the real car and HUD.</summary>
public sealed class RunStoryTests
{
    [Fact]
    public void A_scripted_run_puts_its_stop_its_paying_drift_and_its_end_where_they_happened()
    {
        using var track = TrackScene.Boot(1);
        var input = new ScriptedInput();
        track.Host.Input.Source = input;
        var story = track.Host.FindObjectOfType<RunStory>()!;
        var car = track.Car;
        Assert.True(track.RunUntil(() => car.distance > 5f, 30f), "the car never got going");

        var stopAt = car.distance;
        // Both visits pass a newly created object, so the single stop expected below cannot come
        // from recognising the same object twice.
        car.HandleTrigger(ETriggerType.Service, track.Host.CreateObject("garage"));
        // Weaving on the lot enters the garage again: still one visit.
        track.Run(0.2f);
        car.HandleTrigger(ETriggerType.Service, track.Host.CreateObject("garage"));
        track.Run(0.5f);

        // The steering points are fractions of the screen, so they are multiplied by its size to
        // give touch positions.
        var right = track.Host.Steering.RightPoint * track.Host.Screen.Size;
        var left = track.Host.Steering.LeftPoint * track.Host.Screen.Size;
        input.Next.TouchDown(SteeringHolds.RightFingerId, right);
        track.Run(0.1f);
        input.Next.TouchDown(SteeringHolds.LeftFingerId, left);
        // Read only once both fingers are down, so a payout made while just the right one was held
        // does not satisfy the wait.
        var payouts = car.DriftPayouts;
        Assert.True(track.RunUntil(() => car.DriftPayouts > payouts, 3f), "the drift never paid");
        // Taken before any further frame runs, which is what lets the mark be compared within
        // 0.01.
        var driftAt = car.distance;
        // Later payouts of the same drift add to its mark rather than making new ones.
        Assert.True(track.RunUntil(() => car.DriftPayouts > payouts + 1, 3f), "the drift paid only once");
        input.Next.TouchUp(SteeringHolds.LeftFingerId);
        input.Next.TouchUp(SteeringHolds.RightFingerId);
        track.Run(1f);

        car.fuel = 0f;
        Assert.True(track.RunUntil(() => car.gameEnded, 10f), "the run never ended");
        var endAt = car.distance;
        // Runs on past the end so that anything still being written would show: the End mark must
        // stay last and the last sample must stay at endAt.
        track.Run(0.5f);

        var marks = story.Marks.ToArray();
        var stop = Assert.Single(marks, m => m.Kind == StoryMarkKind.Stop);
        // Detail is one byte read according to Kind: an EBigPowerup for a stop, a payout count for
        // a drift, a RunEnd for the end.
        Assert.Equal((byte)EBigPowerup.Service, stop.Detail);
        Assert.Equal(stopAt, stop.Distance, 0.5f);
        var drift = Assert.Single(marks, m => m.Kind == StoryMarkKind.Drift);
        Assert.Equal(driftAt, drift.Distance, 0.01f);
        // The waits above saw the counter pass payouts + 1, so at least two payouts belong to this
        // one mark.
        Assert.True(drift.Detail >= 2, $"the drift's mark counts {drift.Detail} payouts");
        var end = marks[^1];
        Assert.Equal(StoryMarkKind.End, end.Kind);
        Assert.Equal((byte)RunEnd.OutOfFuel, end.Detail);
        Assert.Equal(endAt, end.Distance, 0.01f);

        // The lines follow the car: samples in order, starting full and ending on an empty tank at the end.
        var samples = story.Samples.ToArray();
        Assert.True(samples.Length > 5, $"only {samples.Length} samples");
        // Equal neighbours are allowed here, while the long run below demands that distance
        // strictly grows.
        for (var i = 1; i < samples.Length; i++)
            Assert.True(samples[i].Distance >= samples[i - 1].Distance, $"sample {i} goes back");
        Assert.Equal(100f, samples[0].Fuel);
        Assert.Equal(0f, samples[^1].Fuel);
        Assert.Equal(endAt, samples[^1].Distance, 0.01f);
        Assert.Contains(samples, s => s.Speed > 20f);

        // A restart begins a new story.
        car.RestartLevel();
        track.Run(0.5f);
        // The count includes the run just finished, so the first restart makes it 2.
        Assert.Equal(2, story.Stories);
        Assert.Empty(story.Marks.ToArray());
        Assert.False(story.Ended);
    }

    [Fact]
    public void A_run_far_longer_than_the_buffers_keeps_its_start_its_end_its_stops_and_its_order()
    {
        using var track = TrackScene.Boot(1, beforeBoot: host => Autopilot.Attach(host));
        var story = track.Host.FindObjectOfType<RunStory>()!;
        var car = track.Car;
        track.Run(1f);
        var misses = 0;
        var gasStops = 0;
        // Fifty times the distance the buffers hold at their first spacing, with a near miss every
        // few units and a stop now and then: far more marks than fit.
        for (var step = 0; step < RunStory.SampleCapacity * 50; step++)
        {
            // Distance is pushed on by hand to cover the ground quickly, and the tank is refilled
            // each step so the run cannot end for lack of fuel.
            car.distance += 1f;
            car.fuel = 100f;
            if (step % 5 == 0)
            {
                car.HandleTrigger(ETriggerType.ToClose, car.GameObject);
                misses++;
            }
            // Stops fall at steps 500, 1500, 2500 and so on, each with its own station name, and
            // gasStops counts them for the exact comparison below.
            if (step % 1000 == 500)
            {
                car.HandleTrigger(ETriggerType.Fuel, track.Host.CreateObject("station " + step));
                gasStops++;
            }
            track.Host.Frame(TrackScene.Frame);
            Assert.False(car.gameEnded, $"the run ended by itself at step {step}");
        }
        car.CarCrashed();
        track.Run(0.5f);

        var samples = story.Samples.ToArray();
        // At least half the capacity must still be in use, so a story that made room by dropping
        // most of its samples would fail.
        Assert.InRange(samples.Length, RunStory.SampleCapacity / 2, RunStory.SampleCapacity);
        Assert.Equal(0f, samples[0].Distance);
        Assert.Equal(car.distance, samples[^1].Distance, 0.01f);
        for (var i = 1; i < samples.Length; i++)
            Assert.True(samples[i].Distance > samples[i - 1].Distance, $"sample {i} does not move on");
        var marks = story.Marks.ToArray();
        Assert.True(marks.Length <= RunStory.MarkCapacity);
        // Gas stops must survive in full. Near misses are what gives way: the upper bound of
        // misses - 1 proves some were dropped, the lower bound of 10 that some remain.
        Assert.Equal(gasStops, marks.Count(m => m.Kind == StoryMarkKind.GasStation));
        Assert.InRange(marks.Count(m => m.Kind == StoryMarkKind.NearMiss), 10, misses - 1);
        Assert.Equal(StoryMarkKind.End, marks[^1].Kind);
        Assert.Equal((byte)RunEnd.Crash, marks[^1].Detail);
    }
}
