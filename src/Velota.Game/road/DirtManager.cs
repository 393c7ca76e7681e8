using System.Collections;
using System.Numerics;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Throws dirt clumps from a set of wheels at a rate proportional to <see cref="carSpeed"/>; one
/// instance lives across scene loads and takes each later track's wheels and clump from that
/// scene's own copy.
/// </summary>
public sealed class DirtManager : Behaviour
{
    /// <summary>Drop below the wheel's centre where a clump starts.</summary>
    private static readonly Vector3 WheelDrop = new(0, -0.3f, 0);

    /// <summary>The process's instance.</summary>
    public static DirtManager? instance { get; private set; }

    /// <summary>The wheels clumps are thrown from.</summary>
    public GameObject?[] wheels = [];

    /// <summary>Template of a clump (it carries a <see cref="DirtController"/>).</summary>
    public Template? dirt;

    /// <summary>Clumps made at the start.</summary>
    internal int dirtCount = 16;

    /// <summary>The pool of clumps.</summary>
    public readonly List<GameObject> dirts = [];

    /// <summary>How fast clumps are thrown; set in the scene only.</summary>
    public float carSpeed;

    protected override void Awake()
    {
        // One left by another host (tests boot many in one process) is not this game's.
        if (instance is { IsDestroyed: false } && instance != this && instance.Host == Host)
        {
            // The scene's copy knows this visit's car: the manager that lives on throws from its wheels.
            instance.TakeOver(this);
            Host.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        FillPool();
        StartRoutine(ThrowDirt());
        started = true;
    }

    private bool started;

    /// <summary>
    /// Takes a later scene's wheels, clump and rates from its own copy of the manager; the wheels of
    /// the scene before are gone with it.
    /// </summary>
    private void TakeOver(DirtManager copy)
    {
        wheels = copy.wheels;
        carSpeed = copy.carSpeed;
        dirtCount = copy.dirtCount;
        if (copy.dirt == dirt)
            return;
        dirt = copy.dirt;
        // Clumps of the last track's look give way to this one's.
        if (!started)
            return;
        foreach (var clump in dirts)
            Host.Destroy(clump);
        dirts.Clear();
        FillPool();
    }

    private void FillPool()
    {
        for (var i = 0; i < dirtCount; i++)
            dirts.Add(MakeClump());
    }

    /// <summary>The first resting clump, or a new one added to the pool.</summary>
    public GameObject GetNewDirt()
    {
        foreach (var clump in dirts)
        {
            if (!clump.ActiveSelf)
                return clump;
        }
        var made = MakeClump();
        dirts.Add(made);
        return made;
    }

    /// <summary>Puts every clump away.</summary>
    public void ResetAll()
    {
        foreach (var clump in dirts)
            clump.SetActive(false);
    }

    private IEnumerator ThrowDirt()
    {
        var accumulated = 0f;
        while (true)
        {
            accumulated += Host.Time.FrameDeltaTime * carSpeed;
            if (accumulated > 1)
            {
                foreach (var wheel in wheels)
                {
                    if (wheel is { IsDestroyed: false })
                        Throw(wheel.Transform);
                }
                accumulated = 0;
            }
            yield return null;
        }
    }

    private void Throw(Transform wheel)
    {
        var random = Host.LooksRandom;
        var clump = GetNewDirt();
        var spin = Rotation.Euler(-90, random.Range(0f, 360f), 0);
        clump.Transform.SetPositionAndRotation(wheel.Position + WheelDrop, wheel.Rotation * spin);
        if (clump.GetComponent<DirtController>() is { } controller)
            controller.speed = carSpeed * 30 * random.Range(0.7f, 1.3f);
        clump.SetActive(true);
    }

    private GameObject MakeClump()
    {
        var clump = dirt is null ? Host.CreateObject("dirt") : Host.Instantiate(dirt, Vector3.Zero, Quaternion.Identity);
        clump.SetActive(false);
        clump.Transform.SetParent(Transform, false);
        return clump;
    }
}
