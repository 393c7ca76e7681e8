using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// A reusable body that waits some game seconds, then calls its action with the argument it was
/// given at start; see <see cref="DelayedCall"/>.
/// </summary>
/// <typeparam name="T">The argument's type.</typeparam>
public sealed class DelayedCall<T> : DelayedBody
{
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
        SetDelay(seconds);
        argument = value;
        return this;
    }

    // The argument is let go before the call, so a finished body holds nothing alive.
    private protected override void Call()
    {
        var value = argument;
        argument = default!;
        action(value);
    }
}
