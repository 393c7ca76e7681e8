using Velota.Host.Scene;

namespace Velota.Host.Routines;

/// <summary>
/// What the delayed calls share: one wait of game seconds, kept and set again for every run,
/// then the call. It resumes exactly where a routine yielding the same <see cref="WaitForSeconds"/> would.
/// </summary>
public abstract class DelayedBody : RoutineBody
{
    private readonly WaitForSeconds wait = new(0f);
    private bool waited;

    private protected DelayedBody() { }

    private protected DelayedBody(Behaviour owner)
        : base(owner) { }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            Current = wait;
            return true;
        }
        Current = null;
        Call();
        return false;
    }

    /// <inheritdoc />
    public override void Reset() => waited = false;

    private protected void SetDelay(float seconds) => wait.Seconds = seconds;

    private protected abstract void Call();
}
