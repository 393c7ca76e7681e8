using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Game.Menu;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The track scene's interface: the heads-up display during a run, the stop announcements, the
/// town banner, the pause menu and the end-of-run screen that credits and counts up the earnings.
/// It decides nothing about the run: the car controller and the road feed it, and its buttons call
/// back into the car controller and the scene loader.
/// </summary>
public sealed partial class IngameController : Behaviour, IStopAnnouncer, IRunHud
{
    /// <summary>Record bar height, and its width before the run has gone anywhere.</summary>
    public const float RecordBarHeight = 20f, RecordBarMinWidth = 10f, RecordBarMaxWidth = 200f;

    /// <summary>Fuel bar height.</summary>
    public const float FuelBarHeight = 100f;

    /// <summary>Damage bar height, and its width per damage point.</summary>
    public const float DamageBarHeight = 20f, DamagePointWidth = 20f;

    /// <summary>The subtitle set of a new track record.</summary>
    public const int RecordSubtitleSet = 11;

    /// <summary>Name of the scene object whose button Escape presses once the run has ended.</summary>
    public const string BackButtonName = "BackButton";

    /// <summary>The pause menu.</summary>
    public GameObject? pauseMenu;

    /// <summary>The end-of-run screen.</summary>
    public GameObject? finalMenu;


    /// <summary>The running distance.</summary>
    public Text? distanceText;

    /// <summary>Progress toward the track record.</summary>
    public RectTransform? recordBar;

    /// <summary>The fuel gauge.</summary>
    public RectTransform? fuelBar;

    /// <summary>The damage gauge.</summary>
    public RectTransform? damageBar;

    /// <summary>Shield on, doughnut carried, police chase on.</summary>
    public GameObject? shieldIcon, donutIcon, policeLights;

    /// <summary>Announcement banners, drawn for the right side and mirrored for the left.</summary>
    public RectTransform? fuelAnim, policeAnim, serviceAnim;

    /// <summary>The doughnut shop's and junkyard's banners, one per side.</summary>
    public RectTransform? specialLAnim, specialRAnim;

    /// <summary>The town banner of the scene's start.</summary>
    public GameObject? townAnim;

    /// <summary>Covers the scene while it starts.</summary>
    public GameObject? loadingScreen;

    /// <summary>Covers the screen while the main menu loads.</summary>
    public GameObject? loadingScreenMain;

    /// <summary>Takes every touch between the end of a run and the end screen.</summary>
    public GameObject? blockScreen;

    /// <summary>The final distance and the track's best score.</summary>
    public Text? distanceTextFinal, recordText;

    /// <summary>The new-record label and the plain score label; one of the two shows.</summary>
    public GameObject? recordLabel, scoreLabel;

    /// <summary>The line under the end screen's title that says how the run ended.</summary>
    public Text? endCauseText;

    /// <summary>What <see cref="endCauseText"/> says for each way a run ends, indexed by <see cref="RunEnd"/>.</summary>
    public string[] endCauseLines = [];

    /// <summary>The rising money credit and the money total.</summary>
    public Text? moneyTextFinal, moneyTextTotal;

    /// <summary>The rising postcard credit and the postcard total.</summary>
    public Text? postTextFinal, postTextTotal;

    /// <summary>The bonus box.</summary>
    public GameObject? bonusBox;

    /// <summary>The bonus money and postcards in the box.</summary>
    public Text? moneyBonus, postsBonus;

    /// <summary>The end screen's buttons, left for the screen's opening to reveal.</summary>
    public GameObject? restartButton, shareButton, mainMenuButton;

    /// <summary>Towns on the route map, in order (up to five).</summary>
    public Graphic[] mapMarks = [];

    /// <summary>Two dashes per gap between marks, in order.</summary>
    public Graphic[] mapDashes = [];

    /// <summary>Route map colours before and after a town is stamped.</summary>
    public Color markStartColor = new(1f, 1f, 1f, 0.25f), markVisitColor = Color.White, dashStartColor = new(1f, 1f, 1f, 0.2f), dashVisitColor = Color.White;

    /// <summary>Fuel gauge colours; the gauge turns to the low colour below <see cref="fuelLowWidth"/>.</summary>
    public Color fuelColor = Color.White, fuelLowColor = Color.White;

    /// <summary>The fuel bar width under which the fuel counts as low.</summary>
    public float fuelLowWidth = 210f;

    /// <summary>Name of the track the scene plays, as the saved records know it.</summary>
    public string trackName = "desert_01";

    /// <summary>The car controller; looked up in the scene when not set.</summary>
    public IRunControls? run;

    /// <summary>Real-time seconds of the last announcement on the left and right side.</summary>
    public float animLTime = float.NegativeInfinity, animRTime = float.NegativeInfinity;

    /// <summary>The track's best score, raised to the run's distance at the end.</summary>
    public float currentRecord;

    /// <summary>The new-record cue has been given in this run.</summary>
    public bool reachedRecord;

    private readonly CachedNumberText distanceDigits = new("D6");
    private Graphic? fuelGraphic;

    /// <summary>The scene's interface, while it exists.</summary>
    public static IngameController? Instance { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        fuelGraphic = fuelBar?.GetComponent<Graphic>();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        run ??= Host.FindObjectOfType<IRunControls>();
        SetSize(recordBar, RecordBarMinWidth, RecordBarHeight);
        currentRecord = ScoresManager.Instance?.GetRecord(trackName) ?? 0;
        StartRoutine(TownBanner());
        blockScreen?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A panel of another (the settings screen, a service screen, a cover) in front keeps the run's keys from reaching behind it.
        if (FrontPanel.Front(Host) is { } front && front.GameObject != pauseMenu && front.GameObject != finalMenu)
            return;
        var input = Host.Input;
        var controls = Host.Controls;
        if (controls.Pressed(input, ControlAction.Restart) && (IsShown(pauseMenu) || IsShown(finalMenu)))
        {
            controls.Claim(input, ControlAction.Restart);
            RestartLevel();
            return;
        }
        if (input.GetPlainKeyDown(Key.Escape))
        {
            input.Claim(Key.Escape);
            OnEscape();
        }
        // The bound pause key and the gamepad's Start only pause and resume; on the end screen they leave it be.
        else if ((controls.Pressed(input, ControlAction.Pause) || input.GetGamepadButtonDown(GamepadButton.Start)) && run is { GameEnded: false })
        {
            controls.Claim(input, ControlAction.Pause);
            input.Claim(GamepadButton.Start);
            PauseGame(!run.GamePaused);
        }
    }

    private static bool IsShown(GameObject? panel) => panel is { ActiveInHierarchy: true };

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void SetSize(RectTransform? element, float width, float height)
    {
        if (element is not null)
            element.SizeDelta = new System.Numerics.Vector2(width, height);
    }

    private static void Show(GameObject? target, bool show) => target?.SetActive(show);
}
