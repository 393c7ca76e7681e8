namespace Velota.Desktop.Startup;

/// <summary>
/// When each step of a start finished, for <c>play --time-startup</c>: where the way to the first
/// frame goes, so a change to the start-up's order can be seen step by step.
/// </summary>
internal static class StartupMarks
{
    /// <summary>The steps, in the order a start usually finishes them.</summary>
    public enum Step
    {
        /// <summary>The saved state is open.</summary>
        Store,

        /// <summary>The window is open.</summary>
        Window,

        /// <summary>The run-end rehearsal's host is gone.</summary>
        Rehearsal,

        /// <summary>The game's host has booted its first scene.</summary>
        Boot,
    }

    private static readonly DateTime[] Moments = new DateTime[4];

    /// <summary>Notes that <paramref name="step"/> finished now.</summary>
    public static void Note(Step step) => Moments[(int)step] = DateTime.UtcNow;

    /// <summary>When <paramref name="step"/> finished, or default if it has not.</summary>
    public static DateTime Of(Step step) => Moments[(int)step];
}
