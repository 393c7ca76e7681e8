/*
 * Builds the menu's pop-up dialogs from shared pieces. Card makes the hidden root, the panel on it
 * and the × button; the other builders add texts and buttons, and the purchase and low-money ones
 * also put a box component on the root and give it references to what it must fill or switch.
 * MenuScene runs these while the scene is built and hands the boxes to the car and track tweeners.
 * The tweeners must exist by then, as the BUY buttons bind to their methods, but their fields can
 * be set later.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The purchase, refusal and notice dialogs: a card over a dimmed screen, a close button the back key finds, and a yes or an OK.</summary>
internal static class MenuDialogBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A hidden dialog: the dimming layer that catches the pointer, and the card on it.</summary>
    public static (GameObject Root, GameObject Card) Card(GameObject canvas, string name, Vector2 size, string title)
    {
        var root = MenuUi.Fill(canvas, name);
        MenuUi.Panel(root, Color.FromHex("#0b0c16b0"), 0f);
        var card = MenuUi.Place(root, "Card", Middle, Vector2.Zero, size);
        MenuUi.Panel(card, MenuPalette.Card, 22f);
        // The title is 120 units narrower than the card, so a 600 wide card gets a 480 wide title
        // and long words keep away from the × in the corner. NoticeWithTexts looks this label up
        // by the name "Title".
        MenuUi.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -18f), new Vector2(size.X - 120f, 48f), title, 32, MenuPalette.Text, bold: true);
        var close = MenuUi.Button(card, MenuAnimController.CloseButtonName, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(52f, 52f), "×", MenuPalette.Button, () => root.SetActive(false), 34);
        // Half of the button's 52 units, which turns the rounded square into a circle; change both
        // together.
        close.GetComponent<RoundedPanel>()!.radius = 26f;
        root.AddComponent(new FrontPanel());
        // Hidden only after it is put together. Callers go on adding to the inactive root, and one
        // that wants it visible must activate it, as MenuPanelsBuilder.Updates does.
        root.SetActive(false);
        return (root, card);
    }

    public static BuyCarBox BuyCar(GameObject canvas, CarTweener cars)
    {
        var (root, card) = Card(canvas, "Buy Car Dialog", new Vector2(600f, 360f), "BUY THIS CAR?");
        var box = root.AddComponent(new BuyCarBox());
        (box.priceBig, box.buyQuestion) = PriceAndQuestion(card, MenuIcons.CapTexture, MenuPalette.Caps);
        // NO goes through box.Close, while the × made by Card hides the root directly, so a step
        // added to Close does not run for the ×.
        YesNo(card, "BUY", cars.BuySelectedCar, box.Close);
        return box;
    }

    public static BuyPaintBox BuyPaint(GameObject canvas, CarTweener cars)
    {
        var (root, card) = Card(canvas, "Buy Paint Dialog", new Vector2(600f, 360f), "BUY THIS PAINT?");
        var box = root.AddComponent(new BuyPaintBox());
        var (price, question) = PriceAndQuestion(card, MenuIcons.CapTexture, MenuPalette.Caps);
        // Unlike the car and track dialogs, whose texts stay empty for their box to fill, the
        // paint price is fixed here. It appears in both texts, so change them together;
        // BuySelectedColor receives no amount from this dialog.
        price.Content = "400";
        question.Content = "Do you want to buy this\npaint for 400 caps?";
        YesNo(card, "BUY", cars.BuySelectedColor, box.Close);
        return box;
    }

    public static BuyTrackBox BuyTrack(GameObject canvas, TrackTweener tracks)
    {
        var (root, card) = Card(canvas, "Buy Track Dialog", new Vector2(600f, 360f), "BUY THIS TRACK?");
        var box = root.AddComponent(new BuyTrackBox());
        (box.priceBig, box.buyQuestion) = PriceAndQuestion(card, MenuIcons.PostcardTexture, MenuPalette.Postcards);
        YesNo(card, "BUY", tracks.BuySelectedTrack, box.Close);
        return box;
    }

    /// <summary>
    /// Cars and tracks share this one box: MenuScene assigns it to both tweeners. That is why it
    /// holds an icon and a button for each currency.
    /// </summary>
    public static LowMoneyBox NotEnough(GameObject canvas)
    {
        var (root, card) = Card(canvas, "Not Enough Dialog", new Vector2(620f, 400f), "NOT ENOUGH");
        var box = root.AddComponent(new LowMoneyBox());
        box.description = MenuUi.Label(card, "Description", new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(560f, 80f), "", 26, MenuPalette.Text);
        // The two figures are 200 wide and their positions 280 apart, which leaves 80 units
        // between them for the 56 or 60 unit currency icon.
        box.moneyOwned = Figure(card, "Owned", -140f, "YOU HAVE");
        box.priceToPay = Figure(card, "Price", 140f, "PRICE");
        box.capsImg = MenuUi.Icon(card, "Caps Icon", Middle, new Vector2(0f, -18f), 56f, MenuIcons.CapTexture).GameObject;
        box.postsImg = MenuUi.Icon(card, "Postcards Icon", Middle, new Vector2(0f, -18f), 60f, MenuIcons.PostcardTexture).GameObject;
        // This button and the next overlap at the bottom of the card, as the two icons do in the
        // middle, so one of each pair has to be hidden before the dialog is shown. Both are wired
        // to box.Close; nothing here starts a drive.
        box.carBtn = MenuUi.Button(card, "OkButton", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(380f, 70f), "DRIVE TO EARN CAPS", MenuPalette.Go, box.Close, 24).GameObject;
        box.trackBtn = MenuUi.Button(card, "OkButton", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(420f, 70f), "DRIVE TO EARN POSTCARDS", MenuPalette.Go, box.Close, 24).GameObject;
        return box;
    }

    /// <summary>A notice with a single OK.</summary>
    public static GameObject Notice(GameObject canvas, string name, string title, string message) =>
        NoticeWithTexts(canvas, name, title, message).Root;

    /// <summary>A notice with a single OK whose title and message are filled in later.</summary>
    public static (GameObject Root, Text Title, Text Message) NoticeWithTexts(GameObject canvas, string name, string title, string message)
    {
        var (root, card) = Card(canvas, name, new Vector2(620f, 320f), title);
        var text = MenuUi.Label(card, "Message", Middle, new Vector2(0f, 14f), new Vector2(560f, 120f), message, 26, MenuPalette.Text);
        // A message may carry a long address or folder with no space to wrap at.
        text.Fit = TextFit.Shrink;
        MenuUi.Button(card, "OkButton", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(220f, 70f), "OK", MenuPalette.Go, () => root.SetActive(false), 28);
        // Card returns no reference to its title, so it is found by name. Renaming the label in
        // Card would make Find return null and break the scene's build here.
        return (root, card.Transform.Find("Title")!.GameObject.GetComponent<Text>()!, text);
    }

    private static (Text Price, Text Question) PriceAndQuestion(GameObject card, Texture icon, Color color)
    {
        // Left-aligned, so a longer price grows to the right, away from the icon.
        var price = MenuUi.Label(card, "Price", new Vector2(0.5f, 1f), new Vector2(90f, -76f), new Vector2(240f, 76f), "", 64, color, TextAnchor.MiddleLeft, bold: true);
        MenuUi.Icon(card, "Currency", new Vector2(0.5f, 1f), new Vector2(-70f, -84f), 60f, icon);
        var question = MenuUi.Label(card, "Question", Middle, new Vector2(0f, -10f), new Vector2(540f, 80f), "", 26, MenuPalette.Text);
        return (price, question);
    }

    private static void YesNo(GameObject card, string yes, Action onYes, Action onNo)
    {
        // Positions 240 apart and widths of 220 leave a gap of 20 between the buttons.
        MenuUi.Button(card, "YesButton", new Vector2(0.5f, 0f), new Vector2(-120f, 26f), new Vector2(220f, 70f), yes, MenuPalette.Go, onYes, 28);
        MenuUi.Button(card, "No", new Vector2(0.5f, 0f), new Vector2(120f, 26f), new Vector2(220f, 70f), "NO", MenuPalette.Button, onNo, 28);
    }

    private static Text Figure(GameObject card, string name, float x, string caption)
    {
        var figures = MenuUi.Label(card, name, Middle, new Vector2(x, -20f), new Vector2(200f, 56f), "", 44, MenuPalette.Text, bold: true);
        // The caption is a child of the number, raised above its top edge, so it moves and hides
        // together with the returned text.
        MenuUi.Label(figures.GameObject, "Caption", new Vector2(0.5f, 1f), new Vector2(0f, 24f), new Vector2(200f, 24f), caption, 16, MenuPalette.TextDim, bold: true);
        return figures;
    }
}
