namespace Velota.Host.Routines;

/// <summary>
/// The one wait of a delayed call. It keeps its <see cref="WaitForSeconds"/> while the delay
/// stays the same, which for the game's fixed delays is always.
/// </summary>
internal sealed class DelayedWait
{
    private WaitForSeconds wait = new(0f);
    private bool waited;

    public void Set(float seconds)
    {
        if (wait.Seconds != seconds)
            wait = new WaitForSeconds(seconds);
    }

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
