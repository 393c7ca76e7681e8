using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// The super coin behind a coin run: hidden and untouchable until every coin of its run has
/// been collected.
/// </summary>
public sealed class HiddenCap : Behaviour
{
    /// <summary>Coins a run has; all must be collected to reveal the super coin.</summary>
    public const int RunLength = 5;

    /// <summary>The super coin's animator (bool "visible").</summary>
    public Animator? anim;

    /// <summary>The super coin's trigger, off while it is hidden.</summary>
    public Collider? coll;

    /// <summary>Coins of the run still to collect.</summary>
    internal int capsCollected;

    /// <summary>True once the super coin may be collected.</summary>
    public bool IsRevealed { get; private set; }

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        coll ??= GetComponentInChildren<Collider>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        if (coll is not null)
            coll.Enabled = false;
        // A pooled coin comes back with last time's flag; hide it again.
        anim?.SetBool("visible", false);
        capsCollected = RunLength;
        IsRevealed = false;
    }

    /// <summary>Counts one collected coin of the run; the last one reveals the super coin.</summary>
    public void CapCollected()
    {
        capsCollected--;
        if (capsCollected != 0)
            return;
        IsRevealed = true;
        if (coll is not null)
            coll.Enabled = true;
        anim?.SetBool("visible", true);
    }
}
