using System.Collections;
using System.Globalization;
using Velota.Game.Core;
using Velota.Game.Progress;
using Velota.Host.Audio;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;
using Velota.Host.Storage;
using Velota.Host.Tweening;

namespace Velota.Game.Menu;

/// <summary>
/// The car picker: the twenty cars in a row along a path, the current one at rest in front, its
/// number, stat bars and paint swatches, and the way on, the purchase or the treats panel. The
/// police cars are earned with treats and given free once enough are collected.
/// </summary>
public sealed class CarTweener : Behaviour
{
    /// <summary>Caps every paint costs.</summary>
    public const int PaintPrice = 400;

    /// <summary>Game seconds one move along the path takes.</summary>
    public const float MoveSeconds = 0.25f;

    /// <summary>Game seconds after a move starts before the next one is taken.</summary>
    public const float SwitchSeconds = 0.3f;

    /// <summary>Path fraction between neighbouring cars.</summary>
    public const float Spacing = 0.1f;

    /// <summary>The menu scene's car picker.</summary>
    public static CarTweener? Instance { get; private set; }

    /// <summary>Picker position → car index.</summary>
    public int[] carIds = [];

    /// <summary>Shows the position number.</summary>
    public Text? carNrText;

    /// <summary>The row's path.</summary>
    public SplinePath? carSpline;

    /// <summary>The display object of each car index, moved along the path.</summary>
    public GameObject?[] carsObjs = [];

    /// <summary>Each car index's logo and detail group; only the current car's are active.</summary>
    public GameObject?[] carLogos = [], carsMenu = [];

    /// <summary>One bar per stat.</summary>
    public StatsLabel[] statsLabels = [];

    /// <summary>The stat levels of each car index.</summary>
    public CarStats? statsValues;

    /// <summary>The way on to the track picker, the purchase button and the treats panel.</summary>
    public GameObject? nextBtn, lockedBtn, policeBtn;

    /// <summary>The price on the purchase button.</summary>
    public Text? lockedBtnText;

    /// <summary>The treats progress (twice) and what it is for.</summary>
    public Text? policeBtnText, policePriceText, policeInfoText;

    /// <summary>Swatches for paint slots 0 to 3.</summary>
    public ColorButton[] colorBtns = [];

    /// <summary>The purchase dialogs and the refusal.</summary>
    public BuyCarBox? buyCarBox;

    /// <summary>The paint purchase dialog.</summary>
    public BuyPaintBox? buyPaintBox;

    /// <summary>The refusal dialog, shared with the track picker.</summary>
    public LowMoneyBox? noMoneyBox;

    /// <summary>Plays a swipe clip on every move.</summary>
    public AudioSource? mainAS;

    /// <summary>The swipe clips, one chosen at random per move.</summary>
    public AudioClip[] swipeClips = [];

    /// <summary>The current picker position.</summary>
    public int currentCar;

    /// <summary>While set, moves are ignored.</summary>
    public bool carPicked;

    /// <summary>Set while a move is under way.</summary>
    public bool carSwitching;

    /// <summary>Positions the current car stands after the first car on the path.</summary>
    public int currentCarPosInd = 7;

    /// <summary>Treats needed for car 4, car 17 and car 16.</summary>
    public int[] treatsNeeded = [200, 400, 600];

    /// <summary>Per car index: the stand it shows on in the row, switched to its owned look (material 1) once the car is owned.</summary>
    public TempMenuCar?[] carStands = [];

    /// <summary>The arrows to the previous and the next car; each hides where there is no car its way.</summary>
    public GameObject? prevArrow, nextArrow;

