using System.Collections;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>
/// A motel: when it is spawned its caps appear one by one on the lot; collecting all of them
/// shows its two prizes.
/// </summary>
public sealed class Motel : Behaviour
{
    /// <summary>Seconds of game time between two caps appearing.</summary>
    public const float CapInterval = 0.05f;

    private static readonly WaitForSeconds CapPause = new(CapInterval);

    /// <summary>The first prize.</summary>
    public GameObject? prize;

    /// <summary>The second prize.</summary>
    public GameObject? prize2;

    /// <summary>The first prize's animator.</summary>
    public Animator? anim;

    /// <summary>The second prize's animator.</summary>
    internal Animator? anim2;

    /// <summary>The first prize's collider, enabled with the prize.</summary>
    public Collider? coll;

    /// <summary>The second prize's collider.</summary>
    internal Collider? coll2;

    /// <summary>The caps on the lot, in sibling order under the child named "Caps".</summary>
    internal GameObject[] coins = [];

    /// <summary>Caps still to collect.</summary>
    internal int capsCollected;

    protected override void Awake()
    {
        anim = prize?.GetComponent<Animator>();
        anim2 = prize2?.GetComponent<Animator>();
        coll = prize?.GetComponentInChildren<Collider>(includeInactive: true);
        coll2 = prize2?.GetComponentInChildren<Collider>(includeInactive: true);
        if (Transform.Find("Caps") is { } caps)
        {
            coins = new GameObject[caps.ChildCount];
            for (var i = 0; i < caps.ChildCount; i++)
                coins[i] = caps.GetChild(i).GameObject;
        }
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        prize?.SetActive(false);
        prize2?.SetActive(false);
        capsCollected = coins.Length;
        foreach (var cap in coins)
        {
            cap.SetActive(false);
            cap.GetComponent<MotelCap>()?.Rearm();
        }
        StartRoutine(ShowCaps());
    }

    /// <summary>Counts one collected cap; the last one shows the prizes.</summary>
    public void CapCollected()
    {
        capsCollected--;
        if (capsCollected == 0)
            ShowPrize();
    }

    /// <summary>Shows both prizes and makes them collectable.</summary>
    public void ShowPrize()
    {
        Reveal(prize, coll, anim);
        Reveal(prize2, coll2, anim2);
    }

    private static void Reveal(GameObject? shown, Collider? collider, Animator? animator)
    {
        shown?.SetActive(true);
        if (collider is not null)
            collider.Enabled = true;
        animator?.SetBool("visible", true);
    }

    private IEnumerator ShowCaps()
    {
        foreach (var cap in coins)
        {
            cap.SetActive(true);
            yield return CapPause;
        }
    }
}
