using System.Globalization;
using System.Text;
using Velota.Host.Rendering;

namespace Velota.Game.Progress;

/// <summary>
/// The paints of every car: which the car offers (authored), which the player owns (saved beside
/// a digest) and which is chosen (saved, unguarded). Wakes after <see cref="CarsManager"/>, whose
/// current paint colour it sets.
/// </summary>
public sealed class CarColorManager : ProcessSingleton<CarColorManager>
{
    /// <summary>The most paint slots the saved text holds per car.</summary>
    public const int SavedSlots = 4;

    /// <summary>Key of the owned-paints digest.</summary>
    internal const string hashKey = "SGDFGD@$%tywtyWERT@35";

    internal const string paintsKey = "availableCarColors";
    internal const string pickedKey = "pickedCarColors";

    private const char GroupSeparator = '#';
    private const int CarCount = CarsManager.CarCount;

    /// <summary>Slot 0 of every car owned.</summary>
    internal static readonly string DefaultPaintsText =
        string.Join(GroupSeparator, Enumerable.Repeat(FlagText.FirstOwned(SavedSlots), CarCount));

    // Written by a version with eleven cars; padded to the full layout at start-up.
    internal static readonly string DefaultPickedText = string.Join(FlagText.Separator, Enumerable.Repeat("0", 11));

    private static readonly GuardedText OwnedPaints = new(paintsKey, hashKey, RecordSalts.Paints);

    /// <summary>The swatch colour of each colour number.</summary>
    public IReadOnlyList<Color> imgColors = [];

    /// <summary>The menu car's body texture in each colour number.</summary>
    public IReadOnlyList<Texture> colorTextures = [];

    /// <summary>The paints of each car index; their owned flags change as paints are bought.</summary>
    public IReadOnlyList<CarColor> carColorNumbers = [];

    private readonly int[] carColorsPicked = new int[CarCount];

    /// <inheritdoc />
    protected override void Wake()
    {
        if (carColorNumbers.Count != CarCount)
            Host.Log.Error($"{CarCount} paint lists are expected, {carColorNumbers.Count} were given.");
        ReadPickedSlots();
        if (CarsManager.Instance is { } carsManager)
            carsManager.ChangeCarColor(GetCarColorNumber(carsManager.GetCurrentCarIndex()));
        else
            Host.Log.Error("The paints woke before the cars, so the current car keeps colour 0.");
        ReadOwnedPaints();
    }

    /// <summary>The chosen paint slot of <paramref name="car"/>.</summary>
    public int GetCarColorIndex(int car) => IsCar(car) ? carColorsPicked[car] : 0;

    /// <summary>The colour number of <paramref name="car"/>'s chosen paint slot.</summary>
    public int GetCarColorNumber(int car) => Math.Max(ColorNumberAt(car, GetCarColorIndex(car)), 0);

    /// <summary>Chooses paint slot <paramref name="color"/>, one the car offers, for <paramref name="car"/> and saves every car's choice.</summary>
    public void SetCarColorIndex(int car, int color)
    {
        if (!CarHasColor(car, color))
        {
            Host.Log.Error($"Car {car} offers no paint slot {color} to choose.");
            return;
        }
        carColorsPicked[car] = color;
        Host.Store.SetString(pickedKey, string.Join(FlagText.Separator, carColorsPicked));
    }

    /// <summary>The colour numbers of <paramref name="car"/>'s paint slots.</summary>
    public IReadOnlyList<int> GetCarColors(int car) => Paints(car)?.colorIndexes ?? [];

    /// <summary>Whether <paramref name="car"/> offers paint slot <paramref name="color"/>.</summary>
    public bool CarHasColor(int car, int color) => color >= 0 && color < GetCarColors(car).Count;

    /// <summary>The swatch colour of <paramref name="car"/>'s paint slot <paramref name="color"/>; clear when there is none.</summary>
    public Color GetCarColor(int car, int color) =>
        ColorNumberAt(car, color) is var number and >= 0 && number < imgColors.Count ? imgColors[number] : Color.Clear;

