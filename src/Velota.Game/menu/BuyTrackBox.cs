using System.Globalization;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>Asks whether to buy a track for its price in postcards; the track and the price are the ones it named when it opened.</summary>
public sealed class BuyTrackBox : MenuDialog
{
    /// <summary>The price in large figures.</summary>
    public Text? priceBig;

    /// <summary>The question.</summary>
    public Text? buyQuestion;

    /// <summary>The track offered, or −1 when nothing is.</summary>
    public int OfferedTrack { get; private set; } = -1;

    /// <summary>The price named for it.</summary>
    public int OfferedPrice { get; private set; }

    /// <summary>Binds the dialog to <paramref name="track"/> at <paramref name="price"/> postcards and fills its texts.</summary>
    public void Offer(int track, int price)
    {
        OfferedTrack = track;
        OfferedPrice = price;
        SetPrice(price);
    }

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
