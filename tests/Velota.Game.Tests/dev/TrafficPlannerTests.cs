using Velota.Game.Dev;

namespace Velota.Game.Tests.Dev;

public sealed class TrafficPlannerTests
{
    private const float Across = 2f;

    // A sedan-sized car: half length 2.1, half width 0.9.
    private static TrafficPlanner With(params (float ahead, float across, float closing)[] cars)
    {
        var planner = new TrafficPlanner(8);
        foreach (var (ahead, across, closing) in cars)
            planner.Add(ahead, across, closing, 2.1f, 0.9f);
        return planner;
    }

    [Fact]
    public void A_slow_car_ahead_in_the_lane_blocks_it_within_the_horizon_and_the_other_lane_passes_it()
    {
        // 20 ahead, closing at 5 a second: the bodies meet at (20 - 2.1 - 2.1 - 1.5) / 5 s.
        var planner = With((20f, 1f, 5f));
        Assert.Equal(2.86f, planner.ClearFor(1f, 1f, Across), 0.06f);
        Assert.Equal(TrafficPlanner.Horizon, planner.ClearFor(1f, -1.5f, Across));
    }

    [Fact]
    public void A_line_past_a_car_alongside_is_not_clear_when_the_way_there_cuts_across_its_nose()
    {
        // Beside a car that keeps pace, a little ahead on the right: the far side of it is open
        // ground, but the move there goes straight through it.
        var planner = With((3f, 1f, 0f));
        Assert.Equal(TrafficPlanner.Horizon, planner.ClearFor(-1.5f, -1.5f, Across));
        Assert.True(planner.ClearFor(-1.5f, 3.4f, Across) < 1f);
        Assert.True(planner.Squeeze(-1.5f, 3.4f, Across, 0f, 0.25f) > planner.Squeeze(-1.5f, -1.5f, Across, 0f, 0.25f));
    }

    [Fact]
    public void Pulling_out_in_front_of_an_oncoming_car_is_blocked_but_waiting_for_it_to_pass_is_clear()
    {
        // It comes the other way in the left lane and is level with the car after one second.
        var planner = With((18f, -1f, 18f));
        Assert.True(planner.ClearFor(1.5f, -1.5f, Across) < 1f);
        Assert.Equal(TrafficPlanner.Horizon, planner.ClearFor(1.5f, -1.5f, Across, wait: 1.6f));
    }

    [Fact]
    public void A_car_pulling_away_or_one_left_behind_never_blocks_a_line()
    {
        var planner = With((10f, 1f, -3f), (-12f, 1f, 5f));
        Assert.Equal(TrafficPlanner.Horizon, planner.ClearFor(1f, 1f, Across));
    }
}