    /// <summary>The menu body texture of <paramref name="car"/>'s paint slot <paramref name="color"/>, or null when there is none.</summary>
    public Texture? GetCarTex(int car, int color) =>
        ColorNumberAt(car, color) is var number and >= 0 && number < colorTextures.Count ? colorTextures[number] : null;

    /// <summary>Whether the player does not own <paramref name="car"/>'s paint slot <paramref name="color"/>.</summary>
    public bool CarColorLocked(int car, int color) =>
        Paints(car) is not { } paints || color < 0 || color >= paints.unlocked.Length || !paints.unlocked[color];

    /// <summary>Marks <paramref name="car"/>'s paint slot <paramref name="color"/> owned and saves the owned paints.</summary>
    public void UnlockColor(int car, int color)
    {
        if (Paints(car) is not { } paints || color < 0 || color >= paints.unlocked.Length)
        {
            Host.Log.Error($"Car {car} has no paint slot {color} to unlock.");
            return;
        }
        paints.unlocked[color] = true;
        OwnedPaints.Write(Host.Store, PaintsText());
    }

    private void ReadPickedSlots()
    {
        var store = Host.Store;
        var entries = store.GetString(pickedKey, DefaultPickedText).Split(FlagText.Separator);
        if (entries.Length > CarCount)
            return;
        for (var car = 0; car < CarCount; car++)
            carColorsPicked[car] = car < entries.Length ? ParseSlot(car, entries[car]) : 0;
        if (entries.Length < CarCount)
            store.SetString(pickedKey, string.Join(FlagText.Separator, carColorsPicked));
    }

    // The chosen slots carry no digest and may be edited into anything; a slot the car does not
    // offer would point past its paints, so it reads as slot 0.
    private int ParseSlot(int car, string entry) =>
        int.TryParse(entry, NumberStyles.Integer, CultureInfo.InvariantCulture, out var slot) && CarHasColor(car, slot) ? slot : 0;

    private void ReadOwnedPaints()
    {
        var store = Host.Store;
        var groups = OwnedPaints.Read(store, DefaultPaintsText).Split(GroupSeparator);
        // More groups than cars come from a newer version: the authored flags stay and nothing is overwritten.
        if (groups.Length > CarCount)
            return;
        for (var car = 0; car < CarCount; car++)
        {
            if (Paints(car) is not { } paints)
                continue;
            if (car < groups.Length)
                ApplyGroup(paints.unlocked, groups[car].Split(FlagText.Separator));
            else
                OwnOnlyFirstSlot(paints.unlocked);
        }
        if (groups.Length < CarCount)
            OwnedPaints.Write(store, PaintsText());
    }

    private static void ApplyGroup(bool[] unlocked, string[] entries)
    {
        var slots = Math.Min(unlocked.Length, SavedSlots);
        for (var slot = 0; slot < slots; slot++)
            unlocked[slot] = slot < entries.Length && FlagText.IsOwned(entries[slot]);
    }

    private static void OwnOnlyFirstSlot(bool[] unlocked)
    {
        var slots = Math.Min(unlocked.Length, SavedSlots);
        for (var slot = 0; slot < slots; slot++)
            unlocked[slot] = slot == 0;
    }

    private string PaintsText()
    {
        var text = new StringBuilder(CarCount * SavedSlots * 2);
        for (var car = 0; car < CarCount; car++)
        {
            if (car > 0)
                text.Append(GroupSeparator);
            var unlocked = Paints(car)?.unlocked ?? [];
            for (var slot = 0; slot < SavedSlots; slot++)
            {
                if (slot > 0)
                    text.Append(FlagText.Separator);
                text.Append(FlagText.Entry(slot < unlocked.Length && unlocked[slot]));
            }
        }
        return text.ToString();
    }

    private int ColorNumberAt(int car, int slot) =>
        Paints(car) is { } paints && slot >= 0 && slot < paints.colorIndexes.Length ? paints.colorIndexes[slot] : -1;

    private CarColor? Paints(int car) => IsCar(car) && car < carColorNumbers.Count ? carColorNumbers[car] : null;

    private static bool IsCar(int car) => car is >= 0 and < CarCount;
}
