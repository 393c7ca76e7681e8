using System.Globalization;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>Asks whether to buy a car for its price; the car and the price are the ones it named when it opened.</summary>
public sealed class BuyCarBox : MenuDialog
{
    /// <summary>The price in large figures.</summary>
    public Text? priceBig;

    /// <summary>The question.</summary>
    public Text? buyQuestion;

    /// <summary>The car offered, or −1 when nothing is.</summary>
    public int OfferedCar { get; private set; } = -1;

    /// <summary>The price named for it.</summary>
    public int OfferedPrice { get; private set; }

    /// <summary>Binds the dialog to <paramref name="car"/> at <paramref name="price"/> caps and fills its texts.</summary>
    public void Offer(int car, int price)
    {
        OfferedCar = car;
        OfferedPrice = price;
        SetPrice(price);
    }

    /// <summary>Fills the dialog for <paramref name="price"/> caps.</summary>
    public void SetPrice(int price)
    {
        var figures = price.ToString(CultureInfo.InvariantCulture);
        if (priceBig is not null)
            priceBig.Content = figures;
        if (buyQuestion is not null)
            buyQuestion.Content = "Do you want to buy this\ncar for " + figures + " caps?";
    }
}
