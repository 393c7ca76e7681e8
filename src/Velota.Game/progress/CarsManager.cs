using Velota.Game.Core;
using Velota.Host.Scene;

namespace Velota.Game.Progress;

/// <summary>
/// Which of the twenty cars the player owns, what each costs and which one was chosen last. The
/// owned flags are saved as one text beside its digest; an edited text falls back to owning car 0.
/// </summary>
public sealed class CarsManager : ProcessSingleton<CarsManager>
{
    /// <summary>How many cars the game has.</summary>
    public const int CarCount = 20;

    /// <summary>Key of the owned-cars digest.</summary>
    internal const string hashKey = "Gsf@$%ythsGhsdgHsfg";

    internal const string carsKey = "carsUnlocked";
    internal const string currentCarKey = "currentCar";

    /// <summary>Only car 0 owned.</summary>
    internal static readonly string DefaultCarsText = FlagText.FirstOwned(CarCount);

    private static readonly GuardedText OwnedCars = new(carsKey, hashKey, RecordSalts.Cars);

    /// <summary>The setup of each car index.</summary>
    public IReadOnlyList<CarSetup> cars = [];

    /// <summary>The body template of each car index, handed to the run.</summary>
    public IReadOnlyList<Template> carObjects = [];

    // Police cars 4, 16 and 17 are earned with treats; the 1000 here is never charged.
    private static readonly int[] carPrice =
    [
        0, 1000, 5000, 10000, 1000, 2000, 2000, 10000, 5000, 10000,
        7000, 4000, 4000, 10000, 7000, 7000, 1000, 1000, 3000, 20000,
    ];

    private readonly bool[] carsUnlocked = new bool[CarCount];
    private int currentCarIndex;
    private int currentCarColor;

    /// <inheritdoc />
    protected override void Wake()
    {
        Host.Time.TargetFrameRate = 60;
        if (cars.Count != CarCount)
            Host.Log.Error($"{CarCount} car setups are expected, {cars.Count} were given.");

        // A text longer than the layout comes from a newer version: it is neither read nor
        // overwritten, and the flags keep the default of owning car 0.
        carsUnlocked[0] = true;
        var store = Host.Store;
        var entries = OwnedCars.Read(store, DefaultCarsText).Split(FlagText.Separator);
        if (entries.Length <= CarCount)
        {
            for (var car = 0; car < CarCount; car++)
                carsUnlocked[car] = car < entries.Length && FlagText.IsOwned(entries[car]);
            if (entries.Length < CarCount)
                OwnedCars.Write(store, FlagText.Join(carsUnlocked));
        }

        var chosen = store.GetInt(currentCarKey);
        currentCarIndex = IsCar(chosen) && carsUnlocked[chosen] ? chosen : 0;
    }

    /// <summary>The price in caps of car <paramref name="index"/>.</summary>
    public int GetCarPrice(int index) => IsCar(index) ? carPrice[index] : 0;

    /// <summary>Whether the player owns car <paramref name="index"/>.</summary>
    public bool CarUnlocked(int index) => IsCar(index) && carsUnlocked[index];

    /// <summary>The current car's index.</summary>
    public int GetCar() => currentCarIndex;

    /// <summary>The current car's index.</summary>
    public int GetCurrentCarIndex() => currentCarIndex;

    /// <summary>The current car's setup, or null when the content gave none for it.</summary>
    public CarSetup? GetCurrentCarSetup() => currentCarIndex < cars.Count ? cars[currentCarIndex] : null;

    /// <summary>The current car's body template, or null when the content gave none for it.</summary>
    public Template? GetCurrentCarObject() => currentCarIndex < carObjects.Count ? carObjects[currentCarIndex] : null;

    /// <summary>The colour number of the current car's chosen paint.</summary>
    public int GetCurrentCarColor() => currentCarColor;

    /// <summary>Makes car <paramref name="index"/> current and saves the choice, owned or not: the picker browses with it.</summary>
    public void ChangeCar(int index)
    {
        if (!IsCar(index))
        {
            Host.Log.Error($"There is no car {index}; the current car stays {currentCarIndex}.");
            return;
        }
        currentCarIndex = index;
        Host.Store.SetInt(currentCarKey, index);
    }

    /// <summary>Sets the colour number of the current car's paint; not saved, the chosen paint slot is.</summary>
    public void ChangeCarColor(int colorNumber) => currentCarColor = colorNumber;

    /// <summary>Marks car <paramref name="index"/> owned and saves the owned cars.</summary>
    public void UnlockCar(int index)
    {
        if (!IsCar(index))
        {
            Host.Log.Error($"There is no car {index} to unlock.");
            return;
        }
        carsUnlocked[index] = true;
        OwnedCars.Write(Host.Store, FlagText.Join(carsUnlocked));
    }

    private static bool IsCar(int index) => index is >= 0 and < CarCount;
}
