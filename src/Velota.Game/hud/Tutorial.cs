using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// Remembers which roadside hints the player has seen and shows the markers of the others at
/// every game reset; also keeps whether the one-time steering lesson has been done.
/// </summary>
public sealed class Tutorial : Behaviour, IRunTutorial
{
    /// <summary>Hint lessons, numbered from 1 as saved: gas stations large, medium, small, then doughnut shop, garage, junkyard.</summary>
    public const int LessonCount = 6;

    /// <summary>The two markers (left and right stop) of each lesson.</summary>
    public GameObject[] tutorialGasBig = [], tutorialGasMedium = [], tutorialGasSmall = [], tutorialDonut = [], tutorialService = [], tutorialJunkyard = [];

    /// <summary>The steering lesson has been done.</summary>
    public bool steeringDone;

    private readonly SavedFlag[] lessonFlags = new SavedFlag[LessonCount];

    /// <summary>The scene's tutorial, while it exists.</summary>
    public static Tutorial? Instance { get; private set; }

    /// <summary>Shows the markers of every lesson not yet seen and hides the rest.</summary>
    public void ResetTutorial()
    {
        for (var lesson = 1; lesson <= LessonCount; lesson++)
        {
            var seen = lessonFlags[lesson - 1].IsOn(Host.Store);
            foreach (var marker in MarkersOf(lesson))
                marker.SetActive(!seen);
        }
    }

    /// <summary>True while the steering lesson has not been done.</summary>
    public bool SteeringFirst() => !steeringDone;

    /// <summary>Records the steering lesson as done.</summary>
    public void SteeringSeen()
    {
        steeringDone = true;
        SavedFlags.SteeringTutorialSeen.Set(Host.Store, true);
    }

    /// <summary>Records lesson <paramref name="index"/> (1–6) as seen; its markers go at the next reset.</summary>
    public void TutSeen(int index)
    {
        if (index is < 1 or > LessonCount)
        {
            Host.Log.Error($"No tutorial lesson {index}");
            return;
        }
        lessonFlags[index - 1].Set(Host.Store, true);
    }

    /// <summary>The markers of lesson <paramref name="lesson"/> (1–6).</summary>
    public GameObject[] MarkersOf(int lesson) => lesson switch
    {
        1 => tutorialGasBig,
        2 => tutorialGasMedium,
        3 => tutorialGasSmall,
        4 => tutorialDonut,
        5 => tutorialService,
        6 => tutorialJunkyard,
        _ => [],
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        for (var lesson = 1; lesson <= LessonCount; lesson++)
            lessonFlags[lesson - 1] = SavedFlags.TutorialHintSeen(lesson);
        steeringDone = SavedFlags.SteeringTutorialSeen.IsOn(Host.Store);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
