using Velota.Desktop.Rendering;

namespace Velota.Desktop.Tests.Rendering;

public class AdaptiveFlushTests
{
    // Plays frames whose length depends on whether they handed over early; returns the choice after each trial.
    private static List<bool> Play(AdaptiveFlush choice, int frames, Func<int, bool, long> length, List<bool>? handOffs = null, Func<int, bool>? drawsPicture = null)
    {
        var choices = new List<bool>();
        var now = 1000L;
        var trials = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            var handOff = choice.StartFrame(now);
            handOffs?.Add(handOff);
            if (drawsPicture?.Invoke(frame) ?? true)
                choice.Counts();
            if (choice.Trials != trials)
            {
                trials = choice.Trials;
                choices.Add(choice.Chosen);
            }
            now += length(frame, handOff);
        }
        return choices;
    }

    [Theory]
    [InlineData(5, 7, true)]
    [InlineData(7, 5, false)]
    [InlineData(6, 6, true)]
    [InlineData(100, 96, true)]
    [InlineData(100, 94, false)]
    public void A_trial_drops_the_hand_off_only_when_frames_without_it_are_clearly_shorter(long withHandOff, long without, bool chosen)
    {
        var choice = new AdaptiveFlush();
        var handOffs = new List<bool>();

        var choices = Play(choice, AdaptiveFlush.HoldFrames, (_, handOff) => handOff ? withHandOff : without, handOffs);

        Assert.Equal([chosen], choices);
        // The trial tried both ways; after it, every frame goes the chosen way until the next trial.
        var trial = AdaptiveFlush.WindowFrames * AdaptiveFlush.TrialWindows;
        Assert.Contains(true, handOffs.Take(trial));
        Assert.Contains(false, handOffs.Take(trial));
        Assert.All(handOffs.Skip(trial + 1), handOff => Assert.Equal(chosen, handOff));
    }

    [Fact]
    public void A_later_trial_follows_a_change_in_the_machines_load()
    {
        var choice = new AdaptiveFlush();
        // The hand-off helps at first; then other processes take the cores and it hurts.
        var busyFrom = AdaptiveFlush.HoldFrames / 2;

        var choices = Play(choice, AdaptiveFlush.HoldFrames * 3, (frame, handOff) => frame < busyFrom ? (handOff ? 5 : 7) : (handOff ? 12 : 9));

        Assert.Equal([true, false, false], choices);
    }

    [Fact]
    public void A_single_long_frame_does_not_decide_the_trial()
    {
        var choice = new AdaptiveFlush();

        // An early timed frame with the hand-off waits on a scene load.
        var choices = Play(choice, AdaptiveFlush.HoldFrames, (frame, handOff) => frame == AdaptiveFlush.SettleFrames + 1 ? 500 : handOff ? 5 : 7);

        Assert.Equal([true], choices);
    }

    [Fact]
    public void Frames_that_show_a_kept_picture_do_not_count()
    {
        var choice = new AdaptiveFlush();
        // A loading screen first, where the frames happen to favour the hand-off; then the drawn track, where it costs.
        var loading = AdaptiveFlush.WindowFrames * AdaptiveFlush.TrialWindows * 3;

        var choices = Play(choice, loading + AdaptiveFlush.HoldFrames, (frame, handOff) => frame < loading ? (handOff ? 5 : 7) : (handOff ? 9 : 6),
            drawsPicture: frame => frame >= loading);

        Assert.Equal([false], choices);
    }

    [Fact]
    public void A_hand_off_that_is_switched_off_leaves_the_flush_to_the_buffer_swap()
    {
        var flushes = 0;
        var handOff = new RasterizerHandOff(() => flushes++) { Enabled = false };

        handOff.Begin(300);
        handOff.Queued(100);
        handOff.Queued(200);
        handOff.End();

        Assert.Equal(0, flushes);
    }
}
