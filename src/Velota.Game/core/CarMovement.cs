using System.Numerics;
using Velota.Game.Audio;
using Velota.Game.Hud;
using Velota.Game.Progress;
using Velota.Game.Road;
using Velota.Host.Interface;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>
/// The player car's controller and the owner of the run. It drives the car by its own model
/// (every frame it reads the two touch zones, every physics step it moves the kinematic body),
/// applies what the car touches and enters, and runs the run's start, pause, stage step-up, end
/// and restart. There is one per track scene, on the car's root object with its physics body.
/// </summary>
public sealed partial class CarMovement : Behaviour, IRoadCar, IRunDifficulty, ICarVelocitySource, IRunControls
{
    /// <summary>Where every run puts the car.</summary>
    public static readonly Vector3 StartPosition = new(1.25f, 0.65f, 0f);

    /// <summary>The car's height, pinned while it drives.</summary>
    public const float RideHeight = 0.65f;

    /// <summary>Car indices of the police cars, which patrols let pass.</summary>
    private static bool IsPoliceCar(int carIndex) => carIndex is 4 or 16 or 17;

    /// <summary>The controller of the loaded track scene.</summary>
    public static CarMovement? Instance { get; private set; }

    /// <summary>Signed slide of the car; read by the camera, skid marks and tyre effects.</summary>
    internal static float slide;

    // Authored: what the scene builders set.

    /// <summary>The track's name: key of its records and of the score event.</summary>
    public string trackName = "desert_01";

    /// <summary>Setup of the selected car; taken from the owned cars when the scene starts, else as set.</summary>
    public CarSetup? currentCarSetup;

    /// <summary>Body template used when no owned-cars component hands one out.</summary>
    public Template? carBodyTemplate;

    /// <summary>Distance-credit multiplier per level.</summary>
    public float[] diffMultiplier = [1f, 1.25f, 1.5f];

    /// <summary>The steering lesson's overlay.</summary>
    public GameObject? steeringTut;

    /// <summary>A ground node kept under the car.</summary>
    public GameObject? groundTrans;

    /// <summary>The doughnut shown when one is handed to the police.</summary>
    public GameObject? donut;

    // Wiring: found in the scene when not set.

    /// <summary>The road; the scene's generator unless set.</summary>
    public RoadManager? road;

    /// <summary>The in-run interface; found in the scene unless set.</summary>
    public IRunHud? hud;

    /// <summary>The subtitles; found in the scene unless set.</summary>
    public IRunSubtitles? subtitles;

    /// <summary>The tutorial, when the scene has one.</summary>
    public IRunTutorial? tutorial;

    /// <summary>The environment's materials; found in the scene unless set.</summary>
    public IEnvironmentMaterials? materials;

    /// <summary>The traffic spawner; found in the scene unless set.</summary>
    public ITrafficSpawner? traffic;

    /// <summary>The follow camera; the scene's rig unless set.</summary>
    public CarFollow? follow;

    /// <summary>The left roadside patrol stop.</summary>
    public IPolicePatrol? policeL;

    /// <summary>The right roadside patrol stop.</summary>
    public IPolicePatrol? policeR;

    // State of the run.

    /// <summary>Index of the selected car.</summary>
    internal int currentCarIndex;

    /// <summary>The car body made for this scene.</summary>
    internal CarObject? carObject;

    /// <summary>The car is under the driving model's control.</summary>
    internal bool carRunning;

    /// <summary>The run has ended; no further end cause, fuel burn or distance counts.</summary>
    internal bool gameEnded;

    /// <summary>After the end: the car still coasts. Also true during a normal run.</summary>
    internal bool carStillGoing = true;

    /// <summary>The pause menu is open.</summary>
    internal bool gamePaused;

    /// <summary>The start sequence has not yet released the controls.</summary>
    internal bool startDelay = true;

    /// <summary>The intro camera flight has been shown in this scene.</summary>
    internal bool introPlayed;

    /// <summary>Seconds of run time.</summary>
    internal float runTime;

    /// <summary>Distance credit; the score is a tenth of it.</summary>
    internal float distance;

    /// <summary>Current difficulty level, 0–2.</summary>
    internal int currentDiff;

    /// <summary>Level step-ups in this run; never wraps.</summary>
    internal int roadDiff;

    /// <summary>The car's score multiplier, from its setup at every car reset.</summary>
    internal float carMultiplier = 1.5f;

    /// <summary>Fuel, 0–100.</summary>
    internal float fuel = 100f;

