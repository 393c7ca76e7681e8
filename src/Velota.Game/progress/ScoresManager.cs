using System.Globalization;
using Velota.Host.Mathematics;
using Velota.Host.Platform;
using Velota.Host.Storage;

namespace Velota.Game.Progress;

/// <summary>
/// The player's balances and records between runs: caps (money), postcards, the lifetime count of
/// doughnuts (treats), the run's coins and the best scores per track. Every change is saved at once;
/// caps and postcards are saved beside a digest. When it does not match at start, the newest backup
/// whose balances match theirs gives them back (and the player is told); only with none do both
/// read as 0.
/// </summary>
public sealed class ScoresManager : ProcessSingleton<ScoresManager>
{
    /// <summary>Prefix of the best-score keys.</summary>
    internal const string scoreName = "bestScoreTestV09";

    /// <summary>Prefix of the per-track earned-postcard keys.</summary>
    internal const string postsName = "bestPostsTestV09";

    internal const string moneyKey = "SG4fsd#3%eyh56";
    internal const string postcardKey = "sgH@$5yWTRY345t6";
    internal const string donutKey = "sDFH&IETJgh@$%Ybh";

    /// <summary>Key of the digest over caps and postcards.</summary>
    internal const string hashKey = "ERHW$%^245ytTY@#$%T^wdf";

    /// <summary>The track name of track index 0, 1 and 2; a track scene hands its run the same name.</summary>
    public readonly IReadOnlyList<string> trackNames = TrackNames;

    /// <summary>The tracks' names by index; track t plays in scene t + 1.</summary>
    public static readonly IReadOnlyList<string> TrackNames = ["desert_01", "snow_01", "forest_01"];

    /// <summary>Where finished runs go; the local run history unless set before the manager wakes.</summary>
    public IScoreSubmission? scoreSubmission;

    private int currentMoney;
    private int currentPostcards;
    private int currentDonuts;
    private int coinsCollected;

    /// <inheritdoc />
    protected override void Wake()
    {
        scoreSubmission ??= new RunHistorySubmission(Host.RunHistory);
        var store = Host.Store;
        currentMoney = store.GetInt(moneyKey);
        currentPostcards = store.GetInt(postcardKey);
        var storedDigest = store.GetString(hashKey);
        if (!string.Equals(storedDigest, MoneyDigest(), StringComparison.Ordinal) && !TryRestoreBalances(store))
        {
            // The stored digest stays as it was: a fresh install has none and lands here harmlessly.
            currentMoney = 0;
            currentPostcards = 0;
            store.SetInt(moneyKey, 0);
            store.SetInt(postcardKey, 0);
        }
        currentDonuts = store.GetInt(donutKey);
    }

