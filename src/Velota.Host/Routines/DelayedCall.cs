using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// A reusable body that waits some game seconds, then calls its action: the same as a routine
/// yielding one <see cref="WaitForSeconds"/> before its work, without the garbage of a new one
/// each time. Set the wait with <see cref="After"/> before each start.
/// </summary>
public sealed class DelayedCall : DelayedBody
{
    private readonly Action action;

    /// <summary>A delayed call whose handle is made at its first start.</summary>
    /// <param name="action">What to do once the wait is over.</param>
    public DelayedCall(Action action) => this.action = action;

    /// <summary>A delayed call for <paramref name="owner"/> with its handle made now.</summary>
    /// <param name="owner">The behaviour that starts it.</param>
    /// <param name="action">What to do once the wait is over.</param>
    public DelayedCall(Behaviour owner, Action action)
        : base(owner) => this.action = action;

    /// <summary>Waits <paramref name="seconds"/> game seconds on the next run.</summary>
    public DelayedCall After(float seconds)
    {
        SetDelay(seconds);
        return this;
    }

    private protected override void Call() => action();
}
