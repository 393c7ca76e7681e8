using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// Pickups the car has taken, each hidden once its collect animation has had its time. Pickups
/// are taken every few seconds for the whole run, so the wait is a queue walked every frame
/// rather than a routine each.
/// </summary>
internal sealed class PickupHideQueue
{
    private readonly List<(GameObject Pickup, float At)> pending = new(16);

    /// <summary>Hides <paramref name="pickup"/> at game time <paramref name="at"/>.</summary>
    public void Add(GameObject pickup, float at) => pending.Add((pickup, at));

    /// <summary>Hides every pickup whose time has come by <paramref name="now"/>.</summary>
    public void HideDue(float now)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].At > now)
                continue;
            pending[i].Pickup.SetActive(false);
            pending.RemoveAt(i);
        }
    }
}
