using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Audio;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The roadside voice: answers an event with a random line of its set, spoken and captioned for
/// three seconds, at most one line every three seconds of real time, and only with subtitles on.
/// </summary>
public sealed class SubtitleManager : Behaviour, IWelcomeSubtitles, IRunSubtitles
{
    /// <summary>Seconds of real time after an accepted line during which every request is dropped.</summary>
    public const float MinimumGap = 3f;

    /// <summary>Seconds of game time a caption stays.</summary>
    public const float CaptionSeconds = 3f;

    /// <summary>The delay every caller asks for.</summary>
    public const float CallerDelay = 0.5f;

    /// <summary>The set whose voices greet a town; its captions are not used.</summary>
    public const int WelcomeSet = 6;

    /// <summary>The caption's opening words before a town's name.</summary>
    public const string WelcomeText = "Welcome to \n";

    /// <summary>Name of the routine that clears the caption.</summary>
    public const string HideRoutine = "HideSubtitles";

    /// <summary>Captions and voices on, for the whole process.</summary>
    public static bool subtitlesOn = true;

    /// <summary>The lines, indexed by event kind.</summary>
    public SubtitleSet[] allSubs = [];

    /// <summary>The caption, on this object.</summary>
    public Text? subtitles;

    /// <summary>Real-time seconds of the last accepted request.</summary>
    public float lastShow = float.NegativeInfinity;

    /// <summary>The voice's source, added on waking.</summary>
    public AudioSource? subAS;

    // Lines come for the whole run; their delays and captions are reused, not made per line.
    private readonly RoutineBodyPool<DelayedCall<int>> lines;
    private readonly RoutineBodyPool<DelayedCall<string>> welcomes;
    private readonly DelayedCall hide;
    private char[] welcomeCaption = new char[64];

    /// <summary>Makes the manager with its reusable delays.</summary>
    public SubtitleManager()
    {
        lines = new RoutineBodyPool<DelayedCall<int>>(() => new DelayedCall<int>(this, ShowLine)).Reserve(1);
        welcomes = new RoutineBodyPool<DelayedCall<string>>(() => new DelayedCall<string>(this, ShowWelcomeLine)).Reserve(1);
        hide = new DelayedCall(this, HideCaption);
    }

    /// <summary>The scene's subtitles, while they exist.</summary>
    public static SubtitleManager? Instance { get; private set; }

    /// <summary>Requests a line of set <paramref name="index"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void ShowSubtitle(int index, float delay)
    {
        if (!Accept())
            return;
        StartRoutine(lines.Take().After(delay, index));
    }

    /// <summary>Greets the player to <paramref name="townName"/> a second after the sign goes up.</summary>
    public void ShowWelcome(string townName)
    {
        if (!Accept())
            return;
        StartRoutine(welcomes.Take().After(1f, townName));
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        subAS = GameObject.AddComponent(new AudioSource());
        subtitles ??= GetComponent<Text>();
        subtitlesOn = SavedFlags.SubtitlesOn.IsOn(Host.Store);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Dropped, not queued: a line that cannot be shown now is never shown.</summary>
    private bool Accept()
    {
        if (!subtitlesOn)
            return false;
        var now = (float)Host.Time.RealtimeSinceStartup;
        if (lastShow > now - MinimumGap)
            return false;
        lastShow = now;
        return true;
    }

    private void ShowLine(int index)
    {
        if (PickLine(index) is not { } line)
            return;
        StopRoutine(HideRoutine);
        if (line.sClip is not null)
            subAS?.PlayOneShot(line.sClip);
        SetCaption(line.sText);
        StartRoutine(HideRoutine, hide.After(CaptionSeconds));
    }

    private void ShowWelcomeLine(string townName)
    {
        StopRoutine(HideRoutine);
        SetWelcomeCaption(townName);
        if (PickLine(WelcomeSet)?.sClip is { } clip)
            subAS?.PlayOneShot(clip);
        StartRoutine(HideRoutine, hide.After(CaptionSeconds));
    }

    // Written into the caption's own characters: a town every minute makes no string.
    private void SetWelcomeCaption(string townName)
    {
        var length = WelcomeText.Length + townName.Length;
        if (welcomeCaption.Length < length)
            welcomeCaption = new char[length];
        WelcomeText.CopyTo(welcomeCaption);
        townName.CopyTo(0, welcomeCaption, WelcomeText.Length, townName.Length);
        subtitles?.SetContent(welcomeCaption.AsSpan(0, length));
    }

    private void HideCaption() => SetCaption("");

    private Subtitle? PickLine(int index)
    {
        if ((uint)index >= (uint)allSubs.Length || allSubs[index].subtitles.Length == 0)
        {
            Host.Log.Error($"No subtitle lines for set {index}");
            return null;
        }
        var lines = allSubs[index].subtitles;
        return lines[Host.LooksRandom.Range(0, lines.Length)];
    }

    private void SetCaption(string text)
    {
        if (subtitles is not null)
            subtitles.Content = text;
    }
}
