namespace Velota.Host.Platform;

/// <summary>What the game asks of the system it runs on, beyond window, sound and input.</summary>
public interface IPlatformServices
{
    /// <summary>The game's version as shown to the player.</summary>
    string AppVersion { get; }

    /// <summary>The folder holding saved state and the log.</summary>
    string DataFolder { get; }

    /// <summary>Opens a web or mail link in the user's default program.</summary>
    /// <returns>False when the link was refused or could not be handed over.</returns>
    bool OpenLink(string url);

    /// <summary>Asks the host to close the game at the end of the current frame.</summary>
    void Quit();

    /// <summary>Whether <see cref="Quit"/> was called.</summary>
    bool QuitRequested { get; }

    /// <summary>Whether the game wants the screen kept from dimming or sleeping.</summary>
    bool KeepScreenAwake { get; set; }
}