    private PathCarousel row = new(null, [], Spacing, MoveSeconds);

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        var bodies = new GameObject?[carIds.Length];
        for (var i = 0; i < bodies.Length; i++)
            bodies[i] = BodyOf(i);
        row = new PathCarousel(carSpline, bodies, Spacing, MoveSeconds);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var current = CarsManager.Instance?.GetCurrentCarIndex() ?? 0;
        currentCar = Math.Max(Array.IndexOf(carIds, current), 0);
        var car = CarAt(currentCar);
        CarsManager.Instance?.ChangeCar(car);
        // One place behind its rest, so the first slide brings the row in.
        row.Stand(currentCarPosInd - currentCar);
        ChangeCar(next: true, animate: true);
        SetActive(carsMenu, car, true);
        SetActive(carLogos, car, true);
        MenuCarMaterials.Instance?.SetCarColors();
    }

    /// <summary>Shows the next car.</summary>
    public void NextCar() => Move(+1);

    /// <summary>Shows the previous car.</summary>
    public void PrevCar() => Move(-1);

    /// <summary>
    /// Ends a slide under way at once, every car at its rest, so the next move is taken now: a
    /// key pressed or held during a slide is never lost.
    /// </summary>
    public void FinishSlide()
    {
        if (!carSwitching)
            return;
        row.Stop();
        StopRoutine(nameof(ClearSwitching));
        carSwitching = false;
        row.Stand(currentCarPosInd - 1 - currentCar);
    }

    /// <summary>Stops moves until the screen opens again.</summary>
    public void CarIsPicked() => carPicked = true;

    /// <summary>Allows moves again.</summary>
    public void CarNotPicked() => carPicked = false;

    /// <summary>The purchase button: offers the car, or the chosen paint of an owned car, if the caps cover it.</summary>
    public void UnlockCarPaint()
    {
        if (CarsManager.Instance is not { } cars || ScoresManager.Instance is not { } scores)
            return;
        var car = CarAt(currentCar);
        var owned = cars.CarUnlocked(car);
        var price = owned ? PaintPrice : cars.GetCarPrice(car);
        if (scores.GetMoney() < price)
        {
            noMoneyBox?.ShowInf(price, true);
            noMoneyBox?.Show();
            return;
        }
        if (owned)
        {
            buyPaintBox?.Offer(car, CarColorManager.Instance?.GetCarColorIndex(car) ?? 0);
            buyPaintBox?.Show();
            return;
        }
        buyCarBox?.Offer(car, price);
        buyCarBox?.Show();
    }

    /// <summary>
    /// The car dialog's yes: buys the car the dialog named, at the price it named, if it is still not
    /// owned and the caps still cover it.
    /// </summary>
    public void BuySelectedCar()
    {
        if (CarsManager.Instance is { } cars && ScoresManager.Instance is { } scores && buyCarBox is { OfferedCar: >= 0 } offer)
        {
            var car = offer.OfferedCar;
            var price = offer.OfferedPrice;
            if (!cars.CarUnlocked(car) && scores.GetMoney() >= price)
            {
                // Spending and owning reach the disk together, or a crash could take the caps and keep the car.
                using (Host.Store.Batch())
                {
                    scores.AddMoney(-price);
                    cars.UnlockCar(car);
                }
                RefreshOwnership(car);
                MenuAnimController.Instance?.UpdateCurrency();
            }
        }
        buyCarBox?.Close();
    }

    /// <summary>
    /// The paint dialog's yes: buys the paint the dialog named if the caps still cover it. A paint
    /// owned by now, or one the car does not offer, costs nothing: caps are never taken for nothing.
    /// </summary>
    public void BuySelectedColor()
    {
        if (CarColorManager.Instance is { } paints && ScoresManager.Instance is { } scores && scores.GetMoney() >= PaintPrice
            && buyPaintBox is { OfferedCar: >= 0 } offer && paints.CarHasColor(offer.OfferedCar, offer.OfferedSlot)
            && paints.CarColorLocked(offer.OfferedCar, offer.OfferedSlot))
        {
            var car = offer.OfferedCar;
            using (Host.Store.Batch())
            {
                scores.AddMoney(-PaintPrice);
                paints.UnlockColor(car, offer.OfferedSlot);
            }
            RefreshOwnership(car);
            MenuAnimController.Instance?.UpdateCurrency();
        }
        buyPaintBox?.Close();
    }

    /// <summary>
    /// Sets the next and purchase buttons from the current car's ownership and its chosen paint.
    /// A police car short of treats keeps its treats panel: it is never sold for caps.
    /// </summary>
    public void CarColorLocked()
    {
        var car = CarAt(currentCar);
        if (PoliceTreatsNeeded(car) is { } needed && Treats < needed)
        {
            ShowPolicePanel(Treats, needed);
            return;
        }
        var owned = CarsManager.Instance?.CarUnlocked(car) ?? false;
        var locked = CarColorManager.Instance is not { } paints || paints.CarColorLocked(car, paints.GetCarColorIndex(car));
        nextBtn?.SetActive(owned && !locked);
        lockedBtn?.SetActive(!owned || locked);
        policeBtn?.SetActive(false);
    }

    /// <summary>The treats car <paramref name="car"/> needs, or null when it is bought with caps.</summary>
    public int? PoliceTreatsNeeded(int car) => car switch
    {
        4 => treatsNeeded[0],
        17 => treatsNeeded[1],
        16 => treatsNeeded[2],
        _ => null,
    };

    private int Treats => ScoresManager.Instance?.GetDonuts() ?? 0;

    private void Move(int step)
    {
        if (carSwitching || carPicked || carIds.Length == 0)
            return;
        var next = Math.Clamp(currentCar + step, 0, carIds.Length - 1);
        if (next == currentCar)
            return;
        var old = CarAt(currentCar);
        currentCar = next;
        var car = CarAt(currentCar);
        SetActive(carsMenu, old, false);
        SetActive(carLogos, old, false);
        SetActive(carsMenu, car, true);
        SetActive(carLogos, car, true);
        if (CarsManager.Instance is { } cars)
        {
            cars.ChangeCar(car);
            cars.ChangeCarColor(CarColorManager.Instance?.GetCarColorNumber(car) ?? 0);
        }
        ChangeCar(next: step > 0, animate: true);
        PathCarousel.Swipe(mainAS, swipeClips, Host.LooksRandom);
    }

    private void ChangeCar(bool next, bool animate)
    {
        var car = CarAt(currentCar);
        if (carNrText is not null)
            carNrText.Content = "<size=35>" + (currentCar + 1).ToString(CultureInfo.InvariantCulture) + "</size>/20";
        if (animate)
            carSwitching = true;
        ShowStats(car);
        var owned = CarsManager.Instance?.CarUnlocked(car) ?? false;
        var policeShort = false;
        if (PoliceTreatsNeeded(car) is { } needed)
        {
            var treats = Treats;
            policeShort = treats < needed;
            if (policeShort)
            {
                ShowPolicePanel(treats, needed);
            }
            else
            {
                if (!owned)
                    CarsManager.Instance?.UnlockCar(car);
                nextBtn?.SetActive(true);
                lockedBtn?.SetActive(false);
                policeBtn?.SetActive(false);
            }
        }
        else
        {
            CarColorLocked();
            ShowPrice(car, owned);
        }
        if (animate)
            row.Slide((next ? 0 : -2) + currentCarPosInd - currentCar, next);
        ShowSwatches(car, owned);
        if (PoliceTreatsNeeded(car) is not null && colorBtns.Length > 0)
            colorBtns[0].lockImg?.SetActive(policeShort);
        ShowStands();
        prevArrow?.SetActive(currentCar > 0);
        nextArrow?.SetActive(currentCar < carIds.Length - 1);
        if (animate)
            StartRoutine(nameof(ClearSwitching), ClearSwitching());
    }

    private void ShowStands()
    {
        for (var car = 0; car < carStands.Length; car++)
            carStands[car]?.SwitchMat(CarsManager.Instance?.CarUnlocked(car) == true ? 1 : 0);
    }

    private void RefreshOwnership(int car)
    {
        var owned = CarsManager.Instance?.CarUnlocked(car) ?? false;
        CarColorLocked();
        ShowPrice(car, owned);
        ShowSwatches(car, owned);
        ShowStands();
    }

    private void ShowPolicePanel(int treats, int needed)
    {
        nextBtn?.SetActive(false);
        lockedBtn?.SetActive(false);
        policeBtn?.SetActive(true);
        var progress = treats.ToString(CultureInfo.InvariantCulture) + "/" + needed.ToString(CultureInfo.InvariantCulture);
        if (policeBtnText is not null)
            policeBtnText.Content = progress;
        if (policePriceText is not null)
            policePriceText.Content = progress;
        if (policeInfoText is not null)
            policeInfoText.Content = "You need to collect\nat least " + needed.ToString(CultureInfo.InvariantCulture) + " treats\nto unlock this car.";
    }

    private void ShowPrice(int car, bool owned)
    {
        if (lockedBtnText is not null)
            lockedBtnText.Content = owned ? "400" : (CarsManager.Instance?.GetCarPrice(car) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowStats(int car)
    {
        if (statsValues is null || car < 0 || car >= statsValues.stats.Count)
            return;
        var levels = statsValues.stats[car].stats;
        for (var i = 0; i < statsLabels.Length && i < levels.Count; i++)
            statsLabels[i].ShowLevel(levels[i]);
    }

    private void ShowSwatches(int car, bool owned)
    {
        var paints = CarColorManager.Instance;
        for (var slot = 0; slot < colorBtns.Length; slot++)
        {
            var swatch = colorBtns[slot];
            var offered = paints is not null && paints.CarHasColor(car, slot);
            if (offered)
                swatch.ChangeColor(paints!.GetCarColor(car, slot), paints.CarColorLocked(car, slot) || !owned);
            swatch.GameObject.SetActive(offered);
        }
    }

    private IEnumerator ClearSwitching()
    {
        yield return new WaitForSeconds(SwitchSeconds);
        carSwitching = false;
    }

    private GameObject? BodyOf(int position) => CarAt(position) is var car && car < carsObjs.Length ? carsObjs[car] : null;

    private int CarAt(int position) => position >= 0 && position < carIds.Length ? carIds[position] : 0;

    private static void SetActive(GameObject?[] objects, int index, bool active)
    {
        if (index >= 0 && index < objects.Length)
            objects[index]?.SetActive(active);
    }
}
