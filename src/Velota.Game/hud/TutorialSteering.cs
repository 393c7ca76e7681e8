using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Hud;

/// <summary>
/// The one-time steering lesson: the start of the first run waits, frozen, until both halves of
/// the screen have been touched, in either order. The desktop's steering keys count as touches
/// of their side; the mouse touches where it points, as the window's steering holds do.
/// </summary>
public sealed class TutorialSteering : Behaviour
{
    /// <summary>The left half has been touched.</summary>
    public bool leftTouch;

    /// <summary>The right half has been touched.</summary>
    public bool rightTouch;

    /// <summary>The lesson's halves, which light up once touched.</summary>
    public Graphic? leftHalf, rightHalf;

    /// <summary>The colour of a half once it has been touched.</summary>
    public Velota.Host.Rendering.Color doneColor = new(0.37f, 0.76f, 0.45f, 0.35f);

    /// <summary>The left area was touched.</summary>
    public void LeftT()
    {
        leftTouch = true;
        Mark(leftHalf);
        FinishIfBoth();
    }

    /// <summary>The right area was touched.</summary>
    public void RightT()
    {
        rightTouch = true;
        Mark(rightHalf);
        FinishIfBoth();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var input = Host.Input;
        if (Host.Controls.Pressed(input, ControlAction.SteerLeft))
            LeftT();
        if (Host.Controls.Pressed(input, ControlAction.SteerRight))
            RightT();
    }

    private void Mark(Graphic? half)
    {
        if (half is not null)
            half.Color = doneColor;
    }

    private void FinishIfBoth()
    {
        if (!leftTouch || !rightTouch)
            return;
        Host.Time.TimeScale = 1f;
        Tutorial.Instance?.SteeringSeen();
        GameObject.SetActive(false);
    }
}
