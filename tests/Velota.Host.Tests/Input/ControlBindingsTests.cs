/*
 * Checks which action a held key triggers, under the default bindings and after one rebinding, and
 * that a conflicting rebinding changes nothing. The theory asks IsHeld about an InputSnapshot with
 * a single key down, while the conflict test reads the bound keys back through KeyFor. Each test
 * makes its own ControlBindings, so no rebinding carries over to another case.
 */
using Velota.Host.Input;

namespace Velota.Host.Tests.Input;

public sealed class ControlBindingsTests
{
    [Theory]
    // Out of the box the steering actions also answer A and D.
    [InlineData("", Key.A, ControlAction.SteerLeft, true)]
    [InlineData("", Key.D, ControlAction.SteerRight, true)]
    [InlineData("", Key.A, ControlAction.SteerRight, false)]
    // A rebinding gives the action just its new key.
    [InlineData("SteerLeft=J", Key.A, ControlAction.SteerLeft, false)]
    [InlineData("SteerLeft=J", Key.J, ControlAction.SteerLeft, true)]
    [InlineData("SteerLeft=J", Key.Left, ControlAction.SteerLeft, false)]
    // A key bound elsewhere is that action's alone, even where it was a second key.
    [InlineData("Drift=D", Key.D, ControlAction.SteerRight, false)]
    [InlineData("Drift=D", Key.D, ControlAction.Drift, true)]
    [InlineData("Drift=D", Key.Right, ControlAction.SteerRight, true)]
    [InlineData("SteerRight=A", Key.A, ControlAction.SteerLeft, false)]
    public void A_key_does_the_action_it_is_bound_to_and_no_other(string binding, Key held, ControlAction action, bool does)
    {
        var controls = new ControlBindings();
        // An empty string means the default bindings. Otherwise "Drift=D" splits into two enum
        // names, which Enum.Parse needs spelt exactly.
        if (binding.Length > 0)
        {
            var parts = binding.Split('=');
            Assert.True(controls.TryBind(Enum.Parse<ControlAction>(parts[0]), Enum.Parse<Key>(parts[1]), out _));
        }
        var snapshot = new InputSnapshot();
        snapshot.SetKey(held);

        Assert.Equal(does, controls.IsHeld(snapshot, action));
    }

    [Fact]
    public void A_key_another_action_has_is_refused_and_nothing_changes()
    {
        var controls = new ControlBindings();
        Assert.False(controls.TryBind(ControlAction.Restart, Key.Space, out var holder));
        Assert.Equal(ControlAction.Drift, holder);
        Assert.Equal(Key.R, controls.KeyFor(ControlAction.Restart));
        // An action may be given the key it already has: it does not conflict with itself, so no
        // holder is named.
        Assert.True(controls.TryBind(ControlAction.Drift, Key.Space, out holder));
        Assert.Null(holder);

        // Left appears twice, so the whole list is refused, and SteerRight still on Right shows
        // that no part of it was kept.
        Assert.False(controls.TrySetAll([Key.Left, Key.Left, Key.Space, Key.Escape, Key.R]));
        Assert.Equal(Key.Right, controls.KeyFor(ControlAction.SteerRight));
    }
}
