using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>A cap laid on a motel's lot; it reports to its motel once when collected.</summary>
public sealed class MotelCap : Component
{
    /// <summary>The motel the cap belongs to.</summary>
    public Motel? mot;

    private bool reported;

    /// <summary>Counts the cap at its motel; a second call for the same laying does nothing.</summary>
    public void Collected()
    {
        if (reported || mot is null)
            return;
        reported = true;
        mot.CapCollected();
    }

    internal void Rearm() => reported = false;
}
