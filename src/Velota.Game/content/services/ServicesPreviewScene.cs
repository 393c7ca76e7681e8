using Velota.Game.Services;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Content.Services;

/// <summary>
/// Development scenes that open the leaderboard or the achievements screen over made-up boards
/// and progress, kept in memory so the player's own save is never touched.
/// </summary>
public static class ServicesPreviewScene
{
    /// <summary>The leaderboards of all three tracks, the previewing player signed in as "Marta".</summary>
    public static SceneDefinition Leaderboards { get; } = new("services-leaderboards", host => Build(host, showAchievements: false));

    /// <summary>The achievements screen with some earned.</summary>
    public static SceneDefinition Achievements { get; } = new("services-achievements", host => Build(host, showAchievements: true));

    /// <summary>The sign-in prompt of a first start, a name half typed.</summary>
    public static SceneDefinition SignIn { get; } = new("services-sign-in", BuildSignIn);

    private static readonly string[] Drivers = ["Marta", "Rex", "Jo", "Captain Dune", "Ilse", "Kofi"];
    private static readonly string[] Cars = ["Pebble", "Sandhopper", "Tumbleweed", "Nightjar", "Deputy"];

    private static void Build(GameHost host, bool showAchievements)
    {
        host.CreateObject("Main Camera").AddComponent(new Camera { BackgroundColor = Color.FromHex("#3A3F5C") });
        var store = new MemoryKeyValueStore();
        store.SetString(PlayerProfile.NameKey, Drivers[0]);
        FillBoards(new LocalLeaderboards(store, host.Log), host.Clock.GetUtcNow());
        var gpg = ServicesContent.Build(host, store);
        host.CreateObject("Preview").AddComponent(new ServicesPreview
        {
            gpg = gpg,
            achievements = showAchievements ? SampleProgress() : null,
        });
    }

    private static void BuildSignIn(GameHost host)
    {
        host.CreateObject("Main Camera").AddComponent(new Camera { BackgroundColor = Color.FromHex("#3A3F5C") });
        var gpg = ServicesContent.Build(host, new MemoryKeyValueStore());
        host.CreateObject("Preview").AddComponent(new ServicesPreview { gpg = gpg, typedName = "Marta the Grea" });
    }

    // Made-up runs in a fixed pattern, so every preview shows the same boards.
    private static void FillBoards(LocalLeaderboards boards, DateTimeOffset now)
    {
        for (var track = 0; track < GPGSIds.ByTrack.Count; track++)
        {
            var runs = track == 2 ? 0 : 11 - 4 * track;
            for (var i = 0; i < runs; i++)
            {
                var score = 1500 + ((i * 7919 + track * 3301) % 14000);
                boards.Record(GPGSIds.ByTrack[track], new LeaderboardEntry(
                    Drivers[(i + track) % Drivers.Length], Cars[(i * 3 + track) % Cars.Length], score, now.AddDays(-3 * i - track)));
            }
        }
        // The snow's board also shows the widest rows there can be: the longest name in the widest
        // letters, names written from the right, and scores at the top of the range.
        var snow = GPGSIds.ByTrack[1];
        boards.Record(snow, new LeaderboardEntry("WWWWWWWWWWWWWWWW", "MMMMMMMMMMMMMMMM", int.MaxValue, now));
        boards.Record(snow, new LeaderboardEntry("\u05D3\u05E0\u05D9\u05D0\u05DC \u05DB\u05D4\u05DF", "Nightjar", int.MaxValue - 1, now.AddDays(-1)));
        boards.Record(snow, new LeaderboardEntry("\u0633\u0627\u0631\u0629", "Pebble", 2_000_000_000, now.AddDays(-2)));
    }

    private static Achievement[] SampleProgress()
    {
        var book = AchievementBook.Evaluate(null, null, null);
        long[] progress = [6, 12840, 2, 1, 64, 3];
        var sample = new Achievement[book.Count];
        for (var i = 0; i < sample.Length; i++)
            sample[i] = book[i] with { Progress = progress[i] };
        return sample;
    }
}
