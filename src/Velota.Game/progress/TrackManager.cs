namespace Velota.Game.Progress;

/// <summary>
/// Which of the three tracks (desert, snow, forest) the player owns, what each costs in
/// postcards and which one was chosen last. The owned flags are saved beside their digest.
/// </summary>
public sealed class TrackManager : ProcessSingleton<TrackManager>
{
    /// <summary>How many tracks the game has.</summary>
    public const int TrackCount = 3;

    /// <summary>Key of the owned-tracks digest.</summary>
    internal const string hashKey = "GsdfGW%EYuj#$%67uY";

    internal const string tracksKey = "tracksUnlocked";
    internal const string currentTrackKey = "currentTrack";

    /// <summary>Only the desert owned.</summary>
    internal static readonly string DefaultTracksText = FlagText.FirstOwned(TrackCount);

    private static readonly GuardedText OwnedTracks = new(tracksKey, hashKey, RecordSalts.Tracks);

    private static readonly int[] trackPrice = [0, 100, 200];

    /// <summary>The road the next track scene plays, or null for a new endless road; set by the menu and the end screen.</summary>
    internal SeededRoad? seededRoad;

    private readonly bool[] tracksUnlocked = [true, false, false];
    private int currentTrackIndex;

    /// <inheritdoc />
    protected override void Wake()
    {
        var store = Host.Store;
        var entries = OwnedTracks.Read(store, DefaultTracksText).Split(FlagText.Separator);
        // A text of another length keeps the default, also when a replaced save is read again.
        for (var track = 0; track < TrackCount; track++)
            tracksUnlocked[track] = entries.Length == TrackCount ? FlagText.IsOwned(entries[track]) : track == 0;

        var chosen = store.GetInt(currentTrackKey);
        currentTrackIndex = IsTrack(chosen) && tracksUnlocked[chosen] ? chosen : 0;
    }

    /// <summary>The current track's index.</summary>
    public int GetTrack() => currentTrackIndex;

    /// <summary>Makes track <paramref name="trackID"/> current and saves the choice.</summary>
    public void SetTrack(int trackID)
    {
        if (!IsTrack(trackID))
        {
            Host.Log.Error($"There is no track {trackID}; the current track stays {currentTrackIndex}.");
            return;
        }
        currentTrackIndex = trackID;
        Host.Store.SetInt(currentTrackKey, trackID);
    }

    /// <summary>The price in postcards of track <paramref name="index"/>.</summary>
    public int GetTrackPrice(int index) => IsTrack(index) ? trackPrice[index] : 0;

    /// <summary>Whether the player owns track <paramref name="index"/>.</summary>
    public bool TrackUnlocked(int index) => IsTrack(index) && tracksUnlocked[index];

    /// <summary>Marks track <paramref name="index"/> owned and saves the owned tracks.</summary>
    public void UnlockTrack(int index)
    {
        if (!IsTrack(index))
        {
            Host.Log.Error($"There is no track {index} to unlock.");
            return;
        }
        tracksUnlocked[index] = true;
        OwnedTracks.Write(Host.Store, FlagText.Join(tracksUnlocked));
    }

    private static bool IsTrack(int index) => index is >= 0 and < TrackCount;
}
