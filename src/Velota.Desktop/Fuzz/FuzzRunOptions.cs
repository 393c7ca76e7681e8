namespace Velota.Desktop.Fuzz;

/// <summary>What an input fuzz plays: which scene, for how long, with which seed.</summary>
/// <param name="Scene">The scene the game starts in, and starts in again after a quit.</param>
/// <param name="Seconds">Real seconds of play, in frames of <paramref name="FrameSeconds"/>.</param>
/// <param name="Seed">Seeds the fuzz's choices and the game's run.</param>
/// <param name="StuckAfterSeconds">A stretch without progress longer than this counts as stuck.</param>
/// <param name="FrameSeconds">The fixed frame time.</param>
public sealed record FuzzRunOptions(int Scene, float Seconds, int Seed, float StuckAfterSeconds = FuzzRunOptions.DefaultStuckAfterSeconds, float FrameSeconds = 1f / 60f)
{
    /// <summary>
    /// The default bound on a stretch without progress. Left alone, a run ends within a tank of
    /// fuel (well under two minutes of driving), and the fuzz presses a pause-closing key or
    /// button every few seconds; five minutes leaves room for long pauses and menu wandering
    /// while still catching a dialog or cover that nothing closes.
    /// </summary>
    public const float DefaultStuckAfterSeconds = 300f;
}
