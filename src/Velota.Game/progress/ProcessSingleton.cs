using Velota.Host.Scene;

namespace Velota.Game.Progress;

/// <summary>
/// A behaviour that exists once per process. The first copy to wake becomes
/// <see cref="Instance"/> and its object survives scene loads; a copy that wakes while another
/// is the instance destroys its own object and does nothing else, so a scene may carry its own
/// copy for being started on its own.
/// </summary>
/// <typeparam name="TSelf">The behaviour itself.</typeparam>
public abstract class ProcessSingleton<TSelf> : Behaviour
    where TSelf : ProcessSingleton<TSelf>
{
    /// <summary>The copy that woke first, until it is destroyed.</summary>
    public static TSelf? Instance { get; private set; }

    /// <summary>Claims the instance, then runs <see cref="Wake"/>; a later copy only removes itself.</summary>
    protected sealed override void Awake()
    {
        // An instance left by another host (tests boot many in one process) is not this game's.
        if (Instance is { IsDestroyed: false } && Instance != this && Instance.Host == Host)
        {
            Host.Destroy(GameObject);
            return;
        }
        Instance = (TSelf)this;
        GameObject.DontDestroyOnLoad();
        Wake();
    }

    /// <summary>Reads the saved state again, as at start, after the save was replaced under the running game.</summary>
    public void Reload() => Wake();

    /// <summary>The start-up work of the one instance; it runs again on <see cref="Reload"/>, so it reads, never adds.</summary>
    protected abstract void Wake();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Lets the next copy to wake become the instance, as a fresh process would; for tests that boot many hosts.</summary>
    internal static void ForgetInstance() => Instance = null;
}
