using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// The keyboard's and the gamepad's focus: a button of the front panel, or of the open screen when
/// no panel shows, outlined by the focus ring. Up, down and Tab (and left and right inside a panel,
/// where no picker listens) move it; Enter, the space bar and the gamepad's lower face button press
/// it. It starts on the panel's chosen button or the front-most confirming one, and moves on when
/// its button hides. A key pressed with Alt, Control or the system key is the window's, not ours.
/// </summary>
public sealed class MenuFocus : Behaviour
{
    /// <summary>Names of the confirming buttons the focus starts on, in order of preference.</summary>
    public static readonly string[] ConfirmButtons =
        ["YesButton", "OkButton", "AcceptButton", "PlayButton", "NextButton", "UnlockButton", "StartButton", "ResumeButton", "RestartButton"];

    /// <summary>What the keys reach when no panel shows; null where they reach nothing then (a run's HUD while driving).</summary>
    public GameObject? screens;

    /// <summary>The outline laid over the focused button.</summary>
    public FocusRing? ring;

    private readonly List<Button> candidates = new(32);
    private GameObject? scope;

    /// <summary>The button Enter would press now, or null.</summary>
    public Button? Focused { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        var front = FrontPanel.Front(Host);
        var now = front is null ? screens : front.ownKeys ? null : front.GameObject;
        if (now != scope || Focused is null || !Focusable(Focused))
        {
            scope = now;
            Focused = scope is null ? null : FirstFocus(front);
        }
        // With nothing to focus the keys are left alone for whatever else reads them.
        if (Focused is not null)
            ReadKeys(inPanel: front is not null);
        ring?.Follow(Focused);
    }

    /// <inheritdoc />
    protected override void OnDisable() => ring?.Follow(null);

    /// <summary>Puts the focus on <paramref name="button"/> if it is in reach of the keys now.</summary>
    public void FocusOn(Button button)
    {
        if (Focusable(button))
            Focused = button;
    }

    private void ReadKeys(bool inPanel)
    {
        var input = Host.Input;
        if (input.ChordHeld)
            return;
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.TakeKeyDown(Key.Down) || input.TakeGamepadButtonDown(GamepadButton.DPadDown) || (!shift && input.TakeKeyDown(Key.Tab))
            || (inPanel && (input.TakeKeyDown(Key.Right) || input.TakeGamepadButtonDown(GamepadButton.DPadRight))))
            Step(+1);
        else if (input.TakeKeyDown(Key.Up) || input.TakeGamepadButtonDown(GamepadButton.DPadUp) || (shift && input.TakeKeyDown(Key.Tab))
            || (inPanel && (input.TakeKeyDown(Key.Left) || input.TakeGamepadButtonDown(GamepadButton.DPadLeft))))
            Step(-1);
        if (input.TakeKeyDown(Key.Enter) | input.TakeKeyDown(Key.Space) | input.TakeGamepadButtonDown(GamepadButton.South))
            Focused?.Click();
    }

    private void Step(int direction)
    {
        Collect();
        if (candidates.Count == 0)
            return;
        var at = Focused is null ? -1 : candidates.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : candidates.Count - 1) : (at + direction + candidates.Count) % candidates.Count;
        Focused = candidates[next];
    }

    private Button? FirstFocus(FrontPanel? front)
    {
        if (front?.firstFocus?.GetComponent<Button>() is { } chosen && Focusable(chosen))
            return chosen;
        Collect();
        foreach (var name in ConfirmButtons)
        {
            foreach (var button in candidates)
            {
                if (string.Equals(button.GameObject.Name, name, StringComparison.Ordinal))
                    return button;
            }
        }
        return candidates.Count > 0 ? candidates[0] : null;
    }

    private bool Focusable(Button button) =>
        scope is not null && button.IsInteractable() && !button.GameObject.IsDestroyed
        && (button.GameObject == scope || button.Transform.IsChildOf(scope.Transform)) && FrontPanel.IsInFront(button.GameObject);

    // Buttons in reach, in the order they are laid out (parents first, children in order).
    private void Collect()
    {
        candidates.Clear();
        if (scope is not null)
            Gather(scope.Transform);
    }

    private void Gather(Transform node)
    {
        if (!node.GameObject.ActiveSelf)
            return;
        if (node.GameObject.GetComponent<Button>() is { } button && button.IsInteractable() && FrontPanel.IsInFront(node.GameObject))
            candidates.Add(button);
        for (var i = 0; i < node.ChildCount; i++)
            Gather(node.GetChild(i));
    }
}
