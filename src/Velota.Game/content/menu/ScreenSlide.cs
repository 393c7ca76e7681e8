using System.Numerics;
using Velota.Host.Animation;
using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// A menu screen's entry and exit, played from its animator's "opened": it fades in and rises
/// into place, and fades out sinking away, within the half second the menu waits between screens.
/// </summary>
public sealed class ScreenSlide : Behaviour
{
    /// <summary>Seconds the fade takes.</summary>
    public const float FadeSeconds = 0.4f;

    /// <summary>How far the screen sinks when hidden, in canvas units.</summary>
    public float travel = 40f;

    private Animator? animator;
    private CanvasGroup? group;
    private RectTransform? rect;
    private float shown;

    /// <inheritdoc />
    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        group = GetComponent<CanvasGroup>();
        rect = GetComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        shown = 0f;
        Apply();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var opened = animator?.GetBool("opened") ?? true;
        shown = MathX.MoveTowards(shown, opened ? 1f : 0f, Host.Time.FrameDeltaTime / FadeSeconds);
        Apply();
    }

    private void Apply()
    {
        var eased = 1f - (1f - shown) * (1f - shown);
        if (group is not null)
        {
            group.Alpha = eased;
            group.Interactable = shown > 0.95f;
        }
        if (rect is not null)
            rect.AnchoredPosition = new Vector2(0f, -travel * (1f - eased));
    }
}
