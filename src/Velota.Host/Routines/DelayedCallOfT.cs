using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// A reusable body that waits some game seconds, then calls its action with the argument it was
/// given at start; see <see cref="DelayedCall"/>.
/// </summary>
/// <typeparam name="T">The argument's type.</typeparam>
public sealed class DelayedCall<T> : RoutineBody
{
    private readonly DelayedWait wait = new();
    private readonly Action<T> action;
    private T argument = default!;

    /// <summary>A delayed call whose handle is made at its first start.</summary>
    /// <param name="action">What to do once the wait is over.</param>
    public DelayedCall(Action<T> action) => this.action = action;

    /// <summary>A delayed call for <paramref name="owner"/> with its handle made now.</summary>
    /// <param name="owner">The behaviour that starts it.</param>
    /// <param name="action">What to do once the wait is over.</param>
    public DelayedCall(Behaviour owner, Action<T> action)
        : base(owner) => this.action = action;

    /// <summary>Waits <paramref name="seconds"/> game seconds on the next run, then passes <paramref name="value"/>.</summary>
    public DelayedCall<T> After(float seconds, T value)
    {
        wait.Set(seconds);
        argument = value;
        return this;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (wait.Next() is { } next)
        {
            Current = next;
            return true;
        }
        Current = null;
        var value = argument;
        argument = default!;
        action(value);
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => wait.Rewind();
}
