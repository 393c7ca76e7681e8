using System.Numerics;
using Raylib_cs;
using Velota.Host.Runtime;

namespace Velota.Desktop.Window;

/// <summary>
/// Opens the game window from the saved state, follows the game's fullscreen choice (which F11
/// and Alt+Enter flip), and follows the windowed size and position so the next launch opens
/// where this one was.
/// </summary>
internal sealed class WindowController : IFullscreenWindow
{
    public const string Title = "Velota";

    private WindowState windowed;
    private bool fullscreen;
    private FullscreenChord chord;

    private WindowController(WindowState state) => windowed = state with { Fullscreen = false };

    /// <summary>The state to save: the last windowed size and position, and whether it is fullscreen now.</summary>
    public WindowState State => windowed with { Fullscreen = fullscreen };

    /// <inheritdoc />
    public bool IsFullscreen => fullscreen;

    /// <summary>Opens the window, or returns null when the system gave none.</summary>
    /// <param name="state">The saved state.</param>
    /// <remarks>It opens without vertical sync; the frame pacing turns it on when the game asks.</remarks>
    public static WindowController? Open(WindowState state)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(state.Width, state.Height, Title);
        if (!Raylib.IsWindowReady())
            return null;
        Raylib.SetWindowMinSize(WindowState.MinimumWidth, WindowState.MinimumHeight);
        WindowIcon.Apply();
        // Escape is the game's back key, never a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (state.X is { } x && state.Y is { } y)
            Raylib.SetWindowPosition(x, y);
        var controller = new WindowController(state);
        if (state.Fullscreen)
            controller.ToggleFullscreen();
        return controller;
    }

    /// <summary>
    /// Puts the open window in <paramref name="state"/>, for a saved state the full open of the save
    /// found different from the one the window opened with (read before the save's recovery, say).
    /// </summary>
    public void Apply(WindowState state)
    {
        if (fullscreen)
            ToggleFullscreen();
        Raylib.SetWindowSize(state.Width, state.Height);
        if (state.X is { } x && state.Y is { } y)
            Raylib.SetWindowPosition(x, y);
        windowed = state with { Fullscreen = false };
        if (state.Fullscreen)
            ToggleFullscreen();
    }

    /// <summary>Follows the game's fullscreen choice and the fullscreen keys, and notes the windowed size and position.</summary>
    /// <returns>Whether the window switched between fullscreen and windowed.</returns>
    public bool Update(GameHost host)
    {
        var keyPressed = chord.Pressed(
            Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt),
            Raylib.IsKeyPressed(KeyboardKey.F11),
            Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        var switched = FullscreenFollower.Follow(host, this, keyPressed);
        if (!fullscreen)
            windowed = Current(false);
        return switched;
    }

    public void ToggleFullscreen()
    {
        if (!fullscreen)
            windowed = Current(false);
        // Borderless fullscreen keeps the desktop's video mode, so switching is quick and safe.
        Raylib.ToggleBorderlessWindowed();
        fullscreen = !fullscreen;
    }

    private static WindowState Current(bool isFullscreen)
    {
        Vector2 position = Raylib.GetWindowPosition();
        return new WindowState(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)position.X, (int)position.Y, isFullscreen);
    }
}
