/*
 * Checks a police chase from setting off to its end, using PoliceRig and frames of 0.02 seconds.
 * Tests start the chase by calling ShowLights on the patrol instead of driving a car into its
 * trigger, then read the police car's state after a counted number of frames. They cover the pace
 * building up and dying away, the outcome of hitting traffic, a solid object or the player, and
 * the return to the lay-by.
 */
using System.Numerics;
using Velota.Game.Core;
using Velota.Game.Roadside;

namespace Velota.Game.Tests.Roadside.Traffic;

public sealed class PoliceTests
{
    [Fact]
    public void A_patrol_gives_one_chase_per_spawn()
    {
        var rig = new PoliceRig();
        rig.Frames(1);
        // Local to the lay-by, so it can be compared again once the car has been reparented.
        var parked = rig.Police.Transform.LocalPosition;
        Assert.True(rig.Patrol.trig!.Enabled);

        rig.Patrol.ShowLights();
        Assert.False(rig.Patrol.trig.Enabled);
        Assert.Null(rig.Police.Transform.Parent);
        Assert.True(rig.Police.moveCar);
        Assert.True(rig.Police.lights!.ActiveSelf);
        rig.Frames(100);

        rig.Patrol.HideLights();
        Assert.False(rig.Police.moveCar);
        Assert.False(rig.Police.lights.ActiveSelf);
        Assert.Equal(rig.Patrol.Transform, rig.Police.Transform.Parent);
        Assert.False(rig.Patrol.trig.Enabled, "the trigger stays off until the stop is spawned again");

        // Switching the stop off and on stands for a new spawn. No frame follows, so the trigger,
        // the parked position and speedMulti must be restored by the switch itself.
        rig.Patrol.GameObject.SetActive(false);
        rig.Patrol.GameObject.SetActive(true);
        Assert.True(rig.Patrol.trig.Enabled);
        Assert.Equal(parked, rig.Police.Transform.LocalPosition);
        Assert.Equal(1f, rig.Police.speedMulti);
        Assert.Equal(1, rig.Patrol.ChasesStarted);
    }

    [Fact]
    public void Setting_off_the_car_stands_still_and_reaches_full_pace_after_two_seconds()
    {
        var rig = new PoliceRig(playerAhead: 60f);
        rig.Frames(1);
        rig.Patrol.ShowLights();
        Assert.Equal(0f, rig.Police.speedMulti);
        var start = rig.Police.Transform.Position;
        rig.Frames(1);
        Assert.True(Vector3.Distance(start, rig.Police.Transform.Position) < 0.001f, "the car must not jump off the lot");

        // Frames add up from ShowLights: 50 make 1 second and about half pace, 99 make 1.98
        // seconds and just under full, 101 make 2.02 and exactly 1. The last 50 show that the
        // multiplier stops at 1.
        rig.Frames(49);
        Assert.InRange(rig.Police.speedMulti, 0.48f, 0.52f);
        rig.Frames(49);
        Assert.True(rig.Police.speedMulti < 1f);
        rig.Frames(2);
        Assert.Equal(1f, rig.Police.speedMulti);
        rig.Frames(50);
        Assert.Equal(1f, rig.Police.speedMulti);
        Assert.InRange(rig.Police.speed, 13.9f, 14.1f);
    }

    [Fact]
    public void Slowing_down_brings_the_car_to_a_standstill_in_about_three_seconds_and_no_further()
    {
        var rig = new PoliceRig(playerAhead: 60f);
        rig.Frames(1);
        rig.Patrol.ShowLights();
        rig.Frames(150);
        rig.Patrol.SlowDown();
        // 160 frames are 3.2 seconds and must leave a little pace; 20 more, 3.6 seconds in total,
        // must leave none. EndedSlowed at 1 shows that the end is counted once, not again on later
        // frames.
        rig.Frames(160);
        Assert.InRange(rig.Police.speedMulti, 0.01f, 0.1f);
        rig.Frames(20);
        Assert.Equal(0f, rig.Police.speedMulti);
        Assert.Equal(0f, rig.Police.policeSpeed);
        Assert.Equal(1, rig.Police.EndedSlowed);
    }

    [Fact]
    public void Slowing_down_a_patrol_whose_car_is_not_in_the_scene_does_nothing()
    {
        var rig = new PoliceRig();
        rig.Frames(1);
        rig.Patrol.ShowLights();
        // 2.4 seconds is past the two-second build-up, so speedMulti is 1 before the car is taken
        // out.
        rig.Frames(120);
        rig.Police.GameObject.SetActive(false);

        rig.Patrol.SlowDown();
        rig.Police.GameObject.SetActive(true);
        // Driving is switched on by hand so that a slow-down remembered from the inactive time
        // would show: 30 frames, or 0.6 seconds, would pull speedMulti below 1.
        rig.Police.moveCar = true;
        rig.Frames(30);
        Assert.Equal(1f, rig.Police.speedMulti);
        Assert.Equal(0, rig.Police.EndedSlowed);
    }

    [Fact]
    public void A_police_car_that_hits_traffic_stops_it_and_keeps_chasing()
    {
        var rig = new PoliceRig(playerAhead: 40f);
        // The block's centre is 11 ahead of the car's, so 7 units of road lie between the boxes,
        // and the player is far behind it at z 41.
        var traffic = rig.Block(new Vector3(3f, 0f, 12f), ECollisionType.RoadCar).AddComponent<PoliceRig.ParkedTraffic>();
        rig.Frames(1);
        rig.Patrol.ShowLights();
        rig.Frames(150);

        Assert.Equal(1, traffic.Stops);
        Assert.True(rig.Police.moveCar);
        Assert.True(rig.Police.lights!.ActiveSelf);
        Assert.Equal(0, rig.Player.PoliceStops);
    }

    [Fact]
    public void A_police_car_that_hits_something_solid_ends_the_chase()
    {
        var rig = new PoliceRig(playerAhead: 40f);
        // Same spot as in the traffic test; the kind differs and there is no ITrafficCar to stop.
        rig.Block(new Vector3(3f, 0f, 12f), ECollisionType.Solid);
        rig.Frames(1);
        rig.Patrol.ShowLights();
        rig.Frames(150);

        Assert.False(rig.Police.moveCar);
        Assert.False(rig.Police.lights!.ActiveSelf);
        Assert.Equal(1, rig.Player.PoliceStops);
        Assert.Equal(PoliceChaseEnd.Crashed, rig.Police.LastEnd);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Touching_the_player_stops_the_police_only_after_the_run_has_ended(bool ended)
    {
        var rig = new PoliceRig(playerAhead: 10f);
        rig.Player.GameEnded = ended;
        rig.Frames(1);
        rig.Patrol.ShowLights();
        var closest = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            rig.Frames(1);
            // Sampled after each frame because the car may move on after contact. Boxes 4 long
            // touch at a centre distance of 4, so below 4.2 proves the meeting took place; without
            // that, the case where the run goes on could pass with no contact.
            closest = MathF.Min(closest, Vector3.Distance(rig.Police.Transform.Position, rig.Player.Transform.Position));
        }

        Assert.True(closest < 4.2f, $"the police car never reached the player: {closest}");
        Assert.Equal(ended ? 1 : 0, rig.Player.PoliceStops);
        Assert.Equal(!ended, rig.Police.moveCar);
        Assert.Equal(ended ? PoliceChaseEnd.EndOfRun : PoliceChaseEnd.None, rig.Police.LastEnd);
    }
}
