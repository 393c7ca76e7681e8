using Velota.Game.Menu;
using System.Text;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>
/// The local service's sign-in: asks once for the name shown on the leaderboards. Typing goes to
/// the name, Backspace takes a character back, Enter or OK signs in, Escape or Cancel gives up
/// (the gamepad's lower and back buttons too).
/// A refused name stays open with the reason under it.
/// </summary>
public sealed class NamePromptScreen : Behaviour
{
    /// <summary>The typed name (shown as typed, never as markup).</summary>
    public Text nameText = null!;

    /// <summary>The line under the name that says why it was refused.</summary>
    public Text messageText = null!;

    /// <summary>Signs in with the typed name (the layout points it at <see cref="Confirm"/>).</summary>
    public Button okButton = null!;

    /// <summary>Closes without signing in (the layout points it at <see cref="Cancel"/>).</summary>
    public Button cancelButton = null!;

    private readonly StringBuilder typed = new(PlayerName.MaxLength);
    private PlayerProfile? profile;
    private Action<bool>? done;

    /// <summary>Whether the prompt is open.</summary>
    public bool IsOpen => done is not null;

    /// <summary>The name as typed so far.</summary>
    public string Typed
    {
        get => typed.ToString();
        set
        {
            typed.Clear().Append(value);
            ShowTyped();
        }
    }

    /// <summary>The reason the last name was refused, or empty.</summary>
    public string Message => messageText.Content;

    /// <summary>Opens the prompt with an empty name.</summary>
    public void Open(PlayerProfile into, Action<bool> answer)
    {
        profile = into;
        done = answer;
        messageText.Content = "";
        Typed = "";
        GameObject.SetActive(true);
    }

    /// <summary>Signs in with the typed name, or shows why it was refused.</summary>
    public void Confirm()
    {
        if (profile is null || !IsOpen)
            return;
        if (!profile.TryCreate(Typed, out var why))
        {
            messageText.Content = why;
            return;
        }
        Close(true);
    }

    /// <summary>Closes without signing in.</summary>
    public void Cancel()
    {
        if (IsOpen)
            Close(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!IsOpen || !FrontPanel.IsInFront(GameObject))
            return;
        var input = Host.Input;
        if (input.ChordHeld)
            return;
        // A gamepad cannot type: its back button gives up, its lower button signs in with what was typed.
        if (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(GamepadButton.East))
        {
            Cancel();
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.South))
        {
            Confirm();
            return;
        }
        if (input.GetKeyDown(Key.Backspace) && typed.Length > 0)
        {
            typed.Length--;
            ShowTyped();
        }
        NameTyping.Read(input, this, static (screen, character) => screen.Type(character));
    }

    /// <summary>Adds one typed character; at the longest a name may be, shows why it was not added.</summary>
    public void Type(char character)
    {
        if (typed.Length >= PlayerName.MaxLength)
        {
            messageText.Content = PlayerName.TooLongMessage;
            return;
        }
        typed.Append(character);
        messageText.Content = "";
        ShowTyped();
    }

    private void ShowTyped() => nameText.Content = typed.ToString() + "_";

    private void Close(bool signedIn)
    {
        var answer = done;
        done = null;
        profile = null;
        GameObject.SetActive(false);
        answer?.Invoke(signedIn);
    }
}
