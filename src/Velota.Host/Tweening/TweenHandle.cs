namespace Velota.Host.Tweening;

/// <summary>A running tween, to ask about or cancel. The default handle refers to nothing.</summary>
public readonly struct TweenHandle
{
    private readonly TweenSystem? system;
    private readonly int slot;
    private readonly int generation;

    internal TweenHandle(TweenSystem system, int slot, int generation)
    {
        this.system = system;
        this.slot = slot;
        this.generation = generation;
    }

    /// <summary>True until the tween completes, is cancelled or is replaced.</summary>
    public bool IsRunning => system is not null && system.IsRunning(slot, generation);

    /// <summary>Stops the tween where it is, without its completion callback; nothing if it already ended.</summary>
    public void Cancel() => system?.Cancel(slot, generation);
}
