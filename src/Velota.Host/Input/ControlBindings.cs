namespace Velota.Host.Input;

/// <summary>
/// Which keyboard key does each <see cref="ControlAction"/> (<c>host.Controls</c>). The game fills
/// it from the player's settings; the window turns the steering ones into steering fingers and
/// the game asks it for pause and restart, so a rebinding holds wherever a key is read. A key
/// does at most one action: <see cref="TryBind"/> refuses a key another action has. The two
/// steering actions also answer a second key (A and D) while they keep their own default and
/// no action has that key, as they always did; a rebinding gives the action just the new key.
/// </summary>
public sealed class ControlBindings
{
    /// <summary>Every action, in the order the controls are listed to the player.</summary>
    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private readonly Key[] keys = new Key[Actions.Length];

    /// <summary>Starts with <see cref="Default"/>'s keys.</summary>
    public ControlBindings() => ResetToDefaults();

    /// <summary>The key <paramref name="action"/> has out of the box.</summary>
    public static Key Default(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => Key.Left,
        ControlAction.SteerRight => Key.Right,
        ControlAction.Drift => Key.Space,
        ControlAction.Pause => Key.Escape,
        _ => Key.R,
    };

    /// <summary>The second key <paramref name="action"/> answers out of the box, if any.</summary>
    public static Key? DefaultAlternate(ControlAction action) => action switch
    {
        ControlAction.SteerLeft => Key.A,
        ControlAction.SteerRight => Key.D,
        _ => null,
    };

    /// <summary>The key bound to <paramref name="action"/>.</summary>
    public Key KeyFor(ControlAction action) => keys[(int)action];

    /// <summary>The second key <paramref name="action"/> answers now: its default one, while it is on its default key and no action has the second.</summary>
    public Key? AlternateFor(ControlAction action) =>
        DefaultAlternate(action) is { } alternate && KeyFor(action) == Default(action) && ActionOf(alternate) is null ? alternate : null;

    /// <summary>The action <paramref name="key"/> is bound to, or null.</summary>
    public ControlAction? ActionOf(Key key)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] == key)
                return (ControlAction)i;
        }
        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="action"/> unless another action has it;
    /// <paramref name="holder"/> is that action when refused.
    /// </summary>
    public bool TryBind(ControlAction action, Key key, out ControlAction? holder)
    {
        holder = ActionOf(key);
        if (holder is { } other && other != action)
            return false;
        holder = null;
        keys[(int)action] = key;
        return true;
    }

    /// <summary>Binds every action at once, in <see cref="Actions"/>' order, unless two share a key; then nothing changes.</summary>
    public bool TrySetAll(ReadOnlySpan<Key> actionKeys)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(actionKeys.Length, keys.Length, nameof(actionKeys));
        for (var i = 0; i < actionKeys.Length; i++)
        {
            for (var j = i + 1; j < actionKeys.Length; j++)
            {
                if (actionKeys[i] == actionKeys[j])
                    return false;
            }
        }
        actionKeys.CopyTo(keys);
        return true;
    }

    /// <summary>Puts every action back on its default key.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in Actions)
            keys[(int)action] = Default(action);
    }

    /// <summary>Whether a key that does <paramref name="action"/> is held in <paramref name="snapshot"/>.</summary>
    public bool IsHeld(InputSnapshot snapshot, ControlAction action) =>
        snapshot.IsKeyHeld(KeyFor(action)) || (AlternateFor(action) is { } alternate && snapshot.IsKeyHeld(alternate));

    /// <summary>
    /// True in the frame a key that does <paramref name="action"/> went down on its own: not claimed
    /// by a panel in front, not part of a chord with Alt, Control or the system key.
    /// </summary>
    public bool Pressed(InputState input, ControlAction action) =>
        input.GetPlainKeyDown(KeyFor(action)) || (AlternateFor(action) is { } alternate && input.GetPlainKeyDown(alternate));

    /// <summary>Claims this frame's press of every key that does <paramref name="action"/>, so nothing later answers it again.</summary>
    public void Claim(InputState input, ControlAction action)
    {
        input.Claim(KeyFor(action));
        if (AlternateFor(action) is { } alternate)
            input.Claim(alternate);
    }
}
