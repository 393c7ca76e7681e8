/*
 * Compares the coin total held by ScoresManager with what the HUD shows, frame by frame, on a
 * booted desert track. One test lets the autopilot collect pickups and watches the coins chip; the
 * other performs drifts with two scripted fingers and watches the amount shown over the car. Both
 * finish with a restart followed by one frame, after which the displays must be back at their
 * starting state. Coin totals are compared as differences where a run has already earned some.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Dev;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Tests.Content;
using Velota.Host.Input;

namespace Velota.Game.Tests.Hud;

/// <summary>The run's coins and a drift's payout, seen as they come in the real desert with the real HUD.</summary>
public sealed class RunRewardsTests
{
    /// <summary>
    /// Reads the live total on every use, so a value needed for a later comparison has to be copied
    /// into a local first.
    /// </summary>
    private static int Coins => ScoresManager.Instance!.GetCoins();

    [Fact]
    public void The_coins_chip_follows_every_pickup_of_a_real_run_and_a_restart_puts_it_back_to_nought()
    {
        // The autopilot is attached before boot and does the driving, as this test scripts no
        // input of its own.
        using var track = TrackScene.Boot(1, beforeBoot: host => Autopilot.Attach(host));
        var chip = track.Host.FindObjectOfType<RunCoinsCounter>()!;
        var rises = 0;
        var last = Coins;
        // Stops at the sixth rise, or after ninety seconds if the pickups don't come, in which
        // case the assert below reports how many did.
        for (var t = 0f; t < 90f && rises < 6; t += TrackScene.Frame)
        {
            track.Host.Frame(TrackScene.Frame);
            // A frame counts as one rise however many coins it brought.
            if (Coins > last)
                rises++;
            last = Coins;
            // Checked in every frame, so a chip that lags the total by even one frame fails.
            Assert.Equal(Coins, chip.Shown);
            Assert.Equal(Coins.ToString(), chip.label!.Content);
        }
        Assert.True(rises >= 6, $"only {rises} pickups in ninety seconds");
        Assert.True(chip.swell!.Transform.LocalScale.X >= 1f);

        track.Car.RestartLevel();
        track.Host.Frame(TrackScene.Frame);
        Assert.Equal(0, Coins);
        Assert.Equal("0", chip.label!.Content);
    }

    [Fact]
    public void A_drift_shows_what_it_has_paid_over_the_car_and_a_new_drift_or_a_restart_starts_it_anew()
    {
        using var track = TrackScene.Boot(1);
        var input = new ScriptedInput();
        track.Host.Input.Source = input;
        var popup = track.Host.FindObjectOfType<DriftPayoutPopup>()!;
        var amount = popup.holder!.GameObject;
        track.Run(1f);
        Assert.False(amount.ActiveSelf);

        // Time since the latest payout, shared with the local function below, which resets it on
        // each payout; the outer code uses it to time the hiding of the amount.
        var sincePayout = 0f;
        // Puts the right finger down, adds the left 0.1 s later to start the drift, holds both for
        // the given time, then lifts them. Returns the coins gained since the call began,
        // including those from the frame of the release.
        int Drift(float seconds)
        {
            var before = Coins;
            // The steering points are fractions of the screen, so multiplying by its size gives
            // the touch position.
            var right = track.Host.Steering.RightPoint * track.Host.Screen.Size;
            var left = track.Host.Steering.LeftPoint * track.Host.Screen.Size;
            input.Next.TouchDown(SteeringHolds.RightFingerId, right);
            track.Run(0.1f);
            input.Next.TouchDown(SteeringHolds.LeftFingerId, left);
            var payouts = track.Car.DriftPayouts;
            for (var t = 0f; t < seconds; t += TrackScene.Frame)
            {
                track.Host.Frame(TrackScene.Frame);
                sincePayout += TrackScene.Frame;
                // The popup is checked only in frames where the payout count has changed.
                if (track.Car.DriftPayouts == payouts)
                    continue;
                payouts = track.Car.DriftPayouts;
                sincePayout = 0f;
                // Every payout of the drift adds to the amount, which is what reached the run's coins.
                Assert.True(amount.ActiveSelf);
                Assert.Equal(Coins - before, popup.Shown);
                Assert.Equal("+" + popup.Shown, popup.label!.Content);
                // The car's position is projected to viewport fractions, the same scale as the
                // popup's anchors, so the two can be compared directly.
                var over = CarFollow.Instance!.cam!.WorldToViewportPoint(track.Car.Transform.Position, track.Host.Screen.Aspect);
                Assert.InRange(popup.holder.AnchorMin.X, over.X - 0.05f, over.X + 0.05f);
                Assert.True(popup.holder.AnchorMin.Y > over.Y, "the amount should stand over the car");
            }
            input.Next.TouchUp(SteeringHolds.LeftFingerId);
            input.Next.TouchUp(SteeringHolds.RightFingerId);
            track.Host.Frame(TrackScene.Frame);
            sincePayout += TrackScene.Frame;
            return Coins - before;
        }

        var paid = Drift(2.2f);
        Assert.True(paid >= 2 * CarMovement.DriftPayoutCoins, $"a 2.2 s drift paid {paid}");
        Assert.Equal(paid, popup.Shown);
        // It stays a second after the last payout, long enough to read, then goes.
        track.Run(0.8f - sincePayout);
        Assert.True(amount.ActiveSelf, "the amount went before it could be read");
        track.Run(0.3f);
        Assert.False(amount.ActiveSelf);

        // This drift is long enough for exactly one payout. The popup must show that payout alone,
        // not added to the first drift's amount.
        Assert.Equal(CarMovement.DriftPayoutCoins, Drift(0.7f));
        Assert.Equal(CarMovement.DriftPayoutCoins, popup.Shown);
        track.Car.RestartLevel();
        track.Host.Frame(TrackScene.Frame);
        Assert.False(amount.ActiveSelf);
        Assert.Equal(0, popup.Shown);
    }
}
