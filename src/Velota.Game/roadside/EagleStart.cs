using System.Collections;
using Velota.Host.Animation;
using Velota.Host.Physics;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Roadside;

/// <summary>An eagle perched by the road that takes off when something enters its trigger, and is gone 2.25 s later.</summary>
public sealed class EagleStart : Behaviour
{
    /// <summary>Game seconds from the take-off until the eagle is hidden.</summary>
    public const float FlightSeconds = 2.25f;

    /// <summary>The eagle.</summary>
    public GameObject? eagle;

    /// <summary>The eagle's shadow on the ground.</summary>
    public GameObject? eagleShadow;

    /// <summary>The take-off animation, on this object.</summary>
    public Animator? anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        if (anim is not null)
            anim.Enabled = false;
        eagle?.SetActive(false);
        eagleShadow?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (anim is not null)
            anim.Enabled = true;
        eagle?.SetActive(true);
        eagleShadow?.SetActive(true);
        StartRoutine(StopEagle());
    }

    private IEnumerator StopEagle()
    {
        yield return new WaitForSeconds(FlightSeconds);
        if (anim is not null)
            anim.Enabled = false;
        eagle?.SetActive(false);
        eagleShadow?.SetActive(false);
        GameObject.SetActive(false);
    }
}
