using Velota.Host.Audio;
using Velota.Host.Scene;

namespace Velota.Game.Audio;

/// <summary>
/// The player car's engine: three looping layers (low, medium, high) mixed by the engine value
/// through authored volume and pitch curves, so the sound climbs and shifts through the gears
/// as the car speeds up; plus the cut-out and out-of-fuel sounds and the low-fuel warning.
/// </summary>
public sealed class CarSoundManager : Behaviour
{
    /// <summary>Low, medium and high engine loops.</summary>
    public AudioClip? engineLowLoop, engineMedLoop, engineHighLoop;

    /// <summary>The low-fuel warning loop.</summary>
    public AudioClip? engineFuel;

    /// <summary>The engine cutting out; the engine stalling out of fuel.</summary>
    public AudioClip? engineDown, engineOOF;

    /// <summary>Volume of each layer as a function of the engine value.</summary>
    public KeyedCurve lowVolCurve = KeyedCurve.Constant(1f), medVolCurve = KeyedCurve.Constant(1f), highVolCurve = KeyedCurve.Constant(1f);

    /// <summary>Pitch of each layer as a function of the engine value.</summary>
    public KeyedCurve lowPitchCurve = KeyedCurve.Constant(1f), medPitchCurve = KeyedCurve.Constant(1f), highPitchCurve = KeyedCurve.Constant(1f);

    /// <summary>Entry 0 is the speed at engine value 0, entry 1 the speed at engine value 1.</summary>
    public float[] gearSpeeds = [0f, 1f];

    /// <summary>Per-layer volume factor (low, medium, high).</summary>
    public float[] volumeMultiplier = [0.35f, 0.3f, 0f];

    /// <summary>Per-layer pitch factor (low, medium, high).</summary>
    internal float[] pitchMultiplier = [0.9f, 0.65f, 0.7f];

    /// <summary>The last speed read.</summary>
    public float speed;

    /// <summary>The engine value computed from <see cref="speed"/>; not clamped, the curves decide what happens outside 0..1.</summary>
    internal float rpmValue;

    /// <summary>
    /// Where the speed comes from: the player car. Left unset, the first component in the scene
    /// that offers it is taken when the manager starts.
    /// </summary>
    public ICarVelocitySource? car;

    /// <summary>The sources, made when the manager wakes.</summary>
    internal AudioSource carEngineLoop1 = null!, carEngineLoop2 = null!, carEngineLoop3 = null!, carEngineAdd = null!, carEngineFuel = null!;

    /// <summary>The instance of the loaded track scene, if any.</summary>
    public static CarSoundManager? Instance { get; private set; }

    /// <summary>Plays the three layers (the run's start).</summary>
    public void StartEngineSound()
    {
        carEngineLoop1.Play();
        carEngineLoop2.Play();
        carEngineLoop3.Play();
    }

    /// <summary>
    /// True stops the engine and the fuel warning (pause, crash); false starts the layers again
    /// on a quiet idle that the next frame's mix takes over from.
    /// </summary>
    public void EngineDieNow(bool stop)
    {
        if (stop)
        {
            carEngineLoop1.Stop();
            carEngineLoop2.Stop();
            carEngineLoop3.Stop();
            SetLayerVolumes(0f, 0f, 0f);
            carEngineFuel.Stop();
            return;
        }
        StartEngineSound();
        SetLayerVolumes(0.2f, 0f, 0f);
    }

    /// <summary>The engine cuts out (off the road, or the coffee ran out), then falls silent.</summary>
    public void EngineDown()
    {
        carEngineAdd.PlayOneShot(engineDown);
        EngineDieNow(true);
    }

    /// <summary>The engine stalls out of fuel, then falls silent.</summary>
    public void EngineOOF()
    {
        carEngineAdd.PlayOneShot(engineOOF);
        EngineDieNow(true);
    }

    /// <summary>Starts the low-fuel warning loop.</summary>
    public void FuelAlmostEmplty() => carEngineFuel.Play();

    /// <summary>Stops the low-fuel warning loop.</summary>
    public void Refueled() => carEngineFuel.Stop();

    /// <inheritdoc />
    protected override void Awake()
    {
        Instance = this;
        carEngineLoop1 = AddSource(engineLowLoop);
        carEngineLoop2 = AddSource(engineMedLoop);
        carEngineLoop3 = AddSource(engineHighLoop);
        carEngineAdd = AddSource(null);
        carEngineFuel = AddSource(engineFuel);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        car ??= Host.FindObjectOfType<ICarVelocitySource>();
        foreach (var layer in (ReadOnlySpan<AudioSource>)[carEngineLoop1, carEngineLoop2, carEngineLoop3])
        {
            layer.Loop = true;
            layer.Volume = 0f;
            layer.Play();
        }
        carEngineFuel.Loop = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // With no car in the scene there is no speed to follow; the layers stay as they were
        // (silent, since they start at volume 0).
        if (car is null)
            return;
        speed = car.CarVelocity;
        rpmValue = (speed - gearSpeeds[0]) / (gearSpeeds[1] - gearSpeeds[0]);
        Mix(carEngineLoop1, lowVolCurve, lowPitchCurve, 0);
        Mix(carEngineLoop2, medVolCurve, medPitchCurve, 1);
        Mix(carEngineLoop3, highVolCurve, highPitchCurve, 2);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void Mix(AudioSource layer, KeyedCurve volume, KeyedCurve pitch, int index)
    {
        layer.Volume = volume.Evaluate(rpmValue) * volumeMultiplier[index];
        layer.Pitch = pitch.Evaluate(rpmValue) * pitchMultiplier[index];
    }

    private void SetLayerVolumes(float low, float medium, float high)
    {
        carEngineLoop1.Volume = low;
        carEngineLoop2.Volume = medium;
        carEngineLoop3.Volume = high;
    }

    private AudioSource AddSource(AudioClip? clip)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
