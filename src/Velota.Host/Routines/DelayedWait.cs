namespace Velota.Host.Routines;

/// <summary>The one wait of a delayed call, kept and set again for every run.</summary>
internal sealed class DelayedWait
{
    private readonly WaitForSeconds wait = new(0f);
    private bool waited;

    public void Set(float seconds) => wait.Seconds = seconds;

    /// <summary>The wait on the body's first move, null on its second.</summary>
    public WaitForSeconds? Next()
    {
        if (waited)
            return null;
        waited = true;
        return wait;
    }

    public void Rewind() => waited = false;
}
