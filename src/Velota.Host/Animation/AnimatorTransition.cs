namespace Velota.Host.Animation;

/// <summary>
/// A move from one state (or any state) to another when a trigger is set or a bool has a value.
/// A trigger transition consumes its trigger when taken.
/// </summary>
public sealed class AnimatorTransition
{
    private AnimatorTransition(string? from, string to, string parameter, AnimatorParameterKind kind, bool value)
    {
        From = from;
        FromHash = from is null ? 0 : Animator.StringToHash(from);
        To = to;
        ToHash = Animator.StringToHash(to);
        Parameter = parameter;
        ParameterHash = Animator.StringToHash(parameter);
        Kind = kind;
        Value = value;
    }

    /// <summary>The state it leaves, or null for any state other than <see cref="To"/>.</summary>
    public string? From { get; }

    /// <summary>The state it enters.</summary>
    public string To { get; }

    /// <summary>The trigger or bool parameter it watches.</summary>
    public string Parameter { get; }

    /// <summary><see cref="AnimatorParameterKind.Trigger"/> or <see cref="AnimatorParameterKind.Bool"/>.</summary>
    public AnimatorParameterKind Kind { get; }

    /// <summary>For a bool transition, the value that moves it.</summary>
    public bool Value { get; }

    internal int FromHash { get; }

    internal int ToHash { get; }

    internal int ParameterHash { get; }

    /// <summary>Moves <paramref name="from"/> (null: any state) to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public static AnimatorTransition OnTrigger(string? from, string to, string trigger) =>
        new(from, to, trigger, AnimatorParameterKind.Trigger, true);

    /// <summary>Moves <paramref name="from"/> (null: any state) to <paramref name="to"/> while bool <paramref name="parameter"/> equals <paramref name="value"/>.</summary>
    public static AnimatorTransition OnBool(string? from, string to, string parameter, bool value) =>
        new(from, to, parameter, AnimatorParameterKind.Bool, value);

    internal bool Leaves(int stateHash) => From is null ? stateHash != ToHash : stateHash == FromHash;
}
