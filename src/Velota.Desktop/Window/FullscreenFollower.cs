using Velota.Host.Runtime;

namespace Velota.Desktop.Window;

/// <summary>A window that can cover its screen.</summary>
internal interface IFullscreenWindow
{
    /// <summary>Whether it covers its screen now.</summary>
    bool IsFullscreen { get; }

    /// <summary>Switches between covering the screen and the last windowed size and place.</summary>
    void ToggleFullscreen();
}

/// <summary>
/// Keeps the window on the game's fullscreen choice (<c>host.Fullscreen</c>): the settings screen
/// sets it, and the window's own keys (F11, Alt+Enter) set it the same way, so both ways agree
/// on what the settings show and on what is kept for the next launch.
/// </summary>
internal static class FullscreenFollower
{
    /// <summary>Applies this frame's choice; true when the window switched.</summary>
    /// <param name="host">The game, whose choice the window follows.</param>
    /// <param name="window">The window.</param>
    /// <param name="keyPressed">Whether the window's fullscreen key went down this frame.</param>
    public static bool Follow(GameHost host, IFullscreenWindow window, bool keyPressed)
    {
        if (keyPressed)
            host.Fullscreen = !window.IsFullscreen;
        if (host.Fullscreen == window.IsFullscreen)
            return false;
        window.ToggleFullscreen();
        return true;
    }
}
