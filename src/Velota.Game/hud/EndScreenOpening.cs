using System.Collections;
using System.Numerics;
using Velota.Host.Interface;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The end screen's opening: the panel fades and swells in, and once the count-ups are done the
/// buttons come up one after another. The share button comes up only where sharing is possible.
/// Real time throughout, so the opening never depends on what the run left the time scale at.
/// </summary>
public sealed class EndScreenOpening : Behaviour
{
    /// <summary>The panel that swells in.</summary>
    public RectTransform? panel;

    /// <summary>The group that fades in.</summary>
    public CanvasGroup? group;

    /// <summary>The buttons, in the order they come up.</summary>
    public GameObject? restartButton, shareButton, mainMenuButton;

    /// <summary>Seconds of the fade.</summary>
    public float openSeconds = 0.35f;

    /// <summary>Seconds after opening before the first button comes up: the credits have risen by then.</summary>
    public float buttonsAfter = 2.9f;

    /// <summary>Seconds between buttons.</summary>
    public float buttonGap = 0.12f;

    /// <inheritdoc />
    protected override void OnEnable() => StartRoutine(Open());

    private IEnumerator Open()
    {
        for (var t = 0f; t < openSeconds; t += Host.Time.UnscaledDeltaTime)
        {
            Pose(t / openSeconds);
            yield return null;
        }
        Pose(1f);
        yield return new WaitForSecondsRealtime(MathF.Max(0f, buttonsAfter - openSeconds));
        yield return Reveal(restartButton);
        if (Host.FindObjectOfType<IScoreSharing>() is { CanShare: true })
            yield return Reveal(shareButton);
        yield return Reveal(mainMenuButton);
    }

    private void Pose(float progress)
    {
        var eased = 1f - (1f - progress) * (1f - progress);
        if (group is not null)
            group.Alpha = eased;
        if (panel is not null)
            panel.Transform.LocalScale = new Vector3(0.9f + 0.1f * eased, 0.9f + 0.1f * eased, 1f);
    }

    private IEnumerator Reveal(GameObject? button)
    {
        if (button is null)
            yield break;
        button.SetActive(true);
        const float popSeconds = 0.15f;
        for (var t = 0f; t < popSeconds; t += Host.Time.UnscaledDeltaTime)
        {
            var scale = 0.6f + 0.4f * t / popSeconds;
            button.Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
        }
        button.Transform.LocalScale = Vector3.One;
        yield return new WaitForSecondsRealtime(buttonGap);
    }
}
