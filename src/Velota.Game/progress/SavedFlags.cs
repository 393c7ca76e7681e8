using System.Globalization;

namespace Velota.Game.Progress;

/// <summary>The on/off settings other parts of the game keep in the saved state.</summary>
public static class SavedFlags
{
    /// <summary>All sound on (on by default).</summary>
    public static readonly SavedFlag SoundOn = new("isSoundOn", DefaultOn: true);

    /// <summary>Music on (on by default).</summary>
    public static readonly SavedFlag MusicOn = new("isMusicOn", DefaultOn: true);

    /// <summary>Subtitles shown (on by default).</summary>
    public static readonly SavedFlag SubtitlesOn = new("subtitlesOn", DefaultOn: true);

    /// <summary>The steering tutorial has been seen.</summary>
    public static readonly SavedFlag SteeringTutorialSeen = new("steeringTut", DefaultOn: false);

    /// <summary>The player accepted the privacy policy.</summary>
    public static readonly SavedFlag PrivacyConsent = new("privacyConsent", DefaultOn: false);

    /// <summary>Whether a run pauses when the game's window loses the player's focus.</summary>
    public static readonly SavedFlag PauseOnFocusLoss = new("pauseOnFocusLoss", DefaultOn: true);

    /// <summary>Whether a run pauses when the gamepad in use is unplugged.</summary>
    public static readonly SavedFlag PauseOnGamepadLoss = new("pauseOnGamepadLoss", DefaultOn: true);

    /// <summary>The tutorial hint of that number (1 to 6) has been seen.</summary>
    public static SavedFlag TutorialHintSeen(int number) =>
        new("seenTut" + number.ToString(CultureInfo.InvariantCulture), DefaultOn: false);
}
