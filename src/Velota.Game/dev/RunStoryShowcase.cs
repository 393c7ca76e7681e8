using Velota.Game.Hud;
using Velota.Game.Hud.Story;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Opens the run's story a moment after the end screen shows, for screenshots of a real run's
/// story without pressing anything: saved key <see cref="Key"/> = 1.
/// </summary>
public sealed class RunStoryShowcase : Behaviour
{
    /// <summary>The saved key that asks for the showcase.</summary>
    public const string Key = "devRunStoryShowcase";

    /// <summary>Real seconds the end screen shows before the story opens.</summary>
    internal float after = 4f;

    private float shownFor;
    private bool opened;

    /// <summary>Adds the showcase to the scene when the saved key asks for it.</summary>
    public static void AttachIfAsked(GameHost host)
    {
        if (host.Store.GetInt(Key) != 1)
            return;
        host.Log.Info("Run story showcase");
        host.CreateObject("run story showcase").AddComponent(new RunStoryShowcase());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var end = IngameController.Instance?.finalMenu;
        if (end is not { ActiveInHierarchy: true })
        {
            shownFor = 0f;
            opened = false;
            return;
        }
        shownFor += Host.Time.UnscaledDeltaTime;
        if (opened || shownFor < after)
            return;
        opened = true;
        end.GetComponent<RunStoryScreen>()?.Open();
    }
}
