namespace Velota.Desktop.Window;

/// <summary>
/// Tells the window's fullscreen keys: F11, or Enter with Alt. Alt counts while it is held or was
/// in the last frame, as the game's own chord rule has it, so a quick Alt+Enter whose Alt comes up
/// in the frame the Enter is seen still switches the window, where the menus already leave it be.
/// </summary>
internal struct FullscreenChord
{
    private bool altBefore;

    /// <summary>Whether this frame's keys ask for the switch; call it once a frame.</summary>
    /// <param name="altDown">Either Alt key is held now.</param>
    /// <param name="f11Pressed">F11 went down this frame.</param>
    /// <param name="enterPressed">Enter (either one) went down this frame.</param>
    public bool Pressed(bool altDown, bool f11Pressed, bool enterPressed)
    {
        var alt = altDown || altBefore;
        altBefore = altDown;
        return f11Pressed || (alt && enterPressed);
    }
}
