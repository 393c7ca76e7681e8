using Velota.Host.Animation;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>Shows one of two parts by an animator flag: a pump's screen before and after it was used, a stop's sign lit.</summary>
public sealed class FlagShow : Behaviour
{
    /// <summary>The flag's animator.</summary>
    public Animator? animator;

    /// <summary>The flag's name.</summary>
    public string flag = "collected";

    /// <summary>Shown while the flag is off.</summary>
    public GameObject? whenClear;

    /// <summary>Shown while the flag is on.</summary>
    public GameObject? whenSet;

    private int hash;
    private bool state;

    protected override void Awake() => hash = Animator.StringToHash(flag);

    protected override void OnEnable()
    {
        animator?.SetBool(hash, false);
        Show(false);
    }

    protected override void LateUpdate()
    {
        var now = animator is not null && animator.GetBool(hash);
        if (now != state)
            Show(now);
    }

    private void Show(bool set)
    {
        state = set;
        whenClear?.SetActive(!set);
        whenSet?.SetActive(set);
    }
}
