using System.Globalization;

namespace Velota.Game.Progress;

/// <summary>
/// What the game does once an imported save has replaced the player's: every manager reads it
/// again, in the order they woke at start (the cars before the paints), and the player is told
/// what came back.
/// </summary>
public static class ImportedSave
{
    /// <summary>Makes every saved-state manager read the save again.</summary>
    public static void Reload()
    {
        ScoresManager.Instance?.Reload();
        CarsManager.Instance?.Reload();
        TrackManager.Instance?.Reload();
        CarColorManager.Instance?.Reload();
        PlayerSettings.Instance?.Reload();
    }

    /// <summary>"1200 caps, 5 postcards, 3 of 20 cars, best distance 845", read from the managers as they are now.</summary>
    public static string Summary()
    {
        var scores = ScoresManager.Instance;
        var owned = 0;
        if (CarsManager.Instance is { } cars)
        {
            for (var car = 0; car < CarsManager.CarCount; car++)
                owned += cars.CarUnlocked(car) ? 1 : 0;
        }
        var best = 0;
        for (var track = 0; track < TrackManager.TrackCount; track++)
            best = Math.Max(best, scores?.GetRecord(track) ?? 0);
        return string.Create(CultureInfo.InvariantCulture,
            $"{scores?.GetMoney() ?? 0} caps, {scores?.GetPostcards() ?? 0} postcards, {owned} of {CarsManager.CarCount} cars, best distance {best}");
    }
}
