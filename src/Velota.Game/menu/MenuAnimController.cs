using System.Collections;
using System.Globalization;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Animation;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// The main menu's conductor: moves between the main screen, the car picker and the track picker,
/// switches the three menu cameras, shows the balances, answers the back key and starts the
/// picked track. A cold start opens on the main screen; a return from a run on the track picker.
/// </summary>
public sealed class MenuAnimController : Behaviour
{
    /// <summary>Game seconds a leaving screen plays its exit before the next one comes in.</summary>
    public const float TransitionSeconds = 0.55f;

    /// <summary>Game seconds the loading cover shows before the track scene is asked for.</summary>
    public const float LoadingSeconds = 1.5f;

    /// <summary>Real seconds the cover stays up when the menu is entered again after a run.</summary>
    public const float ReturnCoverSeconds = 1.05f;

    /// <summary>The application asked about by <see cref="FbGo"/>.</summary>
    public const string FacebookPackage = "com.facebook.katana";

    internal const string OpenedParameter = "opened";
    internal const string CloseButtonName = "CloseButton";
    internal const string BackButtonName = "BackButton";

    /// <summary>True until the menu first wakes in this process: a cold start, not a return from a run.</summary>
    public static bool firstShot = true;

    /// <summary>The menu scene's controller.</summary>
    public static MenuAnimController? Instance { get; private set; }

    /// <summary>The main screen, the car picker and the track picker; "opened" plays their entry or exit.</summary>
    public Animator? mainAnimator, carAnimator, trackAnimator;

    /// <summary>The camera rigs of the three screens; exactly one is active.</summary>
    public GameObject? mainCamera, pickCamera, trackCamera;

    /// <summary>Every label that shows the caps balance.</summary>
    public Text[] moneyText = [];

    /// <summary>Every label that shows the postcard balance; each is sized to its digits.</summary>
    public Text[] postText = [];

    /// <summary>The widest the postcard balance grows with its digits: the room in its chip.</summary>
    public float postTextMaxWidth = float.PositiveInfinity;

    /// <summary>Every label that shows the treats collected so far.</summary>
    public Text[] treatsText = [];

    /// <summary>The exit confirmation and the privacy consent panels.</summary>
    public GameObject? exitObj, consentObj;

    /// <summary>The cover shown while a track loads, and the one shown briefly on the return from a run.</summary>
    public GameObject? loadingScreen, loadingScreenBack;

    /// <summary>Shown instead of loading when the picked track's scene is not in this build.</summary>
    public GameObject? trackMissingObj;

    /// <summary>Groups switched by <see cref="GoToPlayNow"/>.</summary>
    public GameObject? gameMask, cameraBox, gameCanvas, menuBox, menuScene;

    /// <summary>The social pages and the privacy policy; the defaults until a settings file says otherwise.</summary>
    public MenuLinks links = MenuLinks.Defaults;

    /// <summary>Answers whether a named application is installed; unset, the host's machine is asked.</summary>
    public Func<string, bool>? applicationLookup;

    /// <summary>Wakes: becomes the instance and opens the first screen.</summary>
    protected override void Awake()
    {
        Instance = this;
        // The clock's scale outlives a scene: a run left while paused must not freeze the menu's moves.
        Host.Time.TimeScale = 1f;
        if (firstShot)
        {
            Open(mainAnimator);
            firstShot = false;
            Host.Time.TargetFrameRate = 60;
            return;
        }
        if (loadingScreenBack is not null)
        {
            loadingScreenBack.SetActive(true);
            StartRoutine(HideReturnCover());
        }
        Open(trackAnimator);
        SwitchCamera(trackCamera, pickCamera);
        mainCamera?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UpdateCurrency();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        if (!input.BackPressed && !input.GetGamepadButtonDown(GamepadButton.East))
            return;
        // A panel that reads its own keys (the name being typed) keeps Escape and Backspace to itself.
        if (FrontPanel.Front(Host) is { ownKeys: true })
            return;
        input.ClaimBack();
        input.Claim(GamepadButton.East);
        BackKey();
    }

    /// <summary>
    /// What the back key does: the front panel's close or back, and nothing more when a panel shows;
    /// else the open screen's back, else the exit panel.
    /// </summary>
    public void BackKey()
    {
        if (MenuButtons.ClickInFront(Host, CloseButtonName) || MenuButtons.ClickInFront(Host, BackButtonName))
            return;
        if (FrontPanel.Front(Host) is not null || exitObj is null || exitObj.ActiveSelf || consentObj is { ActiveInHierarchy: true })
            return;
        exitObj.SetActive(true);
    }

    /// <summary>Shows the caps and postcard balances (and the treats) on every label.</summary>
    public void UpdateCurrency()
    {
        if (ScoresManager.Instance is not { } scores)
            return;
        var money = scores.GetMoney().ToString(CultureInfo.InvariantCulture);
        foreach (var label in moneyText)
            label.Content = money;
        var postcards = scores.GetPostcards().ToString(CultureInfo.InvariantCulture);
        foreach (var label in postText)
        {
            label.Content = postcards;
            label.RectTransform.SizeDelta = new(MathF.Min(28f * postcards.Length, postTextMaxWidth), 70f);
        }
        var treats = scores.GetDonuts().ToString(CultureInfo.InvariantCulture);
        foreach (var label in treatsText)
            label.Content = treats;
    }

