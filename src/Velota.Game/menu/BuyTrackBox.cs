using System.Globalization;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>Asks whether to buy the shown track for its price in postcards.</summary>
public sealed class BuyTrackBox : MenuDialog
{
    /// <summary>The price in large figures.</summary>
    public Text? priceBig;

    /// <summary>The question.</summary>
    public Text? buyQuestion;

    /// <summary>Fills the dialog for <paramref name="price"/> postcards.</summary>
    public void SetPrice(int price)
    {
        var figures = price.ToString(CultureInfo.InvariantCulture);
        if (priceBig is not null)
            priceBig.Content = figures;
        if (buyQuestion is not null)
            buyQuestion.Content = "Do you want to buy this\ntrack for " + figures + " postcards?";
    }
}