    /// <summary>The low-fuel warning has sounded.</summary>
    internal bool fuelAlarm;

    /// <summary>Damage points, 0–9; ten or more is a wreck.</summary>
    internal int hitNR;

    /// <summary>Doughnuts carried.</summary>
    internal int gotDonut;

    /// <summary>The junkyard shield is on.</summary>
    internal bool carDestroy;

    /// <summary>A police chase is on.</summary>
    internal bool bPolice;

    /// <summary>Game time of the last counted hit.</summary>
    internal float lastBump = float.NegativeInfinity;

    private Rigidbody? body;

    /// <summary>The car's kinematic body.</summary>
    public Rigidbody? Body => body;

    bool IRoadCar.StartDelay => startDelay;

    bool IRoadCar.GameEnded => gameEnded;

    int IRoadCar.RoadDiff => roadDiff;

    int IRoadCar.CurrentDiff => currentDiff;

    int IRunDifficulty.RoadDifficulty => roadDiff;

    bool IRunControls.GamePaused => gamePaused;

    bool IRunControls.GameEnded => gameEnded;

    int IRunControls.RoadDiff => roadDiff;

    float ICarVelocitySource.CarVelocity => driving.carVelocity;

    /// <summary>Drift direction: 0 no drift, +1 or −1.</summary>
    public int HandbrakeDir => handbrakeDir;

    /// <summary>Returns the number of doughnuts carried.</summary>
    public int GotDonut() => gotDonut;

    bool IRoadCar.GotDonut() => gotDonut > 0;

    /// <summary>Stores the dirt value of the road plane ahead, every physics step.</summary>
    public void SetRoadDirt(float dirtValue) => driving.carOnDirt = dirtValue;

    /// <summary>Credits one road plane of distance, outside the start delay and before the end.</summary>
    public void AddDistance()
    {
        // The road stops crediting at the end too; the check here keeps any other caller honest.
        if (!startDelay && !gameEnded)
            distance += carMultiplier * 5f * diffMultiplier[currentDiff];
    }

    protected override void Awake()
    {
        Instance = this;
        body = GetComponent<Rigidbody>();
        nearMisses = NearMissPool();
    }

    protected override void Start()
    {
        road ??= RoadManager.Instance;
        hud ??= Host.FindObjectOfType<IRunHud>();
        subtitles ??= Host.FindObjectOfType<IRunSubtitles>();
        tutorial ??= Host.FindObjectOfType<IRunTutorial>();
        materials ??= Host.FindObjectOfType<IEnvironmentMaterials>();
        traffic ??= Host.FindObjectOfType<ITrafficSpawner>();
        follow ??= CarFollow.Instance;
        carFollower ??= road?.camFollower;
        // The chase slows both of the road's patrol lots, wherever they stand.
        policeL ??= road?.policePatrolL?.GetComponentInChildren<IPolicePatrol>(includeInactive: true);
        policeR ??= road?.policePatrolR?.GetComponentInChildren<IPolicePatrol>(includeInactive: true);

        if (CarsManager.Instance is { } cars)
        {
            currentCarSetup = cars.GetCurrentCarSetup() ?? currentCarSetup;
            currentCarIndex = cars.GetCurrentCarIndex();
            carBodyTemplate = cars.GetCurrentCarObject() ?? carBodyTemplate;
            if (!cars.CarUnlocked(currentCarIndex))
                StartRoutine(nameof(BackToMenu), BackToMenu());
        }
        LoadCar();
        SetTouchZones(Host.Screen.Width, Host.Screen.Height);
        GameReset();
        CarReset();
        StartGame(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void LoadCar()
    {
        if (carBodyTemplate is null)
        {
            Host.Log.Error("The car has no body template; it drives without one.");
            return;
        }
        var made = Host.Instantiate(carBodyTemplate, Transform.Position, Quaternion.Identity, Transform);
        carObject = made.GetComponent<CarObject>();
        if (carObject is null)
            return;
        carObject.locNames = trackName;
        if (follow is not null)
        {
            follow.carFollower = carObject.carFollower;
            follow.ChangeCam(0);
        }
    }

    private void SetTouchZones(int width, int height)
    {
        turnLeftRect = new Rect(0f, 0.05f * height, 0.5f * width, 0.75f * height);
        turnRightRect = new Rect(0.5f * width, 0.05f * height, 0.5f * width, 0.75f * height);
        screenHalfWidth = 0.5f * width;
        zonesScreenVersion = Host.Screen.Version;
    }
}
