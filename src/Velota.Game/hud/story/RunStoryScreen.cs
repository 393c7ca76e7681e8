using Velota.Game.Core;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud.Story;

/// <summary>
/// Opens the run's story from the end screen. The page is built the first time it is asked for,
/// so a run that never looks costs nothing for it.
/// </summary>
public sealed class RunStoryScreen : Behaviour
{
    /// <summary>The page, built on first use.</summary>
    public Template? page;

    /// <summary>Where the page goes: the interface's canvas.</summary>
    public Transform? parent;

    /// <summary>The story the page tells; the scene's unless set.</summary>
    internal RunStory? story;

    /// <summary>The end screen's way into the story.</summary>
    public Button? door;

    /// <summary>The door opens only once this is up (the restart button), so the first Enter on the end screen still restarts.</summary>
    public GameObject? doorAfter;

    private RunStoryPage? built;

    /// <summary>The page once built.</summary>
    public RunStoryPage? Page => built;

    /// <summary>Builds the page if need be and shows the story so far; only while the run is over.</summary>
    public void Open()
    {
        // The end screen fades out after a restart, and a finger steering the new run may land on
        // the door while it still shows.
        if (!RunIsOver)
            return;
        if (built is null)
        {
            if (page is null)
                return;
            built = Host.Instantiate(page, parent).GetComponent<RunStoryPage>();
        }
        built?.Show(story ?? Host.FindObjectOfType<RunStory>());
    }

    /// <summary>Closes the page if it is open.</summary>
    public void Close() => built?.Hide();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (door is not null)
            door.Interactable = RunIsOver && (doorAfter is null || doorAfter.ActiveSelf);
    }

    private static bool RunIsOver => CarMovement.Instance is not { IsDestroyed: false } car || car.gameEnded;

    // The end screen going (a restart, the menu) takes its story page with it.
    /// <inheritdoc />
    protected override void OnDisable() => Close();
}