    /// <summary>
    /// Whether <paramref name="store"/>'s caps and postcards match their digest, or it has no
    /// digest yet and nothing to guard (a fresh install, which start-up stores as two zeros); a
    /// save that fails this is never backed up over a good copy.
    /// </summary>
    public static bool BalancesVerify(IKeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!store.HasKey(hashKey) && store.GetInt(moneyKey) == 0 && store.GetInt(postcardKey) == 0)
            return true;
        return string.Equals(store.GetString(hashKey), MoneyDigest(store.GetInt(moneyKey), store.GetInt(postcardKey)), StringComparison.Ordinal);
    }

    // A flipped bit or a value of the wrong kind must not cost the player balances a backup still
    // holds. A fresh install has nothing to look for and takes the plain path above.
    private bool TryRestoreBalances(IKeyValueStore store)
    {
        if (BalancesVerify(store))
            return false;
        Host.Log.Error("The saved caps and postcards do not match their digest; looking for a backup whose balances do.");
        foreach (var backup in Host.Services.Backups.NewestFirst())
        {
            if (!BalancesVerify(backup.Values) || !backup.Values.HasKey(hashKey))
                continue;
            currentMoney = backup.Values.GetInt(moneyKey);
            currentPostcards = backup.Values.GetInt(postcardKey);
            using (store.Batch())
            {
                store.SetInt(moneyKey, currentMoney);
                store.SetInt(postcardKey, currentPostcards);
                SaveMoneyDigest();
            }
            Host.Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"Brought back {currentMoney} caps and {currentPostcards} postcards from the backup made {backup.MadeAt:yyyy-MM-dd HH:mm:ss} UTC."));
            if (Host.Services.Recovery is not { PlayerTold: false })
                Host.Services.Recovery = new SavedStateRecovery(SaveRecoveryCause.BalancesDidNotVerify, null, backup.MadeAt);
            return true;
        }
        Host.Log.Error("No backup holds caps and postcards that match their digest; both start again from 0.");
        return false;
    }

    /// <summary>
    /// Keeps the track's and the track-and-car best scores, hands the run to the leaderboards and
    /// reports it to analytics.
    /// </summary>
    /// <param name="score">The run's score.</param>
    /// <param name="car">The car driven.</param>
    /// <param name="track">The track's name.</param>
    /// <param name="runTime">The run's length in game seconds.</param>
    /// <param name="caps">The caps the run credits to the balance, for the history; null when not counted.</param>
    /// <returns>True when <paramref name="score"/> beat the track's best over all cars; equalling it is no record.</returns>
    public bool SaveScore(int score, string car, string track, float runTime, int? caps = null)
    {
        var store = Host.Store;
        var trackKey = scoreName + track;
        var carKey = trackKey + car;
        var isRecord = store.GetInt(trackKey) < score;
        if (isRecord)
            store.SetInt(trackKey, score);
        if (store.GetInt(carKey) < score)
            store.SetInt(carKey, score);

        scoreSubmission?.Submit(new FinishedRun(track, car, score, runTime, caps));
        // A plain array, as the start-up warm-up passes: a collection expression typed as a list is a
        // type of this assembly's own, whose first use here would be compiled inside the run's last step.
        KeyValuePair<string, object>[] parameters =
        [
            new("points", score),
            new("difficulty", Host.FindObjectOfType<IRunDifficulty>()?.RoadDifficulty ?? 0),
            new("time", MathX.RoundToInt(runTime)),
            new("car", car),
        ];
        Host.Analytics.CustomEvent(track, parameters);
        return isRecord;
    }

    /// <summary>Best score stored for the track named <paramref name="track"/>.</summary>
    public int GetRecord(string track) => Host.Store.GetInt(scoreName + track);

    /// <summary>Best score of track index <paramref name="trackID"/> (0 to 2); 0 for any other index.</summary>
    public int GetRecord(int trackID) => TryGetTrackName(trackID, out var track) ? GetRecord(track) : 0;

    /// <summary>Postcards earned so far on track index <paramref name="trackID"/> (0 to 2); 0 for any other index.</summary>
    public int GetTrackPosts(int trackID) =>
        TryGetTrackName(trackID, out var track) ? Host.Store.GetInt(postsName + track) : 0;

    /// <summary>Adds <paramref name="cards"/> to the balance and to the track's earned count, and saves both.</summary>
    /// <returns>The new balance.</returns>
    public int AddPostcards(int cards, string track)
    {
        var store = Host.Store;
        var earnedKey = postsName + track;
        using (store.Batch())
        {
            store.SetInt(earnedKey, SaturatingAdd(store.GetInt(earnedKey), cards));
            return AddPostcards(cards);
        }
    }

    /// <summary>Adds <paramref name="cards"/> (negative to spend) to the balance and saves it.</summary>
    /// <returns>The new balance.</returns>
    public int AddPostcards(int cards)
    {
        currentPostcards = SaturatingAdd(currentPostcards, cards);
        using (Host.Store.Batch())
        {
            Host.Store.SetInt(postcardKey, currentPostcards);
            SaveMoneyDigest();
        }
        return currentPostcards;
    }

    /// <summary>The postcard balance.</summary>
    public int GetPostcards() => currentPostcards;

    /// <summary>Adds <paramref name="money"/> caps (negative to spend) to the balance and saves it.</summary>
    /// <returns>The new balance.</returns>
    public int AddMoney(int money)
    {
        currentMoney = SaturatingAdd(currentMoney, money);
        // A balance saved without its digest would read as tampered and be zeroed at the next start.
        using (Host.Store.Batch())
        {
            Host.Store.SetInt(moneyKey, currentMoney);
            SaveMoneyDigest();
        }
        return currentMoney;
    }

    /// <summary>The caps balance.</summary>
    public int GetMoney() => currentMoney;

    /// <summary>Starts the run's coin count again from 0.</summary>
    public void ResetCoins() => coinsCollected = 0;

    /// <summary>Adds to the run's coin count, which is not saved.</summary>
    public void AddCoins(int coins) => coinsCollected = SaturatingAdd(coinsCollected, coins);

    /// <summary>The run's coin count.</summary>
    public int GetCoins() => coinsCollected;

    /// <summary>Counts one more doughnut and saves the count at once.</summary>
    /// <returns>The new count.</returns>
    public int AddDonut()
    {
        currentDonuts = SaturatingAdd(currentDonuts, 1);
        Host.Store.SetInt(donutKey, currentDonuts);
        return currentDonuts;
    }

    /// <summary>Doughnuts collected over all runs.</summary>
    public int GetDonuts() => currentDonuts;

    private bool TryGetTrackName(int trackID, out string track)
    {
        if (trackID >= 0 && trackID < trackNames.Count)
        {
            track = trackNames[trackID];
            return true;
        }
        Host.Log.Error($"There is no track {trackID}; its record reads as 0.");
        track = "";
        return false;
    }

    private void SaveMoneyDigest() => Host.Store.SetString(hashKey, MoneyDigest());

    /// <summary>Whether the stored caps and postcards match the stored digest, as the next start will check.</summary>
    internal bool StoredBalancesVerify()
    {
        var store = Host.Store;
        return string.Equals(store.GetString(hashKey), MoneyDigest(store.GetInt(moneyKey), store.GetInt(postcardKey)), StringComparison.Ordinal);
    }

    private string MoneyDigest() => MoneyDigest(currentMoney, currentPostcards);

    private static string MoneyDigest(int money, int postcards) => Helpers.Md5Sum(
        money.ToString(CultureInfo.InvariantCulture) + "--" +
        postcards.ToString(CultureInfo.InvariantCulture) + RecordSalts.Money);

    // A balance that wrapped past int.MaxValue would turn a fortune negative.
    private static int SaturatingAdd(int value, int change) =>
        (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
