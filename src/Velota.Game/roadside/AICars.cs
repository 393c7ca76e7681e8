using Velota.Game.Road;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// The traffic spawner: once per added plane it decides when the next traffic car is chosen,
/// anchors it to a plane and starts it three planes later, with the player or towards them.
/// Cars come closer together with the stage and with every stage passed, and oncoming cars
/// grow more frequent.
/// </summary>
public sealed class AICars : Behaviour, ITrafficSpawner
{
    /// <summary>Rows of the two tables; the run's stages passed over three, past the last, stay on it.</summary>
    public const int TableRows = 8;

    /// <summary>Planes between a car's start plane and the next car being chosen, before the few added at random: rows by stages passed / 3, columns by stage.</summary>
    public static readonly int[][] DefaultCarDelay =
    [
        [45, 36, 28],
        [29, 23, 19],
        [23, 18, 15],
        [23, 18, 15],
        [17, 13, 11],
        [17, 13, 11],
        [17, 13, 11],
        [15, 11, 9],
    ];

    /// <summary>A car comes towards the player when a uniform draw exceeds this (2 = never): rows as above, columns by stages passed mod 3.</summary>
    public static readonly float[][] DefaultCarLeft =
    [
        [2f, 0.9f, 0.8f],
        [2f, 0.85f, 0.75f],
        [0.85f, 0.75f, 0.65f],
        [0.7f, 0.6f, 0.5f],
        [0.7f, 0.6f, 0.5f],
        [0.7f, 0.6f, 0.5f],
        [0.7f, 0.6f, 0.5f],
        [0.7f, 0.6f, 0.5f],
    ];

    /// <summary>The scene's spawner.</summary>
    public static AICars? Instance { get; private set; }

    /// <summary>The traffic cars, each with a <see cref="CarAI"/>.</summary>
    public GameObject[] AICar = [];

    /// <summary>Traffic keeps to the left on this track: the lanes are mirrored.</summary>
    public bool leftTraffic;

    /// <summary>Traffic may be spawned; off around gas stations.</summary>
    internal bool setCars = true;

    /// <summary>Oncoming cars may be spawned; off past an across-the-road object until the road narrows again or the run restarts.</summary>
    internal bool setLeft = true;

    /// <summary>Index of the car being prepared, −1 for none.</summary>
    internal int currentCar = -1;

    /// <summary>Where the search for a free car begins.</summary>
    internal int nextCar;

    /// <summary>Plane number at which the last car was anchored.</summary>
    internal int carSet;

    /// <summary>The spacing table, see <see cref="DefaultCarDelay"/>.</summary>
    internal int[][] newCarDelay = DefaultCarDelay;

    /// <summary>The oncoming table, see <see cref="DefaultCarLeft"/>.</summary>
    internal float[][] newCarLeft = DefaultCarLeft;

    /// <summary>The car controller whose stages size the spacing; the road's driver unless set.</summary>
    public IRoadCar? car;

    private CarAI?[] drivers = [];

    /// <summary>Cars started with the player since the scene loaded.</summary>
    public int StartedSameWay { get; private set; }

    /// <summary>Cars started towards the player since the scene loaded.</summary>
    public int StartedOncoming { get; private set; }

    /// <summary>Cars that broke down since the scene loaded.</summary>
    public int Broken { get; private set; }

    /// <summary>Oncoming cars that broke down since the scene loaded, and how many of them had honked at the player first.</summary>
    public int BrokenOncoming { get; private set; }

    /// <summary>See <see cref="BrokenOncoming"/>.</summary>
    public int BrokenOncomingHonked { get; private set; }

    /// <summary>Oncoming cars that honked at the player since the scene loaded.</summary>
    public int Honks { get; private set; }

    /// <summary>Times the player passed close by a traffic car since the scene loaded.</summary>
    public int NearMisses { get; private set; }

    /// <summary>Cars started per stage (0–2) since the scene loaded: with the player, then towards them.</summary>
    public readonly int[] sameWayByStage = new int[3], oncomingByStage = new int[3];

