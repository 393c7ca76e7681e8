using System.Globalization;
using Velota.Game.Progress;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Refuses a purchase the balance does not cover, showing what is owned and what is asked.</summary>
public sealed class LowMoneyBox : MenuDialog
{
    /// <summary>The refusal for caps.</summary>
    public const string CapsText = "You don't have enough\ncaps to make this purchase.";

    /// <summary>The refusal for postcards.</summary>
    public const string PostcardsText = "You don't have enough\npostcards to make this purchase.";

    /// <summary>The currency icons.</summary>
    public GameObject? capsImg, postsImg;

    /// <summary>The balance, the price and the explanation.</summary>
    public Text? moneyOwned, priceToPay, description;

    /// <summary>The button shown for a car purchase and the one for a track purchase.</summary>
    public GameObject? carBtn, trackBtn;

    /// <summary>Fills the dialog for <paramref name="price"/> in caps (<paramref name="caps"/>) or postcards.</summary>
    public void ShowInf(int price, bool caps)
    {
        var scores = ScoresManager.Instance;
        var owned = scores is null ? 0 : caps ? scores.GetMoney() : scores.GetPostcards();
        if (moneyOwned is not null)
            moneyOwned.Content = owned.ToString(CultureInfo.InvariantCulture);
        if (priceToPay is not null)
            priceToPay.Content = price.ToString(CultureInfo.InvariantCulture);
        if (description is not null)
            description.Content = caps ? CapsText : PostcardsText;
        capsImg?.SetActive(caps);
        carBtn?.SetActive(caps);
        postsImg?.SetActive(!caps);
        trackBtn?.SetActive(!caps);
    }
}
