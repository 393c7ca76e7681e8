using System.Numerics;
using Velota.Game.Content.Services;
using Velota.Game.Menu.Records;
using Velota.Game.Services;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The way to the progress screen in the menu: a button on the leaderboards' band, beside its
/// close, that swaps the boards for the player's own progress. Only the menu's boards have it.
/// </summary>
internal static class ProgressDoor
{
    public static void Build(GameObject services, ProgressScreen progress)
    {
        if (services.GetComponent<ServiceScreens>() is not { } screens || screens.leaderboards.GameObject.Transform.Find("Panel") is not { } panel)
            return;
        var boards = screens.leaderboards;
        // Opens on the track the menu has chosen, the one the track picker's board shows.
        ServiceWidgets.Button(panel.GameObject, "ProgressButton", new Vector2(1f, 1f), new Vector2(-192f, -18f), new Vector2(190f, 48f), "My progress", ServiceColors.ButtonFace, () =>
        {
            boards.Hide();
            progress.Open();
        });
    }
}