    /// <summary>Planes the spawner was asked about per stage since the scene loaded.</summary>
    public readonly int[] planesByStage = new int[3];

    /// <summary>Cars started per table row (the run's stages passed over three) since the scene loaded: with the player, then towards them.</summary>
    public readonly int[] sameWayByRow = new int[TableRows], oncomingByRow = new int[TableRows];

    /// <summary>Planes the spawner was asked about per table row since the scene loaded.</summary>
    public readonly int[] planesByRow = new int[TableRows];

    bool ITrafficSpawner.SetCars
    {
        get => setCars;
        set => setCars = value;
    }

    bool ITrafficSpawner.SetLeft
    {
        get => setLeft;
        set => setLeft = value;
    }

    protected override void Awake()
    {
        Instance = this;
        drivers = new CarAI?[AICar.Length];
        for (var i = 0; i < AICar.Length; i++)
        {
            drivers[i] = AICar[i].GetComponent<CarAI>();
            if (drivers[i] is { } driver)
                driver.spawner = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Called once per added plane after the start delay.</summary>
    public void CarsUpdate(int planeNumber)
    {
        if (!setCars)
            return;
        var driver = car ?? RoadManager.Instance?.carDriver;
        var roadDiff = Math.Max(driver?.RoadDiff ?? 0, 0);
        var stage = MathX.Clamp(driver?.CurrentDiff ?? 0, 0, 2);
        var row = MathX.Clamp(roadDiff / 3, 0, newCarDelay.Length - 1);
        var random = Host.Random;
        planesByStage[stage]++;
        planesByRow[Math.Min(row, TableRows - 1)]++;
        if (currentCar < 0)
        {
            var delay = newCarDelay[row][stage];
            if (random.Range((float)delay, delay + 5f) >= planeNumber - carSet)
                return;
            ChooseFreeCar();
            return;
        }
        var chosen = AICar[currentCar];
        var ai = drivers[currentCar];
        if (ai is null || chosen.ActiveSelf)
            return;
        if (planeNumber - carSet >= 3 && ai.carSet)
        {
            ai.StartCar();
            if (ai.moveCar)
            {
                if (ai.direction < 0)
                {
                    StartedOncoming++;
                    oncomingByStage[stage]++;
                    oncomingByRow[Math.Min(row, TableRows - 1)]++;
                }
                else
                {
                    StartedSameWay++;
                    sameWayByStage[stage]++;
                    sameWayByRow[Math.Min(row, TableRows - 1)]++;
                }
            }
            currentCar = -1;
        }
        else if (!ai.carSet)
        {
            var isLeft = random.Value > newCarLeft[MathX.Clamp(row, 0, newCarLeft.Length - 1)][roadDiff % 3] && setLeft;
            ai.SetCar(planeNumber, isLeft, leftTraffic);
            carSet = planeNumber;
        }
    }

    /// <summary>Parks every car and forgets the car being prepared; the search keeps its place.</summary>
    public void ResetCars()
    {
        currentCar = -1;
        carSet = 0;
        for (var i = 0; i < AICar.Length; i++)
        {
            AICar[i].SetActive(false);
            if (drivers[i] is { } driver)
                driver.carSet = false;
        }
    }

    internal void CarBroke(CarAI car)
    {
        Broken++;
        if (car.direction >= 0)
            return;
        BrokenOncoming++;
        if (car.horned)
            BrokenOncomingHonked++;
    }

    internal void CarHonked() => Honks++;

    internal void NearMiss() => NearMisses++;

    private void ChooseFreeCar()
    {
        for (; nextCar < AICar.Length; nextCar++)
        {
            if (!AICar[nextCar].ActiveSelf)
            {
                currentCar = nextCar;
                return;
            }
        }
        for (var i = 0; i < AICar.Length; i++)
        {
            if (!AICar[i].ActiveSelf)
            {
                currentCar = i;
                nextCar = i + 1;
                return;
            }
        }
    }
}
