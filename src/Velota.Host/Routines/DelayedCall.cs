namespace Velota.Host.Routines;

/// <summary>
/// A reusable body that waits some game seconds, then calls its action: the same as a routine
/// yielding one <see cref="WaitForSeconds"/> before its work, without the garbage of a new one
/// each time. Set the wait with <see cref="After"/> before each start.
/// </summary>
/// <param name="action">What to do once the wait is over; made once, so make it a cached delegate.</param>
public sealed class DelayedCall(Action action) : RoutineBody
{
    private readonly DelayedWait wait = new();

    /// <summary>Waits <paramref name="seconds"/> game seconds on the next run.</summary>
    public DelayedCall After(float seconds)
    {
        wait.Set(seconds);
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
        action();
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => wait.Rewind();
}
