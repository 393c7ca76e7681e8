/*
 * Checks when trigger callbacks are sent as a body meets trigger boxes: how many of each kind,
 * which pairs are left out, and what switching a box off part-way does. The tests place boxes on a
 * headless host and attach journals that record callbacks as lines such as "OnTriggerEnter:coin".
 * They then move the body or flip a switch, and the effect shows only once Steps or Frame has run,
 * so each change comes before the step whose lines are counted.
 */
using System.Numerics;
using Velota.Host.Physics;

namespace Velota.Host.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void A_trigger_reports_one_enter_per_entry_stays_while_inside_and_exits_when_left()
    {
        var host = TestHost.Create();
        // The car is 4 long, so at z = -10 it spans -12 to -8, well clear of the coin's -0.5 to
        // 0.5.
        var car = host.Box("car", new Vector3(0, 0, -10), new Vector3(2, 1, 4), body: true);
        var coin = host.Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        var carJournal = car.Journal();
        var coinJournal = coin.Journal();
        var body = car.GetComponent<Rigidbody>()!;

        // Each pass takes three steps inside and one outside: an enter, two stays, then an exit.
        // Two passes give 2, 4 and 2, and a second enter shows that leaving resets the pair.
        for (var pass = 0; pass < 2; pass++)
        {
            body.MovePosition(Vector3.Zero);
            host.Steps(3);
            body.MovePosition(new Vector3(0, 0, -10));
            host.Steps(1);
        }

        Assert.Equal(2, carJournal.Count("OnTriggerEnter:coin"));
        Assert.Equal(4, carJournal.Count("OnTriggerStay:coin"));
        Assert.Equal(2, carJournal.Count("OnTriggerExit:coin"));
        Assert.Equal(2, coinJournal.Count("OnTriggerEnter:car"));
        Assert.Equal(2, coinJournal.Count("OnTriggerExit:car"));
        Assert.DoesNotContain(carJournal.Lines, l => l.StartsWith("OnCollision", StringComparison.Ordinal));
    }

    [Fact]
    public void Inactive_disabled_and_body_less_pairs_are_ignored()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true);
        var hidden = host.Box("hidden", Vector3.Zero, Vector3.One, trigger: true);
        hidden.SetActive(false);
        var switchedOff = host.Box("switched off", Vector3.Zero, Vector3.One, trigger: true);
        switchedOff.GetComponent<BoxCollider>()!.Enabled = false;
        // The zone has no body and overlaps the car as well as both switched-off boxes. Its single
        // enter shows that the car's journal does hear live triggers, so the missing lines for the
        // others mean something.
        var zone = host.Box("zone", new Vector3(0, 0, 0.5f), Vector3.One, trigger: true);
        var zoneJournal = zone.Journal();
        var journal = car.Journal();
        host.Steps(2);

        Assert.DoesNotContain(journal.Lines, l => l.Contains("hidden", StringComparison.Ordinal) || l.Contains("switched off", StringComparison.Ordinal));
        // Two static triggers overlapping: no body, no callbacks between them.
        Assert.DoesNotContain(zoneJournal.Lines, l => l.Contains("hidden", StringComparison.Ordinal) || l.Contains("switched off", StringComparison.Ordinal));
        Assert.Equal(1, journal.Count("OnTriggerEnter:zone"));

        // Nothing moves from here on. Switching a box on inside the car is enough for the next
        // step to count the overlap as new and send an enter.
        switchedOff.GetComponent<BoxCollider>()!.Enabled = true;
        hidden.SetActive(true);
        host.Steps(1);
        Assert.Equal(1, journal.Count("OnTriggerEnter:switched off"));
        Assert.Equal(1, journal.Count("OnTriggerEnter:hidden"));
    }

    [Fact]
    public void A_held_out_trigger_stays_out_whatever_its_switch_says_and_comes_back_as_last_switched()
    {
        var host = TestHost.Create();
        var car = host.Box("car", new Vector3(0, 0, -10), new Vector3(2, 1, 4), body: true);
        var coin = host.Box("coin", Vector3.Zero, Vector3.One, trigger: true).GetComponent<BoxCollider>()!;
        var journal = car.Journal();
        // HeldOut outranks Enabled: switching off and on again must not bring the collider back.
        // The ray straight down from y = 5, which does ask for triggers, and the two steps at the
        // origin both have to miss it.
        coin.HeldOut = true;
        coin.Enabled = false;
        coin.Enabled = true;
        Assert.False(host.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f, hitTriggers: true));
        car.GetComponent<Rigidbody>()!.MovePosition(Vector3.Zero);
        host.Steps(2);
        Assert.Equal(0, journal.Count("OnTriggerEnter:coin"));

        // The switch is remembered while the coin is held out, so letting it go leaves it off. The
        // car still stands at the origin, so setting Enabled gives the enter without another move.
        coin.Enabled = false;
        coin.HeldOut = false;
        host.Steps(1);
        Assert.Equal(0, journal.Count("OnTriggerEnter:coin"));
        coin.Enabled = true;
        host.Steps(1);
        Assert.Equal(1, journal.Count("OnTriggerEnter:coin"));
    }

    [Fact]
    public void Deactivating_or_disabling_while_inside_delivers_the_exit()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true);
        var coin = host.Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        // Fuel spans z = 0.5 to 1.5, within the car's -2 to 2, so the car is inside both triggers
        // from the first step.
        var fuel = host.Box("fuel", new Vector3(0, 0, 1), Vector3.One, trigger: true);
        var journal = car.Journal();
        var coinJournal = coin.Journal();
        // The first step gives the enters and the second the only stay. The stay count of 1 below
        // shows that no stay follows the switch-off.
        host.Steps(2);

        coin.SetActive(false);
        fuel.GetComponent<BoxCollider>()!.Enabled = false;
        host.Steps(2);

        Assert.Equal(1, journal.Count("OnTriggerExit:coin"));
        Assert.Equal(1, journal.Count("OnTriggerExit:fuel"));
        Assert.Equal(1, journal.Count("OnTriggerStay:coin"));
        // The deactivated side's own behaviours are no longer live and hear nothing.
        Assert.Equal(0, coinJournal.Count("OnTriggerExit:car"));
    }

    [Fact]
    public void A_move_made_in_fixed_update_is_applied_in_that_step_and_its_enter_arrives_before_the_update()
    {
        var host = TestHost.Create();
        var car = host.Box("car", new Vector3(0, 0, -10), new Vector3(2, 1, 4), body: true);
        host.Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        var journal = car.Journal();
        var body = car.GetComponent<Rigidbody>()!;
        // The move is requested from inside the fixed update, not before the frame.
        journal.OnFixedUpdate = _ => body.MovePosition(Vector3.Zero);

        // The frame runs one fixed step and one update. For the enter to land between them, the
        // move must be applied after FixedUpdate and before that step looks for overlaps.
        host.Frame(PhysicsFixture.Step);

        Assert.Equal(["FixedUpdate", "OnTriggerEnter:coin", "Update"], journal.Lines);
        Assert.Equal(Vector3.Zero, car.Transform.Position);
    }

    [Fact]
    public void A_handler_that_deactivates_the_trigger_stops_further_calls_for_it_in_that_step()
    {
        var host = TestHost.Create();
        var car = host.Box("car", Vector3.Zero, new Vector3(2, 1, 4), body: true);
        var coin = host.Box("coin", Vector3.Zero, Vector3.One, trigger: true);
        coin.AddComponent<DeactivateOnEnter>();
        // A second collider on the same body overlapping the coin: its pair comes after the first one's.
        var sensor = car.CreateChild("sensor");
        // The sensor has no Rigidbody of its own, so it belongs to the car's body and its contact
        // with the coin would reach the car's journal too.
        sensor.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        var journal = car.Journal();
        host.Steps(3);

        // Two overlapping pairs would normally give two enters. The first one switches the coin
        // off, so the second pair's is dropped, while the exit for the pair already entered still
        // comes, once.
        Assert.Equal(1, journal.Count("OnTriggerEnter:coin"));
        Assert.Equal(1, journal.Count("OnTriggerExit:coin"));
        Assert.False(coin.ActiveSelf);
    }

    private sealed class DeactivateOnEnter : Velota.Host.Scene.Behaviour
    {
        /// <summary>
        /// Runs while the step is still handing out callbacks, so the coin goes inactive with a
        /// pair still waiting its turn.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => GameObject.SetActive(false);
    }
}
