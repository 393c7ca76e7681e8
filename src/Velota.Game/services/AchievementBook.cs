using Velota.Game.Progress;

namespace Velota.Game.Services;

/// <summary>
/// The game's achievements. Each follows from what the saved state already holds, so none is
/// stored of its own and none can be lost: they are worked out whenever the screen opens.
/// </summary>
public static class AchievementBook
{
    /// <summary>The score of the big-score achievement.</summary>
    public const int BigScore = 10000;

    /// <summary>The treats of the sweet-tooth achievement.</summary>
    public const int ManyTreats = 100;

    /// <summary>The cars of the collector achievement.</summary>
    public const int ManyCars = 5;

    // The three police cars, earned with treats rather than bought.
    private static readonly int[] PoliceCars = [4, 16, 17];

    /// <summary>Every achievement as the process-wide managers' saved state stands; a missing manager counts as nothing done.</summary>
    public static IReadOnlyList<Achievement> FromSavedState() =>
        Evaluate(ScoresManager.Instance, CarsManager.Instance, TrackManager.Instance);

    /// <summary>Every achievement as the given managers' saved state stands.</summary>
    public static IReadOnlyList<Achievement> Evaluate(ScoresManager? scores, CarsManager? cars, TrackManager? tracks)
    {
        long postcards = 0;
        long bestScore = 0;
        var ownedTracks = 0;
        for (var track = 0; track < TrackManager.TrackCount; track++)
        {
            if (scores is not null)
            {
                postcards += Math.Max(0, scores.GetTrackPosts(track));
                bestScore = Math.Max(bestScore, scores.GetRecord(track));
            }
            if (tracks?.TrackUnlocked(track) == true)
                ownedTracks++;
        }
        var ownedCars = 0;
        var policeCars = 0;
        for (var car = 0; car < CarsManager.CarCount; car++)
        {
            if (cars?.CarUnlocked(car) != true)
                continue;
            ownedCars++;
            if (Array.IndexOf(PoliceCars, car) >= 0)
                policeCars++;
        }
        return
        [
            new("First town", "Finish a run and collect your first town's postcard.", postcards, 1),
            new("Ten thousand", "Score 10 000 points on any track.", bestScore, BigScore),
            new("Globetrotter", "Own all three tracks.", ownedTracks, TrackManager.TrackCount),
            new("On the force", "Earn a police car with treats.", policeCars, 1),
            new("Sweet tooth", "Collect 100 treats.", scores?.GetDonuts() ?? 0, ManyTreats),
            new("Car collector", "Own five cars.", ownedCars, ManyCars),
        ];
    }
}
