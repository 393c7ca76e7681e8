using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// A line across the top of the driving screen that tells the player, once, that progress has
/// stopped being saved (a full disk, say); the run goes on and its results stay in memory.
/// </summary>
public sealed class SaveTroubleLine : Behaviour
{
    /// <summary>Real-time seconds the line stays up; real time, so a pause does not hold it there.</summary>
    public const float ShownSeconds = 8f;

    /// <summary>The strip behind the text, hidden until needed.</summary>
    public GameObject? strip;

    /// <summary>The line's text.</summary>
    public Text? line;

    private double hideAt = -1;

    /// <inheritdoc />
    protected override void Update()
    {
        if (hideAt >= 0)
        {
            if (Host.Time.RealtimeSinceStartup >= hideAt)
            {
                strip?.SetActive(false);
                hideAt = -1;
            }
            return;
        }
        if (Host.Services.SaveHealth is not { Saving: false, PlayerTold: false } health || strip is null)
            return;
        if (line is not null)
            line.Content = health.Notice ?? "";
        strip.SetActive(true);
        health.MarkTold();
        hideAt = Host.Time.RealtimeSinceStartup + ShownSeconds;
    }
}
