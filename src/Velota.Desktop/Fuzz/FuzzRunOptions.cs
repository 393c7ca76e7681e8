using Velota.Game.Dev;

namespace Velota.Desktop.Fuzz;

/// <summary>What an input fuzz plays: which scene, for how long, with which seed.</summary>
/// <param name="Scene">The scene the game starts in, and starts in again after a quit.</param>
/// <param name="Seconds">Real seconds of play, in frames of <paramref name="FrameSeconds"/>.</param>
/// <param name="Seed">Seeds the fuzz's choices and the game's run.</param>
/// <param name="StuckAfterSeconds">A stretch without progress longer than this counts as stuck.</param>
/// <param name="FrameSeconds">The fixed frame time.</param>
/// <param name="Mixed">Let the autopilot drive between bursts of fuzz and walk the menu to every track (<see cref="MixedPlay"/>).</param>
public sealed record FuzzRunOptions(int Scene, float Seconds, int Seed, float StuckAfterSeconds = FuzzRunOptions.DefaultStuckAfterSeconds, float FrameSeconds = 1f / 60f, bool Mixed = false)
{
    /// <summary>
    /// The default bound on a stretch without progress. Random play ends a run within seconds
    /// and wanders the menu for up to three and a half minutes before it starts a track or quits
    /// (the longest seen over half-hour fuzzes); five minutes leaves room for that while still
    /// catching a dialog, a cover or a stopped clock that nothing undoes.
    /// </summary>
    public const float DefaultStuckAfterSeconds = 300f;
}
