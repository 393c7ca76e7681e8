using System.Collections;
using System.Globalization;
using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;
using Velota.Host.Storage;
using Velota.Host.Tweening;

namespace Velota.Game.Menu;

/// <summary>
/// The track picker: the three tracks and an empty fourth place in a row along a path, the
/// current one in front with its best score and postcards earned, and play, purchase with
/// postcards or its leaderboard. Every change to a real track is stored at once.
/// </summary>
public sealed class TrackTweener : Behaviour
{
    /// <summary>Picker positions: the three tracks and the empty place.</summary>
    public const int PositionCount = 4;

    /// <summary>The empty place at the end of the row.</summary>
    public const int EmptyPosition = 3;

    /// <summary>Game seconds one move along the path takes.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>Game seconds after a move starts before the next one is taken.</summary>
    public const float SwitchSeconds = 0.55f;

    /// <summary>Path fraction between neighbouring tracks.</summary>
    public const float Spacing = 0.25f;

    /// <summary>The menu scene's track picker.</summary>
    public static TrackTweener? Instance { get; private set; }

    /// <summary>The current picker position, 0 to 3.</summary>
    public int currentTrack;

    /// <summary>Shows the position number.</summary>
    public Text? trackNrText;

    /// <summary>The row's path.</summary>
    public SplinePath? trackSpline;

    /// <summary>The display object of each position.</summary>
    public GameObject?[] trackObjs = [];

    /// <summary>The logo of each position; only the current one is active.</summary>
    public GameObject?[] trackLogos = [];

    /// <summary>Play, purchase and leaderboard buttons.</summary>
    public GameObject? playBtn, unlockBtn, leadBtn;

    /// <summary>The price on the purchase button.</summary>
    public Text? unlockBtnText;

    /// <summary>The best score, the postcards earned there and the subtitle.</summary>
    public Text? bestText, postsText, trackText;

    /// <summary>The subtitle of each position.</summary>
    public string[] trackSubs = [];

    /// <summary>The purchase dialog.</summary>
    public BuyTrackBox? buyTrackBox;

    /// <summary>The refusal dialog.</summary>
    public LowMoneyBox? noMoneyBox;

    /// <summary>Plays a swipe clip on every move.</summary>
    public AudioSource? mainAS;

    /// <summary>The swipe clips, one chosen at random per move.</summary>
    public AudioClip[] swipeClips = [];

    /// <summary>Set while a move is under way.</summary>
    public bool trackSwitching;

    /// <summary>While set, moves are ignored.</summary>
    public bool trackPicked;

    /// <summary>Positions the current track stands after the first place on the path.</summary>
    public int currentTrackPosInd = 3;

    /// <summary>The arrows to the previous and the next track; each hides where there is no track its way.</summary>
    public GameObject? prevArrow, nextArrow;

    private PathCarousel row = new(null, [], Spacing, MoveSeconds);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        row = new PathCarousel(trackSpline, trackObjs[..Math.Min(PositionCount, trackObjs.Length)], Spacing, MoveSeconds);
        currentTrack = TrackManager.Instance?.GetTrack() ?? 0;
        // One place behind its rest, so the first slide brings the row in.
        row.Stand(currentTrackPosInd - currentTrack);
        SetTrack(next: true, animate: false);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>The scene index of the current track: track t plays in scene t + 1.</summary>
    public int GetPickedTrack() => currentTrack + 1;

    /// <summary>Shows the next track.</summary>
    public void NextTrack() => Move(+1);

    /// <summary>Shows the previous track.</summary>
    public void PrevTrack() => Move(-1);

    /// <summary>Ends a slide under way at once, every track at its rest, so the next move is taken now.</summary>
    public void FinishSlide()
    {
        if (!trackSwitching)
            return;
        row.Stop();
        StopRoutine(nameof(ClearSwitching));
        trackSwitching = false;
        row.Stand(currentTrackPosInd - 1 - currentTrack);
    }

    /// <summary>Stops moves until the screen opens again.</summary>
    public void TrackIsPicked() => trackPicked = true;

    /// <summary>Allows moves again.</summary>
    public void TrackNotPicked() => trackPicked = false;

