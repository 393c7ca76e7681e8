using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The balances along the top right, over every screen: caps, postcards and treats, each in its colour with its icon.</summary>
internal static class MenuTopBar
{
    private const float PostcardsWidth = 180f;

    /// <summary>The room the postcard figures have in their chip, beside the icon.</summary>
    public const float PostcardsRoom = PostcardsWidth - 64f;

    public static (Text Caps, Text Postcards, Text Treats, Image CapsIcon) Build(GameObject canvas)
    {
        var bar = MenuUi.Fill(canvas, "Balances");
        var caps = MenuUi.Balance(bar, "Caps", new Vector2(1f, 1f), new Vector2(-24f, -24f), MenuIcons.CapTexture, MenuPalette.Caps, 190f);
        var postcards = MenuUi.Balance(bar, "Postcards", new Vector2(1f, 1f), new Vector2(-226f, -24f), MenuIcons.PostcardTexture, MenuPalette.Postcards, PostcardsWidth);
        var treats = MenuUi.Balance(bar, "Treats", new Vector2(1f, 1f), new Vector2(-418f, -24f), MenuIcons.TreatTexture, MenuPalette.Treats, 150f);
        // The postcard figures are sized to their digits, so they grow from the icon rightwards.
        postcards.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var capsIcon = bar.Transform.Find("Caps")!.Find("Icon")!.GameObject.GetComponent<Image>()!;
        return (caps, postcards, treats, capsIcon);
    }
}
