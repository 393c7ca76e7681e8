using Velota.Game.Progress;

namespace Velota.Game.Tests.Progress;

/// <summary>What the progress managers read back from a save: the balances, the desert record and the owned cars as bits.</summary>
internal readonly record struct ProgressFigures(int Money, int Postcards, int Donuts, int DesertRecord, int OwnedCars)
{
    public static ProgressFigures FromManagers()
    {
        var owned = 0;
        for (var car = 0; car < CarsManager.CarCount; car++)
        {
            if (SavedGame.Cars.CarUnlocked(car))
                owned |= 1 << car;
        }
        var scores = SavedGame.Scores;
        return new ProgressFigures(scores.GetMoney(), scores.GetPostcards(), scores.GetDonuts(), scores.GetRecord("desert_01"), owned);
    }

    /// <summary>Whether nothing here is less than in <paramref name="earlier"/>: a run may only add.</summary>
    public bool Keeps(ProgressFigures earlier) =>
        Money >= earlier.Money && Postcards >= earlier.Postcards && Donuts >= earlier.Donuts
        && DesertRecord >= earlier.DesertRecord && (OwnedCars & earlier.OwnedCars) == earlier.OwnedCars;
}
