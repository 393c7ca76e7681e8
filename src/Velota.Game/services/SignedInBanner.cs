using System.Collections;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Services;

/// <summary>The service's pop-up at the top of the screen that greets the player once signed in.</summary>
public sealed class SignedInBanner : Behaviour
{
    /// <summary>Real seconds the greeting stays up, paused game or not.</summary>
    public const float ShownSeconds = 2.5f;

    private static readonly WaitForSecondsRealtime WaitShown = new(ShownSeconds);

    /// <summary>The greeting.</summary>
    public Text message = null!;

    /// <summary>Shows the greeting for <paramref name="playerName"/>.</summary>
    public void Show(string playerName)
    {
        message.RichText = false;
        message.Content = "Signed in as " + playerName;
        GameObject.SetActive(true);
        StopRoutine(nameof(HideLater));
        StartRoutine(nameof(HideLater), HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return WaitShown;
        GameObject.SetActive(false);
    }
}
