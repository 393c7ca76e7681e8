/*
 * Builds the main menu's larger panels, which MenuScene hands on to the menu's controllers. Exit
 * and Updates start from MenuDialogBuilder.Card and so have its × button, while Consent and Cover
 * fill the screen themselves and have none. The panels differ in how they are returned: Exit and
 * Cover come back hidden, Updates and Consent active. Click handlers run long after the build, so
 * they may rely on objects that are configured or created later.
 */
using System.Numerics;
using Velota.Game.Menu;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>The main menu's panels: exit, privacy consent, update notes, and the covers shown while a track loads and on the way back.</summary>
internal static class MenuPanelsBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static GameObject Exit(GameObject canvas, MenuAnimController anim)
    {
        var (root, card) = MenuDialogBuilder.Card(canvas, "Exit Panel", new Vector2(560f, 300f), "LEAVING ALREADY?");
        var message = MenuUi.Label(card, "Message", Middle, new Vector2(0f, 10f), new Vector2(500f, 60f), "The road will still be here.", 26, MenuPalette.TextDim);
        // One holder for both buttons, so that a single SetActive takes them away together. At 480
        // wide it leaves 40 units between two buttons of 220.
        var buttons = MenuUi.Place(card, "Buttons", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(480f, 70f));
        MenuUi.Button(buttons, "YesButton", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 70f), "QUIT", MenuPalette.Accent, () =>
        {
            // The farewell and the hiding come before ExitGame, so QUIT cannot be pressed a second
            // time while the exit is under way. Nothing here brings the buttons back.
            message.Content = "See you on the road!";
            buttons.SetActive(false);
            anim.ExitGame();
        }, 28);
        var stay = MenuUi.Button(buttons, "Stay", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(220f, 70f), "STAY", MenuPalette.Go, () => root.SetActive(false), 28);
        // An Escape too many must not end the game: Enter on the panel stays.
        root.GetComponent<FrontPanel>()!.firstFocus = stay.GameObject;
        return root;
    }

    /// <summary>
    /// Takes a PrivacyPolicy that is not attached yet and attaches it to the panel. With no × on
    /// the card, ACCEPT is the one button here that hides the panel.
    /// </summary>
    public static GameObject Consent(GameObject canvas, PrivacyPolicy privacy)
    {
        var root = MenuUi.Fill(canvas, "Privacy Panel");
        MenuUi.Panel(root, Color.FromHex("#0b0c16c8"), 0f);
        var card = MenuUi.Place(root, "Card", Middle, Vector2.Zero, new Vector2(680f, 420f));
        MenuUi.Panel(card, MenuPalette.Card, 22f);
        MenuUi.Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(600f, 50f), "YOUR PRIVACY", 34, MenuPalette.Text, bold: true);
        MenuUi.Label(card, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(600f, 110f),
            "Velota keeps your progress and records on this computer. Read how the game handles your data, then tick the box to go on.", 24, MenuPalette.Text);
        MenuUi.Button(card, "Read Policy", new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(340f, 52f), "READ THE PRIVACY POLICY", MenuPalette.Button, privacy.ShowPP, 20);

        var box = MenuUi.Place(card, "Check Box", new Vector2(0f, 0f), new Vector2(60f, 110f), new Vector2(44f, 44f));
        MenuUi.Panel(box, MenuPalette.Text, 8f);
        // A separate object inside the box, so the check box can show or hide it without touching
        // the frame. At 28 in 44 units it leaves a rim of 8 on each side.
        var tick = MenuUi.Place(box, "Tick", Middle, Vector2.Zero, new Vector2(28f, 28f));
        MenuUi.Panel(tick, MenuPalette.Go, 6f);
        MenuUi.Label(card, "Check Label", new Vector2(0f, 0f), new Vector2(120f, 110f), new Vector2(520f, 44f), "I have read and accept the privacy policy", 22, MenuPalette.Text, TextAnchor.MiddleLeft);
        var arrowHolder = MenuUi.Place(card, "Pointer", new Vector2(0f, 0f), new Vector2(4f, 114f), new Vector2(40f, 40f));
        // Turns the upward arrow a quarter clockwise, so that it points right, at the check box.
        arrowHolder.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(0f, 0f, -90f);
        var arrow = arrowHolder.AddComponent(new UpArrow { size = 34f });
        arrow.Color = MenuPalette.Caps;
        // Lets the pointer through, so the arrow cannot take a click meant for something beneath
        // it.
        arrow.RaycastTarget = false;

        // Made before the check box, which needs the button as its acceptButton and as the place
        // to send the focus.
        var accept = MenuUi.Button(card, "AcceptButton", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(260f, 70f), "ACCEPT", MenuPalette.Go, () =>
        {
            privacy.IConsent();
            root.SetActive(false);
        }, 30);
        var check = box.AddComponent(new ConsentCheckBox { checkmark = tick, acceptButton = accept, arrow = arrowHolder });
        // The focus moves only when the click has ticked the box; unticking leaves it where it is.
        // MenuFocus is looked up at the click because MenuScene adds it after this panel is built,
        // and without one the move is skipped.
        box.AddComponent(new Button()).OnClick.AddListener(() =>
        {
            check.Toggle();
            if (check.IsOn)
                box.Host.FindObjectOfType<MenuFocus>()?.FocusOn(accept);
        });
        // The keyboard starts on the box, the one thing the panel asks for; ticking it moves on to ACCEPT.
        root.AddComponent(new FrontPanel { firstFocus = box });
        // The policy gets its arrow and check box before it is attached below, so it is never on
        // the panel without them. MenuScene sets its links before calling Consent.
        privacy.arrow = arrowHolder;
        privacy.consentToggle = check;
        root.AddComponent(privacy);
        return root;
    }

    public static GameObject Updates(GameObject canvas, string version)
    {
        var (root, card) = MenuDialogBuilder.Card(canvas, "Update Notes", new Vector2(640f, 400f), "WHAT'S NEW IN " + ShortVersion(version));
        MenuUi.Label(card, "Notes", Middle, new Vector2(0f, 10f), new Vector2(560f, 200f), MenuTexts.UpdateNotes, 24, MenuPalette.Text, TextAnchor.MiddleLeft);
        MenuUi.Button(card, "OkButton", new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(220f, 66f), "GOT IT", MenuPalette.Go, () => root.SetActive(false), 28);
        root.AddComponent(new UpdatesInfo());
        // Undoes the hiding done by Card, after UpdatesInfo is attached, so that component is
        // already in place when the panel becomes active.
        root.SetActive(true);
        return root;
    }

    // The release number without the build's suffix, which is for us, not for players.
    private static string ShortVersion(string version)
    {
        // Cuts at whichever mark comes first: "1.4.2-beta+77" gives "1.4.2". With neither mark the
        // index is -1 and the version is returned whole.
        var suffix = version.IndexOfAny(['+', '-']);
        return suffix >= 0 ? version[..suffix] : version;
    }

    /// <summary>A full cover with a line of text, hidden until asked for.</summary>
    public static GameObject Cover(GameObject canvas, string name, string line)
    {
        var cover = MenuUi.Fill(canvas, name);
        MenuUi.Panel(cover, MenuPalette.Cover, 0f);
        // No firstFocus is set, as a cover has no button to focus. For the same reason the player
        // cannot dismiss it from here; whoever shows it must also hide it.
        cover.AddComponent(new FrontPanel());
        MenuUi.Label(cover, "Logo", Middle, new Vector2(0f, 40f), new Vector2(700f, 110f), "VELOTA", 96, MenuPalette.Text, bold: true);
        MenuUi.Label(cover, "Line", Middle, new Vector2(0f, -50f), new Vector2(700f, 50f), line, 28, MenuPalette.Caps, bold: true);
        cover.SetActive(false);
        return cover;
    }
}
