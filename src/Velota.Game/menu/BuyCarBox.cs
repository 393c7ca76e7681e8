using System.Globalization;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>Asks whether to buy the shown car for its price.</summary>
public sealed class BuyCarBox : MenuDialog
{
    /// <summary>The price in large figures.</summary>
    public Text? priceBig;

    /// <summary>The question.</summary>
    public Text? buyQuestion;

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
