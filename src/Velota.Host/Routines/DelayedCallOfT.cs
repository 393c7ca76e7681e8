namespace Velota.Host.Routines;

/// <summary>
/// A reusable body that waits some game seconds, then calls its action with the argument it was
/// given at start; see <see cref="DelayedCall"/>.
/// </summary>
/// <typeparam name="T">The argument's type.</typeparam>
/// <param name="action">What to do once the wait is over; made once, so make it a cached delegate.</param>
public sealed class DelayedCall<T>(Action<T> action) : RoutineBody
{
    private readonly DelayedWait wait = new();
    private T argument = default!;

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