    /// <summary>The purchase button: offers the track if the postcards cover it.</summary>
    public void UnlockTrack()
    {
        if (TrackManager.Instance is not { } tracks || ScoresManager.Instance is not { } scores || currentTrack >= EmptyPosition)
            return;
        var price = tracks.GetTrackPrice(currentTrack);
        if (scores.GetPostcards() < price)
        {
            noMoneyBox?.ShowInf(price, false);
            noMoneyBox?.Show();
            return;
        }
        buyTrackBox?.Offer(currentTrack, price);
        buyTrackBox?.Show();
    }

    /// <summary>
    /// The dialog's yes: buys the track the dialog named, at the price it named, if it is still not
    /// owned and the postcards still cover it.
    /// </summary>
    public void BuySelectedTrack()
    {
        if (TrackManager.Instance is { } tracks && ScoresManager.Instance is { } scores
            && buyTrackBox is { OfferedTrack: >= 0 and < EmptyPosition } offer && !tracks.TrackUnlocked(offer.OfferedTrack))
        {
            var track = offer.OfferedTrack;
            var price = offer.OfferedPrice;
            if (scores.GetPostcards() >= price)
            {
                // Spending and owning reach the disk together, or a crash could take the postcards and keep the track.
                using (Host.Store.Batch())
                {
                    scores.AddPostcards(-price);
                    tracks.UnlockTrack(track);
                }
                var shown = track == currentTrack;
                playBtn?.SetActive(shown || (playBtn?.ActiveSelf ?? false));
                unlockBtn?.SetActive(!shown && (unlockBtn?.ActiveSelf ?? false));
                buyTrackBox?.Close();
                MenuAnimController.Instance?.UpdateCurrency();
                return;
            }
        }
        buyTrackBox?.Close();
    }

    /// <summary>Shows the current track's leaderboard, where the scene has a leaderboard screen.</summary>
    public void ShowLeads()
    {
        if (Host.FindObjectOfType<ILeaderboardScreen>() is { } leaderboards)
            leaderboards.ShowTrack(currentTrack);
        else
            Host.Log.Info("This build has no leaderboard screen; the leaderboard button does nothing.");
    }

    private void Move(int step)
    {
        if (trackSwitching || trackPicked)
            return;
        var next = Math.Clamp(currentTrack + step, 0, PositionCount - 1);
        if (next == currentTrack)
            return;
        currentTrack = next;
        SetTrack(next: step > 0, animate: true);
        PathCarousel.Swipe(mainAS, swipeClips, Host.LooksRandom);
    }

    private void SetTrack(bool next, bool animate)
    {
        var t = currentTrack;
        if (trackNrText is not null)
            trackNrText.Content = "<size=35>" + (t + 1).ToString(CultureInfo.InvariantCulture) + "</size>/4";
        if (trackText is not null && t < trackSubs.Length)
            trackText.Content = trackSubs[t];
        for (var i = 0; i < trackLogos.Length; i++)
            trackLogos[i]?.SetActive(i == t);
        var real = t < EmptyPosition;
        if (real && TrackManager.Instance is { } tracks)
        {
            tracks.SetTrack(t);
            var owned = tracks.TrackUnlocked(t);
            playBtn?.SetActive(owned);
            unlockBtn?.SetActive(!owned);
            if (unlockBtnText is not null)
                unlockBtnText.Content = tracks.GetTrackPrice(t).ToString(CultureInfo.InvariantCulture);
            if (bestText is not null)
                bestText.Content = (ScoresManager.Instance?.GetRecord(t) ?? 0).ToString(CultureInfo.InvariantCulture);
            if (postsText is not null)
                postsText.Content = (ScoresManager.Instance?.GetTrackPosts(t) ?? 0).ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            playBtn?.SetActive(false);
            unlockBtn?.SetActive(false);
        }
        bestText?.GameObject.SetActive(real);
        postsText?.GameObject.SetActive(real);
        leadBtn?.SetActive(real);
        prevArrow?.SetActive(t > 0);
        nextArrow?.SetActive(t < PositionCount - 1);
        row.Slide((next ? 0 : -2) + currentTrackPosInd - currentTrack, next);
        if (!animate)
            return;
        trackSwitching = true;
        StartRoutine(nameof(ClearSwitching), ClearSwitching());
    }

    private IEnumerator ClearSwitching()
    {
        yield return new WaitForSeconds(SwitchSeconds);
        trackSwitching = false;
    }
}
