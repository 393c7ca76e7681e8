using Velota.Game.Menu.Records;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Opens the progress screen once the menu has settled, for screenshots of a real save's progress
/// without pressing anything: saved key <see cref="Key"/> = 1.
/// </summary>
public sealed class ProgressShowcase : Behaviour
{
    /// <summary>The saved key that asks for the showcase.</summary>
    public const string Key = "devProgressShowcase";

    /// <summary>Real seconds after the menu starts before the screen opens.</summary>
    internal float after = 2f;

    /// <summary>The screen opened.</summary>
    public ProgressScreen? screen;

    private float waited;

    /// <summary>Adds the showcase to the menu when the saved key asks for it.</summary>
    public static void AttachIfAsked(GameHost host, ProgressScreen screen)
    {
        if (host.Store.GetInt(Key) != 1)
            return;
        host.Log.Info("Progress showcase");
        host.CreateObject("progress showcase").AddComponent(new ProgressShowcase { screen = screen });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (screen is null)
            return;
        waited += Host.Time.UnscaledDeltaTime;
        if (waited < after)
            return;
        screen.Open();
        screen = null;
    }
}
