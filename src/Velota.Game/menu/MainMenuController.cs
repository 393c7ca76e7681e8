using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Turns the keyboard's and the gamepad's left and right into presses of the open picker's arrow
/// buttons: one press per push, and none within 0.6 game seconds of the last.
/// </summary>
public sealed class MainMenuController : Behaviour
{
    /// <summary>Game seconds that must pass between two arrow presses.</summary>
    public const float PressGap = 0.6f;

    /// <summary>The left or right input is being held.</summary>
    public bool lArrow, rArrow;

    /// <summary>Game time of the last arrow press made.</summary>
    public float threshhold;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        lArrow = false;
        rArrow = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (SettingsScreen.TakesKeys(Host))
            return;
        var horizontal = Host.Input.GetAxisRaw("Horizontal");
        if (horizontal == -1f && !lArrow)
        {
            Press("CarLeft", "TrackLeft");
            lArrow = true;
        }
        else if (horizontal != -1f)
        {
            lArrow = false;
        }

        if (horizontal == 1f && !rArrow)
        {
            Press("CarRight", "TrackRight");
            rArrow = true;
        }
        else if (horizontal != 1f)
        {
            rArrow = false;
        }
    }

    private void Press(string carArrow, string trackArrow)
    {
        var now = Host.Time.Time;
        if (now - threshhold <= PressGap)
            return;
        if (!MenuButtons.ClickIfPresent(Host, carArrow))
            MenuButtons.ClickIfPresent(Host, trackArrow);
        threshhold = now;
    }
}
