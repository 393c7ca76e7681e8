using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Turns the keyboard's and the gamepad's left and right into presses of the open picker's arrow
/// buttons. Every push is a move, even during a slide (the slide then ends at once), and a held
/// direction repeats as a desktop key does: after <see cref="RepeatDelay"/>, then
/// <see cref="RepeatRate"/> times a second. Nothing moves while a panel shows in front.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    /// <summary>Real seconds a direction is held before it repeats.</summary>
    public const float RepeatDelay = 0.5f;

    /// <summary>Repeats a second while a direction stays held.</summary>
    public const float RepeatRate = 30f;

    /// <summary>How far the stick must lean to count as a push.</summary>
    public const float StickPush = 0.5f;

    /// <summary>The left or right input is being held.</summary>
    public bool lArrow, rArrow;

    private int heldDirection;
    private float heldFor;
    private float nextRepeatAt;
    private bool waitForRelease;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        lArrow = false;
        rArrow = false;
        waitForRelease = false;
        heldDirection = 0;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var horizontal = Host.Input.GetAxisRaw("Horizontal");
        var direction = horizontal <= -StickPush ? -1 : horizontal >= StickPush ? 1 : 0;
        lArrow = direction < 0;
        rArrow = direction > 0;
        if (direction == 0)
        {
            waitForRelease = false;
            heldDirection = 0;
            return;
        }
        // A push made behind a panel, or as part of a window shortcut, is not the picker's; not even once the panel closes.
        if (FrontPanel.Front(Host) is not null || Host.Input.ChordHeld)
            waitForRelease = true;
        if (waitForRelease)
        {
            heldDirection = direction;
            return;
        }
        var pushedNow = direction != heldDirection;
        heldDirection = direction;
        if (pushedNow)
        {
            heldFor = 0f;
            nextRepeatAt = RepeatDelay;
            Press(direction);
            return;
        }
        heldFor += Host.Time.UnscaledDeltaTime;
        while (heldFor >= nextRepeatAt)
        {
            nextRepeatAt += 1f / RepeatRate;
            Press(direction);
        }
    }

    private void Press(int direction)
    {
        var (carArrow, trackArrow) = direction < 0 ? ("CarLeft", "TrackLeft") : ("CarRight", "TrackRight");
        if (Host.Find(carArrow) is not null)
        {
            CarTweener.Instance?.FinishSlide();
            MenuButtons.ClickIfPresent(Host, carArrow);
        }
        else if (Host.Find(trackArrow) is not null)
        {
            TrackTweener.Instance?.FinishSlide();
            MenuButtons.ClickIfPresent(Host, trackArrow);
        }
    }
}