    /// <summary>Main screen → car picker.</summary>
    public void GoToCarPicker() => StartRoutine(Transition(mainAnimator, mainCamera, carAnimator, pickCamera));

    /// <summary>Car picker → main screen.</summary>
    public void GoBackCarPicker() => StartRoutine(Transition(carAnimator, pickCamera, mainAnimator, mainCamera));

    /// <summary>Car picker → track picker.</summary>
    public void GoToTrackPicker() => StartRoutine(Transition(carAnimator, pickCamera, trackAnimator, trackCamera));

    /// <summary>Track picker → car picker.</summary>
    public void GoBackTrackPicker() => StartRoutine(Transition(trackAnimator, trackCamera, carAnimator, pickCamera));

    /// <summary>Covers the menu and loads the picked track's scene.</summary>
    public void GoToPlay() => StartRoutine(LoadPickedTrack());

    /// <summary>Shows every leaderboard, where the scene has a leaderboard screen.</summary>
    public void ShowLeads()
    {
        if (Host.FindObjectOfType<ILeaderboardScreen>() is { } leaderboards)
            leaderboards.ShowAll();
        else
            Host.Log.Info("This build has no leaderboard screen; the leaderboards button does nothing.");
    }

    /// <summary>Shows the player's achievements, where the scene has an achievements screen.</summary>
    public void ShowAchievs()
    {
        if (Host.FindObjectOfType<IAchievementsScreen>() is { } achievements)
            achievements.ShowAchievements();
        else
            Host.Log.Info("This build has no achievements screen; the achievements button does nothing.");
    }

    /// <summary>Quits two game seconds from now, so the goodbye can be seen.</summary>
    public void ExitGame() => StartRoutine(QuitLater());

    /// <summary>Quits at once.</summary>
    public void QuitGame() => Host.Platform.Quit();

    /// <summary>Opens the game's news page.</summary>
    public void TwitterGo() => OpenFailureNotice.OpenLink(Host, links.twitterPage);

    /// <summary>Opens the game's fan page, in its application when that is installed.</summary>
    public void FbGo() =>
        OpenFailureNotice.OpenLink(Host, CheckPackageAppIsPresent(FacebookPackage) ? links.facebookAppPage : links.facebookPage);

    /// <summary>Swaps the menu groups for the game groups.</summary>
    public void GoToPlayNow()
    {
        gameMask?.SetActive(true);
        cameraBox?.SetActive(true);
        gameCanvas?.SetActive(true);
        menuBox?.SetActive(false);
        menuScene?.SetActive(false);
    }

    /// <summary>Whether an application called <paramref name="package"/> is installed; false when that cannot be told.</summary>
    public bool CheckPackageAppIsPresent(string package)
    {
        try { return applicationLookup?.Invoke(package) ?? Host.LocalSystem.HasProgram(package); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Host.Log.Error($"Could not tell whether {package} is installed: {e.Message}");
            return false;
        }
    }

    /// <summary>The track scene index the track picker chose.</summary>
    public int PickedScene() =>
        TrackTweener.Instance?.GetPickedTrack() ?? (TrackManager.Instance?.GetTrack() ?? 0) + 1;

    private IEnumerator Transition(Animator? leaving, GameObject? leavingCamera, Animator? entering, GameObject? enteringCamera)
    {
        leaving?.SetBool(OpenedParameter, false);
        yield return new WaitForSeconds(TransitionSeconds);
        leaving?.GameObject.SetActive(false);
        Open(entering);
        SwitchCamera(enteringCamera, leavingCamera);
    }

    private IEnumerator LoadPickedTrack()
    {
        loadingScreen?.SetActive(true);
        yield return new WaitForSeconds(LoadingSeconds);
        var scene = PickedScene();
        if (Host.Catalog is { } catalog && scene >= 0 && scene < catalog.Scenes.Count)
        {
            // A seeded road starts from its own seed, so it is the same road whatever was played before.
            if (TrackManager.Instance?.seededRoad is { } road)
                road.LoadOn(Host, scene);
            else
                Host.LoadScene(scene);
            yield break;
        }
        // A track whose scene is not in this build would leave the cover up for good.
        Host.Log.Error($"Scene {scene} of the picked track is not in this build; the menu stays.");
        loadingScreen?.SetActive(false);
        trackMissingObj?.SetActive(true);
    }

    private IEnumerator HideReturnCover()
    {
        yield return new WaitForSecondsRealtime(ReturnCoverSeconds);
        loadingScreenBack?.SetActive(false);
    }

    private IEnumerator QuitLater()
    {
        yield return new WaitForSeconds(2f);
        Host.Platform.Quit();
    }

    private static void Open(Animator? screen)
    {
        if (screen is null)
            return;
        screen.GameObject.SetActive(true);
        screen.SetBool(OpenedParameter, true);
    }

    private static void SwitchCamera(GameObject? entering, GameObject? leaving)
    {
        entering?.SetActive(true);
        leaving?.SetActive(false);
    }

    /// <summary>Lets the next menu wake as on a cold start, as a fresh process would; for tests.</summary>
    internal static void ForgetRun() => firstShot = true;
}
