namespace Velota.Desktop.Cli;

/// <summary>What the player asked for on the command line when starting the windowed game.</summary>
/// <param name="DataDirectory">A data folder instead of the usual one, or null.</param>
/// <param name="Scene">The scene to open instead of the menu, or null.</param>
/// <param name="Seed">The run seed, or null for one drawn from the clock.</param>
/// <param name="ScreenshotPath">Write a screenshot here after <paramref name="ScreenshotAfterSeconds"/> and quit, or null.</param>
/// <param name="ScreenshotAfterSeconds">Seconds of play before the screenshot.</param>
/// <param name="MeasureFrames">Frames to measure frame times over and report, or 0.</param>
/// <param name="Autopilot">Let the autopilot drive, as a demo.</param>
/// <param name="FastForwardSeconds">Game seconds played undrawn, in sixtieths as the headless run does, before the window shows the game; 0 for none.</param>
/// <param name="TimeStartup">Print how long the start took to the first frame and to the menu taking input, then quit.</param>
/// <param name="MeasureAfterSeconds">Seconds of play before the frame measurement starts (past a track's loading screen, say).</param>
/// <param name="RenderScale">The 3D picture's size as a share of the window's, over the one the settings keep; null keeps the setting.</param>
/// <param name="Daily">Open the road of this UTC date on the track of <paramref name="Scene"/>, as the track picker's Daily does; or null.</param>
public sealed record PlayOptions(
    string? DataDirectory,
    int? Scene,
    int? Seed,
    string? ScreenshotPath,
    float ScreenshotAfterSeconds,
    int MeasureFrames,
    bool Autopilot = false,
    float FastForwardSeconds = 0f,
    bool TimeStartup = false,
    float MeasureAfterSeconds = 0f,
    float? RenderScale = null,
    DateOnly? Daily = null);
