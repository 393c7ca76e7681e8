namespace Velota.Game.Menu;

/// <summary>
/// Asks whether to buy a paint; its texts are authored, since every paint costs the same. The car
/// and paint slot are the ones shown when it opened.
/// </summary>
public sealed class BuyPaintBox : MenuDialog
{
    /// <summary>The car whose paint is offered, or −1 when nothing is.</summary>
    public int OfferedCar { get; private set; } = -1;

    /// <summary>The paint slot offered.</summary>
    public int OfferedSlot { get; private set; }

    /// <summary>Binds the dialog to <paramref name="car"/>'s paint slot <paramref name="slot"/>.</summary>
    public void Offer(int car, int slot)
    {
        OfferedCar = car;
        OfferedSlot = slot;
    }
}
