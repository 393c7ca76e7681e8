using System.Numerics;
using Velota.Game.Services;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Content.Services;

/// <summary>
/// The game service as a scene has it: a <see cref="GPG"/> over the local service, with its
/// sign-in prompt, leaderboard and achievement screens on a canvas above the scene's own, and
/// the end screen's sharing.
/// </summary>
public static class ServicesContent
{
    /// <summary>Draws above the menu's and the HUD's canvases.</summary>
    public const int CanvasOrder = 50;

    /// <summary>Adds the services to the scene being built, keeping the boards and the profile in the host's store.</summary>
    public static GPG Build(GameHost host) => Build(host, host.Store);

    /// <summary>Adds the services with the boards and the profile in <paramref name="store"/> (the development screen shows made-up boards this way).</summary>
    public static GPG Build(GameHost host, IKeyValueStore store)
    {
        var services = host.CreateObject(nameof(GPG));
        var canvas = services.CreateChild("ServicesCanvas");
        canvas.AddComponent(new Canvas { ReferenceResolution = new Vector2(1280f, 720f), MatchWidthOrHeight = 0.5f, SortOrder = CanvasOrder });
        var screens = services.AddComponent(new ServiceScreens
        {
            leaderboards = LeaderboardLayout.Build(canvas),
            achievements = AchievementsLayout.Build(canvas),
            namePrompt = NamePromptLayout.Build(canvas),
            signedIn = SignedInBannerLayout.Build(canvas),
        });
        var service = new LocalGameService(new PlayerProfile(store, host.Log), new LocalLeaderboards(store, host.Log), screens, host.Clock, host.Log);
        services.AddComponent(new ShareImage());
        return services.AddComponent(new GPG { service = service });
    }
}
