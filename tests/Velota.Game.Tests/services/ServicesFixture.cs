using Velota.Game.Content;
using Velota.Game.Content.Services;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Game.Tests.Progress;
using Velota.Host.Input;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Velota.Host.Storage;

namespace Velota.Game.Tests.Services;

/// <summary>
/// The game with its process-wide objects and a menu scene carrying the services, over an
/// in-memory save, a fixed clock and a data folder of its own. Scene 1 is a track scene with the
/// services too, for runs. Statics are cleared before and after, as a fresh process would have them.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    public static readonly DateTimeOffset Now = new(2025, 5, 6, 7, 8, 9, TimeSpan.Zero);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("velota-services-");

    public ServicesFixture(Action<IKeyValueStore>? seed = null)
    {
        ForgetStatics();
        seed?.Invoke(Store);
        var services = new HostServices(Log, Store, new HeadlessPlatformServices(folder.FullName), new MemoryAnalytics(), Runs);
        Host = new GameHost(services, seed: 3) { Clock = new FixedTime(Now) };
        Host.Input.Source = Input;
        Host.Boot(new SceneCatalog(
            [
                new SceneDefinition("menu", host => ServicesContent.Build(host)),
                new SceneDefinition("snow", host => ServicesContent.Build(host)),
            ],
            PersistentObjects.Build), 0);
        Frame();
    }

    public MemoryLog Log { get; } = new();

    public MemoryKeyValueStore Store { get; } = new();

    public MemoryRunHistory Runs { get; } = new(new FixedTime(Now));

    public ScriptedInput Input { get; } = new();

    public GameHost Host { get; }

    public string DataFolder => folder.FullName;

    public static GPG Gpg => GPG.Instance!;

    public static ServiceScreens Screens => GPG.Instance!.GetComponent<ServiceScreens>()!;

    public static NamePromptScreen Prompt => Screens.namePrompt;

    public static LeaderboardScreen Boards => Screens.leaderboards;

    public static bool BoardsOpen => Boards.GameObject.ActiveSelf;

    public static bool AchievementsOpen => Screens.achievements.GameObject.ActiveSelf;

    public LocalLeaderboards Leaderboards => new(Store, Log);

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Host.Frame(1f / 60f);
    }

    /// <summary>Types a name into the open prompt and presses OK.</summary>
    public void SignInAs(string name)
    {
        Prompt.Typed = name;
        Prompt.okButton.Click();
        Frame();
    }

    /// <summary>A run ending as the car controller ends it.</summary>
    public static void FinishRun(int score, string car, string track) => ScoresManager.Instance!.SaveScore(score, car, track, 61f);

    public void Dispose()
    {
        Host.Quit();
        ForgetStatics();
        folder.Delete(recursive: true);
    }

    private static void ForgetStatics()
    {
        ManagerInstances.Forget();
        Ads.ForgetInstance();
        GPG.ForgetProcessState();
    }
}
