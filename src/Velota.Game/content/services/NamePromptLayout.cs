/*
 * Lays out the driver-name prompt, hidden until shown, and wires it to a NamePromptScreen. That
 * component gets the text that shows the name, the line for messages and the two buttons, whose
 * clicks run its Confirm and Cancel. No typing or checking of names happens here.
 */
using Velota.Game.Menu;
using System.Numerics;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Scene;
using static Velota.Game.Content.Services.ServiceColors;
using static Velota.Game.Content.Services.ServiceWidgets;

namespace Velota.Game.Content.Services;

/// <summary>Builds the sign-in prompt: a question, the name being typed, the reason a name was refused, OK and Cancel.</summary>
internal static class NamePromptLayout
{
    public static NamePromptScreen Build(GameObject canvas)
    {
        var root = Screen(canvas, "NamePrompt");
        var panel = Panel(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660f, 360f), PanelFace).GameObject;
        Panel(panel, "Band", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(660f, 76f), Band);
        Label(panel, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(600f, 48f), "Choose your driver name", 30, TextAnchor.MiddleCenter, Gold, bold: true);
        Label(panel, "Hint", new Vector2(0.5f, 1f), new Vector2(0f, -92f), new Vector2(600f, 28f), "It is shown beside your scores on the leaderboards.", 17, TextAnchor.MiddleCenter, Muted);
        var well = Panel(panel, "Field", new Vector2(0.5f, 1f), new Vector2(0f, -136f), new Vector2(500f, 60f), Well).GameObject;
        var name = Label(Stretch(well, "Name", Vector2.Zero, Vector2.One, new Vector2(18f, 0f), new Vector2(-18f, 0f)), "_", 28, TextAnchor.MiddleLeft, Velota.Host.Rendering.Color.White);
        // A typed name appears character for character, even if it contains formatting tags.
        name.RichText = false;
        // Has to exist before the buttons, which take their handlers from this instance; its
        // remaining fields are filled in below.
        var prompt = root.AddComponent(new NamePromptScreen { nameText = name });
        // Typing is the prompt's own: Backspace deletes, Space is a space, and no menu key reaches behind it.
        root.AddComponent(new FrontPanel { ownKeys = true });
        // Starts blank, 8 below the name's field, which ends at -196. Its space is reserved, so a
        // message moves nothing else.
        prompt.messageText = Label(panel, "Message", new Vector2(0.5f, 1f), new Vector2(0f, -204f), new Vector2(600f, 28f), "", 17, TextAnchor.MiddleCenter, Warning);
        // Centred 110 to either side, the 190 wide buttons leave 30 between them.
        prompt.okButton = Button(panel, "NameOk", new Vector2(0.5f, 0f), new Vector2(-110f, 28f), new Vector2(190f, 56f), "OK", Confirm, prompt.Confirm);
        prompt.cancelButton = Button(panel, "NameCancel", new Vector2(0.5f, 0f), new Vector2(110f, 28f), new Vector2(190f, 56f), "Cancel", ButtonFace, prompt.Cancel);
        return prompt;
    }
}
